namespace Curbside.Platform.Tweening;

/// <summary>A tween that moves one value of type <typeparamref name="T"/> from its start to <see cref="EndValue"/>.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    T start;
    bool hasStart;

    private protected Tweener(object? target, T endValue, float duration) : base(target, duration) => EndValue = endValue;

    /// <summary>The value the tween started from (known once it has started, or set with <see cref="From"/>).</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends on.</summary>
    public T EndValue { get; }

    /// <summary>Starts from <paramref name="value"/> instead of the value the target has when the tween starts.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        hasStart = true;
        return this;
    }

    private protected sealed override void Begin()
    {
        if (!hasStart)
            start = Read();
    }

    private protected sealed override void Apply(float fraction) => Write(Interpolate(start, EndValue, Easing.Evaluate(Ease, fraction)));

    /// <summary>The target's current value.</summary>
    private protected abstract T Read();

    /// <summary>Gives the target a new value.</summary>
    private protected abstract void Write(T value);

    /// <summary>The value at eased progress <paramref name="amount"/>, which overshoots 0..1 for the back and elastic curves.</summary>
    private protected abstract T Interpolate(T from, T to, float amount);
}
