using System.Text.Json.Nodes;
using Curbside.Desktop.Tests.Processes;

namespace Curbside.Desktop.Tests;

/// <summary>The built game from boot into the screen menu and out of it by the back key, headless, on one data folder.</summary>
public sealed class ScreenMenuRunTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    static string[] Boot(string data, int frames, params string[] more) => ["--headless", "--verbose", "--no-ads", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data, .. more];

    [Fact]
    public void A_first_run_reaches_the_sign_up_with_the_car_files_and_a_signed_up_player_leaves_by_escape_on_the_exit_question()
    {
        using var scratch = new ScratchFolder("screen-menu");
        var data = scratch.Combine("data");

        var first = GameProcess.Run(Boot(data, 480), Timeout);
        Assert.Equal(0, first.ExitCode);
        Assert.DoesNotContain("Quit requested", first.Output);
        foreach (var car in (string[])["Pipit", "Marlowe", "Bramblejack", "Scree"])
            Assert.True(File.Exists(Path.Combine(data, car + ".vantrel")), car);
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")))!;
        Assert.Equal(1f, preferences["float"]!["music"]!.GetValue<float>());
        Assert.Equal(1f, preferences["float"]!["sound"]!.GetValue<float>());

        preferences["int"]!["First"] = 1;
        File.WriteAllText(Path.Combine(data, "preferences.json"), preferences.ToJsonString());

        // The update prompt is up on the first menu of a launch: the first Escape closes it, the second opens the
        // exit question on the main screen, the third leaves.
        var second = GameProcess.Run(Boot(data, 3600, "--hold", "Escape@6", "--hold", "Escape@6.5", "--hold", "Escape@7"), Timeout);
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("Quit requested", second.Output);
    }
}
