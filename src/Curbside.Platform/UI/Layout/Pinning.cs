using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>Pins elements and containers to a named anchor of a parent, and marks elements as growing or aligned entries.</summary>
public static class Pinning
{
    /// <summary>Puts <paramref name="element"/> under <paramref name="parent"/> at <paramref name="anchor"/>, <paramref name="margin"/> in from the parent's sides, at the size it was made with.</summary>
    public static T Pin<T>(this T element, Component parent, Anchor anchor, Edges margin = default) where T : Component
    {
        var rect = element.Rect();
        var size = rect.SizeDelta;
        rect.Transform.SetParent(parent.Transform, false);
        rect.PlaceAt(anchor, size, margin);
        return element;
    }

    /// <summary><paramref name="element"/> as an entry taking <paramref name="weight"/> shares of its row's or column's spare length.</summary>
    public static LayoutItem Grow(this Component element, float weight = 1f) => ((LayoutItem)element).Grow(weight);

    /// <summary><paramref name="element"/> as an entry aligned on its own in its row, column or grid cell.</summary>
    public static LayoutItem Aligned(this Component element, Align alignment) => ((LayoutItem)element).Aligned(alignment);

    /// <summary>Anchors the rectangle at <paramref name="anchor"/> of its parent, inset by <paramref name="margin"/>; a stretched axis ignores <paramref name="size"/>.</summary>
    internal static void PlaceAt(this RectTransform rect, Anchor anchor, Vector2 size, Edges margin)
    {
        var (horizontal, vertical) = Axes(anchor);
        AxisSpan.Apply(rect,
            AxisSpan.Aligned(horizontal, size.X, margin.Left, margin.Right),
            AxisSpan.Aligned(vertical, size.Y, margin.Top, margin.Bottom));
    }

    static (Align Horizontal, Align Vertical) Axes(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => (Align.Start, Align.Start),
        Anchor.Top => (Align.Center, Align.Start),
        Anchor.TopRight => (Align.End, Align.Start),
        Anchor.Left => (Align.Start, Align.Center),
        Anchor.Center => (Align.Center, Align.Center),
        Anchor.Right => (Align.End, Align.Center),
        Anchor.BottomLeft => (Align.Start, Align.End),
        Anchor.Bottom => (Align.Center, Align.End),
        Anchor.BottomRight => (Align.End, Align.End),
        Anchor.StretchTop => (Align.Stretch, Align.Start),
        Anchor.StretchMiddle => (Align.Stretch, Align.Center),
        Anchor.StretchBottom => (Align.Stretch, Align.End),
        Anchor.StretchLeft => (Align.Start, Align.Stretch),
        Anchor.StretchCenter => (Align.Center, Align.Stretch),
        Anchor.StretchRight => (Align.End, Align.Stretch),
        Anchor.Fill => (Align.Stretch, Align.Stretch),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, "Not an anchor."),
    };
}
