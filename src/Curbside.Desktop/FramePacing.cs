using Curbside.Desktop.Devices;
using Curbside.Platform.App;

namespace Curbside.Desktop;

/// <summary>Follows <see cref="Application.TargetFrameRate"/>: vsync while the target is within the display's rate, off (with a timed wait) above it.</summary>
sealed class FramePacing(IFrameTiming window)
{
    int applied = int.MinValue;

    /// <summary>Applies the target if it changed since the last frame.</summary>
    public void Apply()
    {
        var target = Application.TargetFrameRate;
        if (target == applied)
            return;
        applied = target;
        var display = window.DisplayRate;
        window.SetVsync(target <= 0 || display <= 0 || target <= display);
        window.SetFrameCap(Math.Max(0, target));
    }
}
