using Curbside.Platform.Core;

namespace Curbside.Platform.Tweening;

/// <summary>A tween of a float reached through a getter and a setter (or only a setter, from a given start).</summary>
internal sealed class FloatTween(Func<float>? getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(null, endValue, duration)
{
    private protected override float Read() => getter?.Invoke() ?? StartValue;

    private protected override void Write(float value) => setter(value);

    private protected override float Interpolate(float from, float to, float amount) => Maths.Lerp(from, to, amount);
}
