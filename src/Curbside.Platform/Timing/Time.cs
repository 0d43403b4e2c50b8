using Curbside.Platform.Core;

namespace Curbside.Platform.Timing;

/// <summary>The running engine's clock, for controllers.</summary>
public static class Time
{
    static Clock Clock => Runtime.Current.Clock;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a fixed step.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled frame time smoothed over recent frames.</summary>
    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;

    /// <summary>Seconds of game time per fixed step.</summary>
    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>Multiplier of game time shared by all: 0 pauses, 0.1 slows.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Frames completed so far.</summary>
    public static int FrameCount => Clock.FrameCount;
}
