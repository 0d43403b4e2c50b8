/*
 * Draws text in two passes over one string: Break first cuts it into ranges of character indices
 * with their widths, then Draw places each range and hands it to DrawRun, which emits the glyph
 * quads. Both passes share the lines array, which each call overwrites from the start, so one
 * instance can lay out only one command at a time. Positions stay in box units until the box
 * matrix transforms each corner, so text follows a scaled or turned box.
 */
using System.Numerics;
using Curbside.Platform.UI;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Lays out a text command in its box (line breaks, wrapping at spaces, alignment and the caret) and adds one quad per
/// character to the <see cref="UiBatch"/>, from the font's glyphs as they were worked out when it was loaded.
/// </summary>
public sealed class TextPainter(UiFont font, UiBatch batch, SpritePainter sprites)
{
    const float LineSpacing = 1.2f;

    /// <summary>
    /// Kept between calls and only ever grown; entries past the count Break returned are left over
    /// from earlier text.
    /// </summary>
    Line[] lines = new Line[16];

    readonly record struct Line(int Start, int End, float Width);

    /// <summary>Adds <paramref name="command"/>'s text in <paramref name="color"/> (packed RGBA).</summary>
    public void Draw(in UiDrawCommand command, uint color)
    {
        batch.GlyphTexture = font.Font.Texture.Id;
        var text = command.Text ?? string.Empty;
        var size = command.FontSize;
        // An infinite width is never exceeded, so unwrapped text breaks only at newlines.
        var count = Break(text, command.Wrap ? command.Width : float.PositiveInfinity, size);
        var lineHeight = size * LineSpacing;
        // The last line adds no spacing below it: three lines at size 20 take 2 × 24 + 20 = 68
        // units, so centring in a height of 100 starts at 16.
        var blockHeight = (count - 1) * lineHeight + size;
        var y = Vertical(command.Alignment) switch
        {
            0 => 0f,
            1 => (command.Height - blockHeight) * 0.5f,
            _ => command.Height - blockHeight,
        };
        for (var i = 0; i < count; i++, y += lineHeight)
        {
            var line = lines[i];
            var x = LineStart(command, line.Width);
            DrawRun(command.Box, text, line.Start, line.End, new Vector2(x, y), size, color);
            // When a word is split without a space, one line's End equals the next line's Start;
            // the last test then gives the caret to the later line alone. At a dropped space or
            // newline the next Start is one higher, so the caret stays at the end of the earlier
            // line.
            if (command.CaretIndex >= line.Start && command.CaretIndex <= line.End && (i == count - 1 || command.CaretIndex < lines[i + 1].Start))
            {
                var caretX = x + font.Measure(text, line.Start, Math.Min(command.CaretIndex, text.Length), size);
                var caret = new Vector2(caretX, y + size * 0.05f);
                sprites.Rectangle(command.Box, caret, caret + new Vector2(MathF.Max(2f, size * 0.06f), size * 0.95f), color);
            }
        }
    }

    /// <summary>Splits <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/> where it has spaces; returns the line count.</summary>
    int Break(string text, float maxWidth, float size)
    {
        var count = 0;
        var start = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(ref count, start, i, width);
                start = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            var advance = font.Advance(c) * size;
            // Requiring i > start gives each wrapped line at least one character, however narrow
            // the box. With advances of 10 and a limit of 50, "abc defg" overflows at "e": "abc"
            // is stored and "d" is carried over with width 10.
            if (width + advance > maxWidth && i > start)
            {
                if (lastSpace > start)
                {
                    Add(ref count, start, lastSpace, font.Measure(text, start, lastSpace, size));
                    start = lastSpace + 1;
                }
                else
                {
                    Add(ref count, start, i, width);
                    start = i;
                }
                lastSpace = -1;
                // Covers only the carried characters before i, because the current one is added
                // below.
                width = font.Measure(text, start, i, size);
            }
            if (c == ' ')
                lastSpace = i;
            width += advance;
        }
        // Runs even for empty text, so there is at least one line to hold a caret.
        Add(ref count, start, text.Length, width);
        return count;
    }

    void Add(ref int count, int start, int end, float width)
    {
        if (count == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        lines[count++] = new Line(start, end, width);
    }

    void DrawRun(Matrix3x2 box, string text, int start, int end, Vector2 pen, float size, uint color)
    {
        var shape = UiVertex.GlyphPicture;
        for (var i = start; i < end; i++)
        {
            int codepoint = text[i];
            // A surrogate pair is one glyph, so the extra increment skips its second half.
            if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            var glyph = font.Glyph(codepoint);
            if (codepoint != ' ')
            {
                var min = pen + glyph.Offset * size;
                var max = min + glyph.Size * size;
                batch.Quad(UiPiece.Glyph,
                    new UiVertex(Vector2.Transform(min, box), glyph.TextureMin, shape, color),
                    new UiVertex(Vector2.Transform(new Vector2(max.X, min.Y), box), new Vector2(glyph.TextureMax.X, glyph.TextureMin.Y), shape, color),
                    new UiVertex(Vector2.Transform(max, box), glyph.TextureMax, shape, color),
                    new UiVertex(Vector2.Transform(new Vector2(min.X, max.Y), box), new Vector2(glyph.TextureMin.X, glyph.TextureMax.Y), shape, color));
            }
            pen.X += glyph.Advance * size;
        }
    }

    static float LineStart(in UiDrawCommand command, float lineWidth) => Horizontal(command.Alignment) switch
    {
        0 => 0f,
        1 => (command.Width - lineWidth) * 0.5f,
        _ => command.Width - lineWidth,
    };

    /// <summary>
    /// Reads the alignment as a cell in rows of three: 5 gives column 2 (right) and row 1 (middle).
    /// </summary>
    static int Horizontal(TextAlignment alignment) => (int)alignment % 3;

    static int Vertical(TextAlignment alignment) => (int)alignment / 3;
}
