namespace Curbside.Platform.Tweening;

/// <summary>Fluent settings of a tween: easing, delay, loops, time source, target and callbacks.</summary>
public static class TweenSettings
{
    /// <summary>Uses easing curve <paramref name="ease"/>.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1 for ever), each restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ConfigureLoops(loops, type);
        return tween;
    }

    /// <summary>Runs in real time (true) or in scaled game time (false, the default).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Names the object the tween belongs to, so that killing that object's tweens stops it and its destruction ends it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween starts (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.AddStarted(action);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> every frame the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.AddUpdated(action);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween reaches its end (not when it is killed or its target destroyed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddCompleted(action);
        return tween;
    }
}
