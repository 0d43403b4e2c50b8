using Curbside.Desktop.Tests.Processes;

namespace Curbside.Desktop.Tests.Window;

/// <summary>The lighting builds a scene draws with are all compiled when its look is first drawn, none later while it runs.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class LightingBuildTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [ScreenTheory]
    [InlineData("showcase-night")] // lamps, headlights, the light map of the ground and a mirror's picture
    [InlineData("drive-test")] // the sun's shadow, by day
    public void Every_build_a_scene_draws_with_is_compiled_with_its_look(string scene)
    {
        using var scratch = new ScratchFolder("builds");
        var run = GameProcess.Run(
            ["--data-dir", scratch.Combine("data"), "--scene", scene, "--window", "1280x720", "--frames", "90", "--verbose"],
            Timeout, VirtualScreen.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24");

        var log = run.Output + run.Errors;
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}: {run.Errors}");
        Assert.Contains("Lighting builds for the look:", log);
        var late = log.Split('\n').Where(line => line.Contains("compiled while drawing", StringComparison.Ordinal)).ToArray();
        Assert.True(late.Length == 0, string.Join('\n', late));
    }
}
