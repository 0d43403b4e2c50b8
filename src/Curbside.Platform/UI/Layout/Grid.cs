using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>Entries in cells of one size, left to right in rows of <c>columns</c>, top row first; an entry fills its cell unless told otherwise.</summary>
/// <param name="cell">The size of every cell.</param>
/// <param name="columns">Cells in a row (at least one).</param>
/// <param name="spacing">The gaps between columns (x) and between rows (y).</param>
/// <param name="padding">Room kept free inside the grid's sides.</param>
/// <param name="align">How an entry sits in its cell, on both axes.</param>
/// <param name="on">An element to lay the entries out in; without one the grid makes an empty element.</param>
/// <param name="name">The name of the grid's own element.</param>
public sealed class Grid(Vector2 cell, int columns, Vector2 spacing = default, Edges padding = default, Align align = Align.Stretch, Component? on = null, string name = "Grid")
    : Container(on, name, padding)
{
    /// <summary>The size of every cell.</summary>
    public Vector2 Cell { get; } = cell;

    /// <summary>Cells in a row.</summary>
    public int Columns { get; } = columns >= 1 ? columns : throw new ArgumentOutOfRangeException(nameof(columns), columns, "A grid needs at least one column.");

    /// <summary>The gaps between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; } = spacing;

    /// <summary>How an entry sits in its cell unless it aligns itself.</summary>
    public Align Align { get; } = align;

    private protected override Vector2 Measure(List<LayoutItem> entries)
    {
        var count = 0;
        foreach (var item in entries)
            count += item.Shows ? 1 : 0;
        var across = Math.Min(count, Columns);
        var down = (count + Columns - 1) / Columns;
        return new Vector2(
            Padding.Horizontal + across * Cell.X + MathF.Max(0, across - 1) * Spacing.X,
            Padding.Vertical + down * Cell.Y + MathF.Max(0, down - 1) * Spacing.Y);
    }

    private protected override void Place(List<LayoutItem> entries)
    {
        var index = 0;
        foreach (var item in entries)
        {
            if (!item.Shows)
                continue;
            var left = Padding.Left + index % Columns * (Cell.X + Spacing.X);
            var top = Padding.Top + index / Columns * (Cell.Y + Spacing.Y);
            index++;
            if (item.Rect is not { } rect)
                continue;
            var align = item.Alignment ?? Align;
            AxisSpan.Apply(rect, AxisSpan.InCell(align, item.Size.X, left, Cell.X), AxisSpan.InCell(align, item.Size.Y, top, Cell.Y));
        }
    }
}
