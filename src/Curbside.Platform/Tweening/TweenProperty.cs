namespace Curbside.Platform.Tweening;

/// <summary>How to read, write and blend one tweenable value of a kind of target.</summary>
internal sealed class TweenProperty<TTarget, T>(Func<TTarget, T> read, Action<TTarget, T> write, Func<T, T, float, T> interpolate)
    where TTarget : class
    where T : struct
{
    public Func<TTarget, T> Read { get; } = read;

    public Action<TTarget, T> Write { get; } = write;

    public Func<T, T, float, T> Interpolate { get; } = interpolate;
}
