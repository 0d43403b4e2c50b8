/*
 * Connects the generic Tweener to one object by handing each read, write and blend to a
 * TweenProperty, while the base also receives the object as the tween's target.
 */
namespace Curbside.Platform.Tweening;

/// <summary>A tween of one property of one target object.</summary>
internal sealed class PropertyTween<TTarget, T>(TTarget target, TweenProperty<TTarget, T> property, T endValue, float duration)
    : Tweener<T>(target, endValue, duration)
    where TTarget : class
    where T : struct
{
    private protected override T Read() => property.Read(target);

    private protected override void Write(T value) => property.Write(target, value);

    private protected override T Interpolate(T from, T to, float amount) => property.Interpolate(from, to, amount);
}
