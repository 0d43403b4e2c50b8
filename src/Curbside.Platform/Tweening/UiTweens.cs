using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;

namespace Curbside.Platform.Tweening;

/// <summary>Tweens of user-interface elements: anchored position, scale, fill amount, opacity and colour.</summary>
public static class UiTweens
{
    static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition = new(static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, Vector2.Lerp);
    static readonly TweenProperty<RectTransform, Vector3> Scale = new(static r => r.Transform.LocalScale, static (r, v) => r.Transform.LocalScale = v, Vector3.Lerp);
    static readonly TweenProperty<Image, float> Fill = new(static i => i.FillAmount, static (i, v) => i.FillAmount = v, Maths.Lerp);
    static readonly TweenProperty<Graphic, float> Alpha = new(static g => g.Alpha, static (g, v) => g.Alpha = v, Maths.Lerp);
    static readonly TweenProperty<Graphic, Color> Tint = new(static g => g.Color, static (g, v) => g.Color = v, Color.Lerp);

    /// <summary>Moves the anchored position to <paramref name="to"/> (canvas units).</summary>
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration)
        => new PropertyTween<RectTransform, Vector2>(rect, AnchoredPosition, to, duration);

    /// <summary>Scales the element to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenScale(this RectTransform rect, Vector3 to, float duration)
        => new PropertyTween<RectTransform, Vector3>(rect, Scale, to, duration);

    /// <summary>Scales the element uniformly to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenScale(this RectTransform rect, float to, float duration)
        => rect.TweenScale(new Vector3(to), duration);

    /// <summary>Fills the image to <paramref name="to"/> (0..1).</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float to, float duration)
        => new PropertyTween<Image, float>(image, Fill, to, duration);

    /// <summary>Fades the graphic to opacity <paramref name="to"/> (above 1 shows as opaque).</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float to, float duration)
        => new PropertyTween<Graphic, float>(graphic, Alpha, to, duration);

    /// <summary>Changes the graphic's colour to <paramref name="to"/>.</summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color to, float duration)
        => new PropertyTween<Graphic, Color>(graphic, Tint, to, duration);

}
