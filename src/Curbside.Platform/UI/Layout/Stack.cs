using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>
/// Entries one after another along a main axis, <see cref="Spacing"/> apart, each aligned across the stack by
/// <see cref="Align"/> unless it says otherwise. Entries that grow share the spare length by weight; when none
/// grows, <see cref="Justify"/> puts the spare length before, around or after them (<see cref="Layout.Align.Stretch"/>
/// makes every entry grow equally).
/// </summary>
public abstract class Stack : Container
{
    readonly bool horizontal;

    private protected Stack(bool horizontal, Component? on, string name, float spacing, Edges padding, Align align, Align justify)
        : base(on, name, padding)
    {
        this.horizontal = horizontal;
        Spacing = spacing;
        Align = align;
        Justify = justify;
    }

    /// <summary>The gap between neighbouring entries, in canvas units.</summary>
    public float Spacing { get; }

    /// <summary>How entries sit across the stack unless they align themselves.</summary>
    public Align Align { get; }

    /// <summary>Where the spare length goes when no entry grows.</summary>
    public Align Justify { get; }

    private protected override Vector2 Measure(List<LayoutItem> entries)
    {
        var along = 0f;
        var across = 0f;
        var count = 0;
        foreach (var item in entries)
        {
            if (!item.Shows)
                continue;
            var (main, cross) = Split(item.Size);
            along += main;
            if (!item.IsSpace)
                across = MathF.Max(across, cross);
            count++;
        }
        along += MathF.Max(0, count - 1) * Spacing;
        var (before, after, crossBefore, crossAfter) = Insets();
        return Join(along + before + after, across + crossBefore + crossAfter);
    }

    private protected override void Place(List<LayoutItem> entries)
    {
        var (before, after, crossBefore, crossAfter) = Insets();
        var fixedLength = before + after;
        var totalWeight = 0f;
        var count = 0;
        foreach (var item in entries)
        {
            if (!item.Shows)
                continue;
            var weight = WeightOf(item);
            if (weight > 0f)
                totalWeight += weight;
            else
                fixedLength += Split(item.Size).Main;
            count++;
        }
        fixedLength += MathF.Max(0, count - 1) * Spacing;

        // Each end is a fraction of the stack's length (its share of the spare length) plus a fixed offset;
        // the spare length is the stack's length less fixedLength, which is why fixedLength is taken off.
        var justify = Justify switch { Align.Center => 0.5f, Align.End => 1f, _ => 0f };
        var offset = before;
        var weightBefore = 0f;
        foreach (var item in entries)
        {
            if (!item.Shows)
                continue;
            var weight = WeightOf(item);
            var startFraction = totalWeight > 0f ? weightBefore / totalWeight : justify;
            var endFraction = startFraction + (totalWeight > 0f ? weight / totalWeight : 0f);
            var (main, cross) = Split(item.Size);
            var length = weight > 0f ? 0f : main;
            if (item.Rect is { } rect)
            {
                var along = new AxisSpan(startFraction, offset - startFraction * fixedLength, endFraction, offset + length - endFraction * fixedLength);
                var across = AxisSpan.Aligned(item.Alignment ?? Align, cross, crossBefore, crossAfter);
                if (horizontal)
                    AxisSpan.Apply(rect, along, across);
                else
                    AxisSpan.Apply(rect, across, along);
            }
            offset += length + Spacing;
            weightBefore += weight;
        }
    }

    float WeightOf(in LayoutItem item) => item.Weight > 0f ? item.Weight : Justify == Align.Stretch && !item.IsSpace ? 1f : 0f;

    (float Main, float Cross) Split(Vector2 size) => horizontal ? (size.X, size.Y) : (size.Y, size.X);

    Vector2 Join(float main, float cross) => horizontal ? new Vector2(main, cross) : new Vector2(cross, main);

    (float Before, float After, float CrossBefore, float CrossAfter) Insets() => horizontal
        ? (Padding.Left, Padding.Right, Padding.Top, Padding.Bottom)
        : (Padding.Top, Padding.Bottom, Padding.Left, Padding.Right);
}
