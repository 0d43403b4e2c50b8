using System.Diagnostics;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Runs the game in a window: opens it, samples input, runs a frame, draws, and takes the screenshot if one was asked for.</summary>
public static class WindowLoop
{
    const float LongestFrame = 0.25f;
    const string NoWindow = "The window could not be opened (is there a display?). Run with --headless to play without one.";

    /// <summary>
    /// Opens the window while the session (data folder, preference store, first scene) is built on a worker thread,
    /// then runs until the window closes, the game quits, the frame count is reached, the screenshot is written or the
    /// <paramref name="companion"/> (if any) has finished; returns the exit code.
    /// </summary>
    public static int Run(GameOptions options, IFrameCompanion? companion = null)
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine(NoWindow);
            return 3;
        }
        var building = Task.Run(() => new GameSession(options));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.Multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Application.ProductName);
        try
        {
            using var session = building.GetAwaiter().GetResult();
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine(NoWindow);
                return 3;
            }
            return Loop(session, companion);
        }
        finally
        {
            if (Raylib.IsWindowReady())
                Raylib.CloseWindow();
        }
    }

    static int Loop(GameSession session, IFrameCompanion? companion)
    {
        var options = session.Options;
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
            ToggleFullScreen();
        var exitCode = 0;
        using var host = new DesktopHost(session.Runtime, session.Notice);
        var pacing = new FramePacing(host.Window);
        var limit = options.Frames ?? long.MaxValue;
        var clock = Stopwatch.StartNew();
        for (long frame = 0; frame < limit && !Raylib.WindowShouldClose() && !Application.QuitRequested && companion is not { Finished: true }; frame++)
        {
            pacing.Apply();
            host.Input.Sample();
            if (host.Input.State.GetKeyDown(Key.F11))
                ToggleFullScreen();
            Raylib.BeginDrawing();
            var seconds = frame == 0 ? 1f / 60f : Maths.Clamp(Raylib.GetFrameTime(), 0f, LongestFrame);
            companion?.BeforeFrame(session.Runtime, seconds);
            session.Runtime.Frame(seconds);
            var shoot = options.Screenshot is not null && (companion?.ShotDue ?? clock.Elapsed.TotalSeconds >= options.ScreenshotAfter);
            if (shoot)
                exitCode = Screenshot.Write(options.Screenshot!) ? 0 : 1;
            Raylib.EndDrawing();
            if (frame == 0)
                Log.Info($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after process start");
            if (shoot)
                break;
        }
        return exitCode;
    }

    static void ToggleFullScreen()
    {
        Raylib.ToggleFullscreen();
        Display.FullScreen = Raylib.IsWindowFullscreen();
    }
}
