using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// The dashboard's read-outs as seven-segment glyphs, one small mesh per glyph (flat in X and Y, facing −Z, centred),
/// built once: the digits 0 to 9 and the gear letters d and r.
/// </summary>
public static class SevenSegment
{
    /// <summary>Width of a glyph, in metres.</summary>
    public const float Width = 0.026f;

    /// <summary>Height of a glyph, in metres.</summary>
    public const float Height = 0.046f;

    const float Stroke = 0.0055f;

    // Segments a (top) to g (middle), clockwise from the top as on any seven-segment display.
    static readonly int[] DigitSegments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];
    const int DriveSegments = 0b1011110;
    const int ReverseSegments = 0b1010000;

    // Every glyph is built with the first dashboard, so the first reverse or a new reading while driving builds nothing.
    static readonly Mesh[] Digits = [.. DigitSegments.Select((segments, i) => Build("Digit " + i, segments))];
    static readonly Mesh DriveGlyph = Build("Gear D", DriveSegments);
    static readonly Mesh ReverseGlyph = Build("Gear R", ReverseSegments);

    /// <summary>The glyph of digit <paramref name="digit"/> (0 to 9).</summary>
    public static Mesh Digit(int digit) => Digits[Math.Clamp(digit, 0, 9)];

    /// <summary>The gear letter: r in reverse, d otherwise.</summary>
    public static Mesh Gear(bool reverse) => reverse ? ReverseGlyph : DriveGlyph;

    static Mesh Build(string name, int segments)
    {
        var builder = new MeshBuilder();
        var (x, y) = (Width / 2f, Height / 2f);
        (Vector2 From, Vector2 To)[] strokes =
        [
            (new(-x, y), new(x, y)), (new(x, y), new(x, 0f)), (new(x, 0f), new(x, -y)), (new(-x, -y), new(x, -y)),
            (new(-x, -y), new(-x, 0f)), (new(-x, 0f), new(-x, y)), (new(-x, 0f), new(x, 0f)),
        ];
        for (var i = 0; i < strokes.Length; i++)
            if ((segments & (1 << i)) != 0)
                AddStroke(builder, strokes[i].From, strokes[i].To);
        return builder.Build(name);
    }

    static void AddStroke(MeshBuilder builder, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * (Stroke / 2f);
        var inset = along * (Stroke * 0.6f);
        var normal = -Vector3.UnitZ;
        var a = builder.AddVertex(new Vector3(from + inset - across, 0f), normal, Vector2.Zero);
        var b = builder.AddVertex(new Vector3(to - inset - across, 0f), normal, Vector2.Zero);
        var c = builder.AddVertex(new Vector3(to - inset + across, 0f), normal, Vector2.Zero);
        var d = builder.AddVertex(new Vector3(from + inset + across, 0f), normal, Vector2.Zero);
        builder.AddQuadFacing(a, b, c, d, normal);
    }
}
