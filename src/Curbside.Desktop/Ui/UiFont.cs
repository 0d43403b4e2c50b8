using System.Numerics;
using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// The font the user interface draws in: the system's sans-serif TrueType font, or raylib's built-in font when there is
/// none. The font file is looked up in the background as soon as this is made, and the glyphs are only rasterised the
/// first time text is measured or drawn, so a scene without text never pays for them and start-up does not wait on them.
/// </summary>
public sealed class UiFont
{
    const int BaseSize = 64;
    const float Spacing = 0f;

    readonly UiGlyph[] common = new UiGlyph[256];
    readonly Dictionary<int, UiGlyph> others = [];
    readonly Task<string?> locating = Task.Run(FontLocator.FindSans);
    Font font;
    string? name;

    /// <summary>Starts looking for the font file; the window must be open by the time text is first measured or drawn.</summary>
    public UiFont()
    {
    }

    /// <summary>The raylib font (loaded now if it was not yet).</summary>
    public Font Font
    {
        get
        {
            EnsureLoaded();
            return font;
        }
    }

    /// <summary>The font file's name, or "raylib default font" (loading the font if it was not yet).</summary>
    public string Name
    {
        get
        {
            EnsureLoaded();
            return name!;
        }
    }

    /// <summary>Width of one character at line height 1.</summary>
    public float Advance(int codepoint) => Glyph(codepoint).Advance;

    /// <summary>Where one character is drawn and where it lies in <see cref="Font"/>'s texture (worked out once per character).</summary>
    public UiGlyph Glyph(int codepoint)
    {
        EnsureLoaded();
        if ((uint)codepoint < (uint)common.Length)
            return common[codepoint];
        if (!others.TryGetValue(codepoint, out var glyph))
            others[codepoint] = glyph = Describe(codepoint);
        return glyph;
    }

    /// <summary>Width of <paramref name="text"/>[<paramref name="start"/>..<paramref name="end"/>) at line height <paramref name="size"/>.</summary>
    public float Measure(string text, int start, int end, float size)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Advance(text[i]);
        return width * size;
    }

    void EnsureLoaded()
    {
        if (name is not null)
            return;
        var path = locating.GetAwaiter().GetResult();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var loaded = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref loaded.Texture);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                font = loaded;
                name = Path.GetFileName(path);
            }
        }
        if (name is null)
        {
            font = Raylib.GetFontDefault();
            name = "raylib default font";
        }
        for (var c = 0; c < common.Length; c++)
            common[c] = Describe(c);
        Log.Info($"Interface font: {name}");
    }

    /// <summary>The glyph of <paramref name="codepoint"/> as raylib places it (padding included), at line height 1.</summary>
    unsafe UiGlyph Describe(int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var info = font.Glyphs[index];
        var source = font.Recs[index];
        var width = info.AdvanceX == 0 ? source.Width : info.AdvanceX;
        var padding = font.GlyphPadding;
        var scale = 1f / font.BaseSize;
        var texture = new Vector2(font.Texture.Width, font.Texture.Height);
        var corner = new Vector2(source.X - padding, source.Y - padding);
        var size = new Vector2(source.Width + 2f * padding, source.Height + 2f * padding);
        return new UiGlyph(
            new Vector2(info.OffsetX - padding, info.OffsetY - padding) * scale,
            size * scale,
            corner / texture,
            (corner + size) / texture,
            (width + Spacing) * scale);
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
