using Curbside.Platform.Core;

namespace Curbside.Platform.Timing;

/// <summary>The engine's clock: frame time, scaled and unscaled time, the fixed step and its accumulator.</summary>
public sealed class Clock
{
    /// <summary>Seconds of game time per fixed step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the game time advances by; a longer pause is not caught up.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>At most this many fixed steps run in one frame.</summary>
    public const int MaximumStepsPerFrame = 8;

    float timeScale = 1f;
    double accumulator;

    /// <summary>Multiplier of game time; 0 pauses scaled time and fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : timeScale;
    }

    /// <summary>Scaled seconds of the current frame (the fixed step inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, as of this frame (the fixed time inside a fixed step).</summary>
    public double GameTime => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled seconds since start at the beginning of this frame.</summary>
    public double FrameTime { get; private set; }

    /// <summary>Scaled seconds of fixed steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames completed so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Whether a frame is running now (false between frames).</summary>
    public bool InFrame { get; private set; }

    /// <summary>Whether a fixed step is running now.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>How far game time has run past the last fixed step, as a fraction of a step (0..1): where interpolated bodies are drawn between their last two poses.</summary>
    public float InterpolationFraction => (float)Math.Clamp(accumulator / FixedStep, 0.0, 1.0);

    /// <summary>Starts a frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    internal void BeginFrame(float unscaledSeconds)
    {
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0f)
            unscaledSeconds = 0f;
        InFrame = true;
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        FrameDeltaTime = MathF.Min(unscaledSeconds, MaximumDeltaTime) * timeScale;
        FrameTime += FrameDeltaTime;
        SmoothDeltaTime = FrameCount == 0 ? FrameDeltaTime : Maths.Lerp(SmoothDeltaTime, FrameDeltaTime, 0.2f);
        accumulator = Math.Min(accumulator + FrameDeltaTime, FixedStep * MaximumStepsPerFrame);
    }

    /// <summary>Takes one fixed step from the accumulator when enough time has gathered.</summary>
    internal bool TryTakeFixedStep()
    {
        if (accumulator < FixedStep - 1e-7)
            return false;
        accumulator -= FixedStep;
        FixedTime += FixedStep;
        return true;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
