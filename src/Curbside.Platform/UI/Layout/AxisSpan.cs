using System.Numerics;

namespace Curbside.Platform.UI.Layout;

/// <summary>
/// Where an element starts and ends along one axis of its parent, each end a fraction of the parent's length
/// plus a fixed offset, measured from the left (x) or the top (y). Fractions keep a placement right at any
/// parent size, so a layout worked out once holds at every window size and aspect.
/// </summary>
internal readonly record struct AxisSpan(float StartFraction, float StartOffset, float EndFraction, float EndOffset)
{
    /// <summary>An element of <paramref name="size"/> aligned in its parent between insets <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static AxisSpan Aligned(Align align, float size, float before, float after) => align switch
    {
        Align.Start => new(0f, before, 0f, before + size),
        Align.Center => new(0.5f, (before - after - size) * 0.5f, 0.5f, (before - after + size) * 0.5f),
        Align.End => new(1f, -after - size, 1f, -after),
        _ => new(0f, before, 1f, -after),
    };

    /// <summary>An element of <paramref name="size"/> aligned in a fixed cell that starts at <paramref name="start"/>.</summary>
    public static AxisSpan InCell(Align align, float size, float start, float length) => align switch
    {
        Align.Start => new(0f, start, 0f, start + size),
        Align.Center => new(0f, start + (length - size) * 0.5f, 0f, start + (length + size) * 0.5f),
        Align.End => new(0f, start + length - size, 0f, start + length),
        _ => new(0f, start, 0f, start + length),
    };

    /// <summary>Sets the element's anchors, size delta and anchored position to these spans, keeping its pivot.</summary>
    public static void Apply(RectTransform rect, AxisSpan x, AxisSpan y)
    {
        // Offsets of the lower-left and upper-right corners from their anchors, with y turned upward.
        var offsetMin = new Vector2(x.StartOffset, -y.EndOffset);
        var offsetMax = new Vector2(x.EndOffset, -y.StartOffset);
        rect.SetAnchors(new Vector2(x.StartFraction, 1f - y.EndFraction), new Vector2(x.EndFraction, 1f - y.StartFraction));
        rect.SizeDelta = offsetMax - offsetMin;
        rect.AnchoredPosition = offsetMin + rect.Pivot * rect.SizeDelta;
    }
}
