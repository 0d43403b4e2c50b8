using System.Numerics;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Chooses the layer of each triangle so that the window shows what the order of the elements says although the
/// batch draws its layers one after another. A triangle may not go to a layer drawn before one whose waiting
/// triangles it overlaps, or it would end up under what it was meant to cover; it goes to the first layer from the
/// highest such one on whose shader it can be drawn (<see cref="UiLayer.Mixed"/>, last, draws anything). Where the
/// waiting triangles lie is kept per cell of a coarse grid over the window, one bit per layer, so that a look-up
/// costs the same however many triangles wait; a triangle overlaps a layer when a cell it touches holds that layer.
/// </summary>
public sealed class LayerPlan
{
    /// <summary>Side of a grid cell in pixels.</summary>
    public const int CellSize = 16;

    byte[] cells = [];
    int columns;
    int rows;

    /// <summary>Starts planning for a window of <paramref name="width"/> × <paramref name="height"/> pixels, with nothing waiting.</summary>
    public void Begin(int width, int height)
    {
        columns = Math.Max(1, (width + CellSize - 1) / CellSize);
        rows = Math.Max(1, (height + CellSize - 1) / CellSize);
        if (cells.Length < columns * rows)
            cells = new byte[columns * rows];
        Clear();
    }

    /// <summary>The layer that must draw triangles showing <paramref name="piece"/> within <paramref name="bounds"/>.</summary>
    public UiLayer Choose(UiPiece piece, ScreenBounds bounds)
    {
        var (left, top, right, bottom) = Cells(bounds);
        var lowest = Lowest(piece, 0);
        var above = (byte)~((1 << ((int)lowest + 1)) - 1);
        var found = 0;
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                found |= cells[y * columns + x] & above;
        return found == 0 ? lowest : Lowest(piece, 31 - BitOperations.LeadingZeroCount((uint)found));
    }

    /// <summary>Notes triangles within <paramref name="bounds"/> as waiting in <paramref name="layer"/>.</summary>
    public void Add(UiLayer layer, ScreenBounds bounds)
    {
        var (left, top, right, bottom) = Cells(bounds);
        var bit = (byte)(1 << (int)layer);
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                cells[y * columns + x] |= bit;
    }

    /// <summary>Forgets every waiting triangle (they were drawn).</summary>
    public void Clear() => Array.Clear(cells);

    /// <summary>Whether a layer's shader draws <paramref name="piece"/>.</summary>
    public static bool Draws(UiLayer layer, UiPiece piece) => layer switch
    {
        UiLayer.Fill => piece == UiPiece.Fill,
        UiLayer.Shapes => piece is UiPiece.Fill or UiPiece.Shape,
        UiLayer.Icons => piece == UiPiece.Icon,
        UiLayer.Glyphs => piece == UiPiece.Glyph,
        _ => true,
    };

    /// <summary>The first layer from <paramref name="from"/> on that draws <paramref name="piece"/>.</summary>
    static UiLayer Lowest(UiPiece piece, int from)
    {
        for (var layer = (UiLayer)from; layer < UiLayer.Mixed; layer++)
            if (Draws(layer, piece))
                return layer;
        return UiLayer.Mixed;
    }

    /// <summary>The grid cells <paramref name="bounds"/> touches, clamped to the window (inclusive).</summary>
    (int Left, int Top, int Right, int Bottom) Cells(ScreenBounds bounds)
    {
        static int Cell(float pixels, int count) => Math.Clamp(float.IsNaN(pixels) ? 0 : (int)MathF.Floor(pixels / CellSize), 0, count - 1);
        return (Cell(bounds.Min.X, columns), Cell(bounds.Min.Y, rows), Cell(bounds.Max.X - 0.001f, columns), Cell(bounds.Max.Y - 0.001f, rows));
    }
}
