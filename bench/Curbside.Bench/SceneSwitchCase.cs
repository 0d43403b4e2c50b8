using System.Diagnostics;
using Curbside.Desktop;
using Curbside.Scenes;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Scene changes in a window: a round of scenes visited 100 times over, each switch timed from the load to the end of
/// the first frame drawn after it (and the building of the scene on its own), with a few frames drawn between
/// switches. Prints the switch times, the process's resident memory (after a full collection) after the first, the
/// 50th and the 100th round, and the GPU meshes and textures the renderer holds after the first and the last.
/// </summary>
abstract class SceneSwitchCase : IBenchSuite
{
    const int Rounds = 100;
    const int FramesBetween = 3;

    /// <inheritdoc/>
    public abstract string Name { get; }

    /// <inheritdoc/>
    public bool IsChild => true;

    /// <summary>The scenes of one round, in the order they are loaded; the last is also loaded before the rounds start.</summary>
    protected abstract string[] Round { get; }

    /// <inheritdoc/>
    public void Run()
    {
        RenderDisplay.Open(Name);
        using (var runtime = RenderScene.Load(Round[^1]))
        using (var host = new DesktopHost(runtime))
        {
            void Frame()
            {
                host.Input.Sample();
                Raylib.BeginDrawing();
                runtime.Frame(RenderScene.FrameSeconds);
                Raylib.EndDrawing();
            }
            var indices = Array.ConvertAll(Round, runtime.SceneList.IndexOf);
            var switchMs = new List<double>();
            var buildMs = new List<double>();
            for (var i = 0; i < FramesBetween; i++)
                Frame();
            for (var round = 1; round <= Rounds; round++)
            {
                foreach (var index in indices)
                {
                    var start = Stopwatch.GetTimestamp();
                    runtime.LoadSceneNow(index);
                    buildMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    Frame();
                    switchMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    for (var i = 0; i < FramesBetween; i++)
                        Frame();
                }
                if (runtime.ActiveScene.Name != Round[^1])
                    throw new BenchFailedException($"round {round} ended in {runtime.ActiveScene.Name}, not {Round[^1]}");
                if (round is 1 or Rounds / 2 or Rounds)
                    RenderScene.Emit($"memory-{round}", ResidentMiB());
                if (round is not (1 or Rounds))
                    continue;
                var which = round == 1 ? "first" : "last";
                RenderScene.Emit($"meshes-{which}", host.Renderer.MeshCount);
                RenderScene.Emit($"textures-{which}", host.Renderer.TextureCount);
            }
            RenderScene.Emit("switch-ms", Spread.Of(switchMs));
            RenderScene.Emit("build-ms", Spread.Of(buildMs));
        }
        Raylib.CloseWindow();
    }

    static double ResidentMiB()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}

/// <summary>The drive test loaded over itself, as retrying a level does.</summary>
sealed class ReloadCase : SceneSwitchCase
{
    /// <inheritdoc/>
    public override string Name => "render-reload";

    /// <inheritdoc/>
    protected override string[] Round => ["drive-test"];
}

/// <summary>From the workshop launcher to the drive test and back.</summary>
sealed class RoundTripCase : SceneSwitchCase
{
    /// <inheritdoc/>
    public override string Name => "render-roundtrip";

    /// <inheritdoc/>
    protected override string[] Round => [GameScenes.Workshop, "drive-test"];
}
