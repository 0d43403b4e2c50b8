namespace Curbside.Platform.Tweening;

/// <summary>Tweens of plain values, and stopping tweens, on the running engine.</summary>
public static class Tweens
{
    /// <summary>The easing of tweens that name none (OutQuad unless changed).</summary>
    public static Ease DefaultEase
    {
        get => TweenRunner.Current.DefaultEase;
        set => TweenRunner.Current.DefaultEase = value;
    }

    /// <summary>Moves the float behind <paramref name="getter"/> and <paramref name="setter"/> to <paramref name="to"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new FloatTween(getter, setter, to, duration);
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return new FloatTween(null, onValue, to, duration).From(from);
    }

    /// <summary>Stops every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    /// <summary>Stops every tween; returns how many.</summary>
    public static int KillAll() => TweenRunner.Current.KillAll();
}
