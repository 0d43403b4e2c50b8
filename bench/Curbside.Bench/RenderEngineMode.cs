using Curbside.Desktop;
using Curbside.Platform.App;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>The game's own renderer drawing the showcase through the engine loop (run by the "render" suite under a display).</summary>
public sealed class RenderEngineMode : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "render-engine";

    /// <inheritdoc/>
    public void Run()
    {
        if (!RenderDisplay.Open(Name, Application.ProductName))
            return;
        using var runtime = RenderScene.Load();
        using (var host = new DesktopHost(runtime))
        {
            void Frame()
            {
                host.Input.Sample();
                Raylib.BeginDrawing();
                runtime.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, 0.25f));
                Raylib.EndDrawing();
            }
            var (fps, bytes) = RenderScene.Time(Frame);
            RenderScene.Emit("engine-fps", fps);
            RenderScene.Emit("engine-bytes", bytes);
        }
        Raylib.CloseWindow();
    }
}
