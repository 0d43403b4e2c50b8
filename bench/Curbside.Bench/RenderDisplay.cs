using Curbside.Desktop;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>Opens the benchmark window when a display answers.</summary>
static class RenderDisplay
{
    /// <summary>Opens an unpaced window of the benchmark size titled <paramref name="title"/>; otherwise prints why <paramref name="suite"/> is skipped and returns false.</summary>
    public static bool Open(string suite, string title)
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.WriteLine($"{suite}: no display (run the \"render\" suite, which starts one with xvfb-run)");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(RenderScene.Width, RenderScene.Height, title);
        Raylib.SetTargetFPS(0);
        return true;
    }
}
