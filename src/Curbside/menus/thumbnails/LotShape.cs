using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Icons;

namespace Curbside.Menus.Thumbnails;

/// <summary>
/// All the pieces of one colour in a level's thumbnail, as one shape of its icon. The pieces are sorted into a coarse
/// grid of the unit square, so a pixel weighs only the few pieces near it, not every cone of the lot.
/// </summary>
public sealed record LotShape : IconShape
{
    /// <summary>Cells of the grid along each side.</summary>
    const int Cells = 16;

    /// <summary>How far past its outline a piece is still looked at, in unit-square units (the smoothed edge of a small picture).</summary>
    const float Margin = 0.03f;

    readonly LotPiece[][] grid = new LotPiece[Cells * Cells][];

    /// <summary>The shape of <paramref name="pieces"/>, painted <paramref name="colour"/>.</summary>
    public LotShape(IReadOnlyList<LotPiece> pieces, Color colour)
    {
        Paint = IconPaint.Fixed(colour);
        var cells = new List<LotPiece>[Cells * Cells];
        foreach (var piece in pieces)
        {
            var reach = piece.Reach + Margin;
            var (low, high) = (Cell(piece.Centre - new Vector2(reach)), Cell(piece.Centre + new Vector2(reach)));
            for (var y = low.Y; y <= high.Y; y++)
                for (var x = low.X; x <= high.X; x++)
                    (cells[y * Cells + x] ??= []).Add(piece);
        }
        for (var i = 0; i < grid.Length; i++)
            grid[i] = cells[i] is { } list ? [.. list] : [];
    }

    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var best = float.MaxValue;
        foreach (var piece in grid[Index(Cell(point))])
            best = MathF.Min(best, piece.Distance(point));
        return best;
    }

    static (int X, int Y) Cell(Vector2 point)
        => (Math.Clamp((int)(point.X * Cells), 0, Cells - 1), Math.Clamp((int)(point.Y * Cells), 0, Cells - 1));

    static int Index((int X, int Y) cell) => cell.Y * Cells + cell.X;
}
