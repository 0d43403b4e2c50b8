using Curbside.Platform.App;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Follows <see cref="Application.TargetFrameRate"/>: vsync while the target is within the display's rate, off (with a timed wait) above it.</summary>
sealed class FramePacing
{
    int applied = int.MinValue;

    /// <summary>Applies the target if it changed since the last frame.</summary>
    public void Apply()
    {
        var target = Application.TargetFrameRate;
        if (target == applied)
            return;
        applied = target;
        var display = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var vsync = target <= 0 || display <= 0 || target <= display;
        if (vsync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(Math.Max(0, target));
    }
}
