using Curbside.Desktop;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>Opens the benchmark window.</summary>
static class RenderDisplay
{
    /// <summary>Opens an unpaced window of the benchmark size titled <paramref name="title"/>; fails the run when no display answers.</summary>
    public static void Open(string title)
    {
        if (!DisplayProbe.CanOpenWindow())
            throw new BenchFailedException($"{title}: no display (run the \"render\" suite, which starts one with xvfb-run)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(RenderScene.Width, RenderScene.Height, title);
        Raylib.SetTargetFPS(0);
        if (!Raylib.IsWindowReady())
            throw new BenchFailedException($"{title}: the window did not open");
    }
}
