using System.Numerics;
using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>The font the user interface draws in: the system's sans-serif TrueType font, or raylib's built-in font when there is none.</summary>
public sealed class UiFont
{
    const int BaseSize = 64;
    const float Spacing = 0f;

    readonly float[] advances = new float[256];

    /// <summary>Loads the font; the window must be open.</summary>
    public UiFont()
    {
        var path = FontLocator.FindSans();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var loaded = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref loaded.Texture);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                Font = loaded;
                Name = Path.GetFileName(path);
            }
        }
        if (Name is null)
        {
            Font = Raylib.GetFontDefault();
            Name = "raylib default font";
        }
        for (var c = 0; c < advances.Length; c++)
            advances[c] = MeasureGlyph(c);
        Log.Info($"Interface font: {Name}");
    }

    /// <summary>The raylib font.</summary>
    public Font Font { get; }

    /// <summary>The font file's name, or "raylib default font".</summary>
    public string Name { get; }

    /// <summary>Width of one character at line height 1.</summary>
    public float Advance(int codepoint) => (uint)codepoint < (uint)advances.Length ? advances[codepoint] : MeasureGlyph(codepoint);

    /// <summary>Width of <paramref name="text"/>[<paramref name="start"/>..<paramref name="end"/>) at line height <paramref name="size"/>.</summary>
    public float Measure(string text, int start, int end, float size)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Advance(text[i]);
        return width * size;
    }

    /// <summary>Draws one character with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(int codepoint, Vector2 position, float size, Color color)
        => Raylib.DrawTextCodepoint(Font, codepoint, position, size, color);

    unsafe float MeasureGlyph(int codepoint)
    {
        var index = Raylib.GetGlyphIndex(Font, codepoint);
        var advance = Font.Glyphs[index].AdvanceX;
        var width = advance == 0 ? Font.Recs[index].Width : advance;
        return (width + Spacing) / Font.BaseSize;
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2212, 0x2013, 0x2014, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7]);
        return [.. list];
    }
}
