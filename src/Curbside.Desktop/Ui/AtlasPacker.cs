namespace Curbside.Desktop.Ui;

/// <summary>Places rectangles in a texture in rows (shelves), left to right and top to bottom, with a gap round each.</summary>
public sealed class AtlasPacker(int width, int height, int gap)
{
    int x;
    int y;
    int shelfHeight;

    /// <summary>Width of the texture.</summary>
    public int Width => width;

    /// <summary>Height of the texture.</summary>
    public int Height => height;

    /// <summary>Finds room for a <paramref name="w"/> × <paramref name="h"/> rectangle; false when the texture is full.</summary>
    public bool TryPlace(int w, int h, out int left, out int top)
    {
        left = top = 0;
        if (w <= 0 || h <= 0 || w + 2 * gap > width || h + 2 * gap > height)
            return false;
        if (x + w + 2 * gap > width)
        {
            y += shelfHeight;
            x = 0;
            shelfHeight = 0;
        }
        if (y + h + 2 * gap > height)
            return false;
        left = x + gap;
        top = y + gap;
        x += w + 2 * gap;
        shelfHeight = Math.Max(shelfHeight, h + 2 * gap);
        return true;
    }

    /// <summary>Forgets every placed rectangle.</summary>
    public void Clear() => x = y = shelfHeight = 0;
}
