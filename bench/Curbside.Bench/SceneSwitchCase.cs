using System.Diagnostics;
using Curbside.Desktop;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Scene changes in a window: the drive test loaded 100 times over itself, each switch timed from the load to the end
/// of the first frame drawn after it (and the building of the scene on its own), with a few frames drawn between switches. Prints the switch times, the process's
/// resident memory (after a full collection) after the first and the last switch, and the GPU meshes and textures the
/// renderer holds after each of them.
/// </summary>
sealed class SceneSwitchCase : IBenchSuite
{
    const string Scene = "drive-test";
    const int Switches = 100;
    const int FramesBetween = 3;

    /// <inheritdoc/>
    public string Name => "render-reload";

    /// <inheritdoc/>
    public bool IsChild => true;

    /// <inheritdoc/>
    public void Run()
    {
        RenderDisplay.Open(Name);
        using (var runtime = RenderScene.Load(Scene))
        using (var host = new DesktopHost(runtime))
        {
            void Frame()
            {
                host.Input.Sample();
                Raylib.BeginDrawing();
                runtime.Frame(RenderScene.FrameSeconds);
                Raylib.EndDrawing();
            }
            var index = runtime.SceneList.IndexOf(Scene);
            var switchMs = new List<double>();
            var buildMs = new List<double>();
            for (var i = 0; i < FramesBetween; i++)
                Frame();
            for (var n = 1; n <= Switches; n++)
            {
                var start = Stopwatch.GetTimestamp();
                runtime.LoadSceneNow(index);
                buildMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                Frame();
                switchMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                for (var i = 0; i < FramesBetween; i++)
                    Frame();
                if (n != 1 && n != Switches)
                    continue;
                var which = n == 1 ? "first" : "last";
                RenderScene.Emit($"memory-{which}", ResidentMiB());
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
