using System.Numerics;
using Curbside.Platform.UI;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws the user interface's pictures from shapes, in a box of the element's size with its origin at the
/// top-left and y down (the caller has set the matrix that puts the box on screen). Icons are drawn in the
/// largest centred square, in unit coordinates; details are darker or lighter shades of the tint.
/// </summary>
public static class SpritePainter
{
    const int Segments = 48;

    /// <summary>Draws <paramref name="sprite"/> whole.</summary>
    public static void Draw(UiSprite sprite, float width, float height, float cornerRadius, Color color)
    {
        var icon = new IconBox(width, height);
        switch (sprite)
        {
            case UiSprite.Rectangle:
                Raylib.DrawRectangleRec(new Rectangle(0f, 0f, width, height), color);
                break;
            case UiSprite.RoundedPanel:
                Rounded(0f, 0f, width, height, cornerRadius, color);
                break;
            case UiSprite.Circle:
                Ellipse(new Vector2(width * 0.5f, height * 0.5f), new Vector2(width * 0.5f, height * 0.5f), 0f, 360f, color);
                break;
            case UiSprite.Ring:
                EllipseRing(new Vector2(width * 0.5f, height * 0.5f), new Vector2(width * 0.5f, height * 0.5f), 0.84f, 0f, 360f, color);
                break;
            case UiSprite.SteeringWheel:
                SteeringWheel(icon, color);
                break;
            case UiSprite.Pedal:
                Pedal(icon, color);
                break;
            case UiSprite.Handbrake:
                Handbrake(icon, color);
                break;
            case UiSprite.Gear:
                Gear(icon, color);
                break;
            case UiSprite.Lock:
                Lock(icon, color);
                break;
            case UiSprite.Star:
                Star(icon, color);
                break;
            case UiSprite.Coin:
                Coin(icon, color);
                break;
            case UiSprite.Car:
                Car(icon, color);
                break;
            case UiSprite.ArrowRight:
                Arrow(icon, 0, color);
                break;
            case UiSprite.ArrowDown:
                Arrow(icon, 1, color);
                break;
            case UiSprite.ArrowLeft:
                Arrow(icon, 2, color);
                break;
            case UiSprite.ArrowUp:
                Arrow(icon, 3, color);
                break;
            case UiSprite.Check:
                Check(icon, color);
                break;
        }
    }

    /// <summary>Draws the part of <paramref name="sprite"/> that a radial fill of <paramref name="amount"/> shows.</summary>
    public static unsafe void DrawRadial(UiSprite sprite, float width, float height, float amount, bool clockwise, Color color)
    {
        var center = new Vector2(width * 0.5f, height * 0.5f);
        var sweep = 360f * amount;
        var (start, end) = clockwise ? (-90f, -90f + sweep) : (-90f - sweep, -90f);
        switch (sprite)
        {
            case UiSprite.Circle:
                Ellipse(center, center, start, end, color);
                return;
            case UiSprite.Ring:
                EllipseRing(center, center, 0.84f, start, end, color);
                return;
        }
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxPiePoints];
        var count = FillGeometry.RadialPie(width, height, amount, clockwise, points);
        fixed (Vector2* p = points)
            Raylib.DrawTriangleFan(p, count, color);
    }

    static void SteeringWheel(IconBox b, Color color)
    {
        var dark = Shade(color, 0.55f);
        Ring(b, 0.5f, 0.5f, 0.38f, 0.5f, 0f, 360f, color);
        Line(b, 0.12f, 0.5f, 0.88f, 0.5f, 0.1f, color);
        Line(b, 0.5f, 0.5f, 0.5f, 0.9f, 0.1f, color);
        Circle(b, 0.5f, 0.5f, 0.14f, dark);
        Ring(b, 0.5f, 0.5f, 0.38f, 0.5f, 255f, 285f, Shade(color, 0.35f));
    }

    static void Pedal(IconBox b, Color color)
    {
        b.RoundedRect(0.22f, 0.04f, 0.56f, 0.92f, 0.08f, color);
        var rib = Shade(color, 0.6f);
        for (var i = 0; i < 6; i++)
            b.RoundedRect(0.3f, 0.14f + i * 0.13f, 0.4f, 0.05f, 0.02f, rib);
    }

    static void Handbrake(IconBox b, Color color)
    {
        var dark = Shade(color, 0.55f);
        b.RoundedRect(0.12f, 0.78f, 0.5f, 0.16f, 0.05f, dark);
        Line(b, 0.32f, 0.84f, 0.74f, 0.2f, 0.16f, color);
        Circle(b, 0.74f, 0.2f, 0.1f, color);
        Circle(b, 0.74f, 0.2f, 0.05f, dark);
    }

    static void Gear(IconBox b, Color color)
    {
        var dark = Shade(color, 0.55f);
        b.RoundedRect(0.14f, 0.72f, 0.72f, 0.2f, 0.06f, dark);
        Line(b, 0.5f, 0.78f, 0.5f, 0.3f, 0.1f, color);
        Circle(b, 0.5f, 0.24f, 0.19f, color);
        Circle(b, 0.5f, 0.24f, 0.08f, Lighten(color, 0.5f));
    }

    static void Lock(IconBox b, Color color)
    {
        var dark = Shade(color, 0.45f);
        Ring(b, 0.5f, 0.42f, 0.16f, 0.25f, 180f, 360f, color);
        b.RoundedRect(0.25f, 0.41f, 0.09f, 0.1f, 0f, color);
        b.RoundedRect(0.66f, 0.41f, 0.09f, 0.1f, 0f, color);
        b.RoundedRect(0.18f, 0.46f, 0.64f, 0.48f, 0.08f, color);
        Circle(b, 0.5f, 0.64f, 0.07f, dark);
        b.RoundedRect(0.465f, 0.64f, 0.07f, 0.16f, 0f, dark);
    }

    static unsafe void Star(IconBox b, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[12];
        points[0] = b.At(0.5f, 0.53f);
        for (var i = 0; i <= 10; i++)
        {
            var angle = i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 0.5f : 0.2f;
            points[i + 1] = b.At(0.5f + MathF.Sin(angle) * radius, 0.53f - MathF.Cos(angle) * radius);
        }
        fixed (Vector2* p = points)
            Raylib.DrawTriangleFan(p, points.Length, color);
    }

    static void Coin(IconBox b, Color color)
    {
        var dark = Shade(color, 0.7f);
        Circle(b, 0.5f, 0.5f, 0.48f, color);
        Ring(b, 0.5f, 0.5f, 0.34f, 0.4f, 0f, 360f, dark);
        b.RoundedRect(0.455f, 0.3f, 0.09f, 0.4f, 0.03f, dark);
        Ring(b, 0.5f, 0.5f, 0.42f, 0.47f, 200f, 250f, Lighten(color, 0.6f));
    }

    static unsafe void Car(IconBox b, Color color)
    {
        var glass = Lighten(color, 0.65f);
        var tyre = new Color((byte)30, (byte)32, (byte)38, color.A);
        Span<Vector2> cabin = [b.At(0.5f, 0.47f), b.At(0.2f, 0.48f), b.At(0.8f, 0.48f), b.At(0.66f, 0.24f), b.At(0.34f, 0.24f), b.At(0.2f, 0.48f)];
        fixed (Vector2* p = cabin)
            Raylib.DrawTriangleFan(p, cabin.Length, color);
        Span<Vector2> window = [b.At(0.5f, 0.4f), b.At(0.29f, 0.45f), b.At(0.71f, 0.45f), b.At(0.62f, 0.29f), b.At(0.38f, 0.29f), b.At(0.29f, 0.45f)];
        fixed (Vector2* p = window)
            Raylib.DrawTriangleFan(p, window.Length, glass);
        b.RoundedRect(0.49f, 0.28f, 0.02f, 0.2f, 0f, color);
        b.RoundedRect(0.04f, 0.45f, 0.92f, 0.28f, 0.1f, color);
        Circle(b, 0.26f, 0.74f, 0.12f, tyre);
        Circle(b, 0.74f, 0.74f, 0.12f, tyre);
        Circle(b, 0.26f, 0.74f, 0.05f, glass);
        Circle(b, 0.74f, 0.74f, 0.05f, glass);
    }

    /// <summary>An arrow turned by <paramref name="quarterTurns"/> clockwise from pointing right.</summary>
    static unsafe void Arrow(IconBox b, int quarterTurns, Color color)
    {
        Span<Vector2> shaft = [new(0.1f, 0.4f), new(0.56f, 0.4f), new(0.56f, 0.6f), new(0.1f, 0.6f)];
        Span<Vector2> head = [new(0.5f, 0.14f), new(0.92f, 0.5f), new(0.5f, 0.86f)];
        for (var i = 0; i < shaft.Length; i++)
            shaft[i] = b.At(Turn(shaft[i], quarterTurns));
        for (var i = 0; i < head.Length; i++)
            head[i] = b.At(Turn(head[i], quarterTurns));
        fixed (Vector2* p = shaft)
            Raylib.DrawTriangleFan(p, shaft.Length, color);
        fixed (Vector2* p = head)
            Raylib.DrawTriangleFan(p, head.Length, color);
    }

    static void Check(IconBox b, Color color)
    {
        Line(b, 0.16f, 0.52f, 0.42f, 0.78f, 0.14f, color);
        Line(b, 0.37f, 0.8f, 0.86f, 0.24f, 0.14f, color);
    }

    static Vector2 Turn(Vector2 p, int quarterTurns)
    {
        for (var i = 0; i < quarterTurns; i++)
            p = new Vector2(1f - p.Y, p.X);
        return p;
    }

    static void Rounded(float x, float y, float width, float height, float radius, Color color)
    {
        var shortest = MathF.Min(width, height);
        if (radius <= 0f || shortest <= 0f)
        {
            Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), color);
            return;
        }
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), MathF.Min(1f, 2f * radius / shortest), 12, color);
    }

    static void Ellipse(Vector2 center, Vector2 radii, float start, float end, Color color)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Scalef(radii.X, radii.Y, 1f);
        Raylib.DrawCircleSector(Vector2.Zero, 1f, start, end, Segments, color);
        Rlgl.PopMatrix();
    }

    static void EllipseRing(Vector2 center, Vector2 radii, float inner, float start, float end, Color color)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Scalef(radii.X, radii.Y, 1f);
        Raylib.DrawRing(Vector2.Zero, inner, 1f, start, end, Segments, color);
        Rlgl.PopMatrix();
    }

    static void Circle(IconBox b, float x, float y, float radius, Color color)
        => Raylib.DrawCircleSector(b.At(x, y), radius * b.Side, 0f, 360f, Segments, color);

    static void Ring(IconBox b, float x, float y, float inner, float outer, float start, float end, Color color)
        => Raylib.DrawRing(b.At(x, y), inner * b.Side, outer * b.Side, start, end, Segments, color);

    static void Line(IconBox b, float x0, float y0, float x1, float y1, float thickness, Color color)
        => Raylib.DrawLineEx(b.At(x0, y0), b.At(x1, y1), thickness * b.Side, color);

    static Color Shade(Color color, float factor)
        => new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);

    static Color Lighten(Color color, float amount)
        => new((byte)(color.R + (255 - color.R) * amount), (byte)(color.G + (255 - color.G) * amount), (byte)(color.B + (255 - color.B) * amount), color.A);

    /// <summary>The largest square centred in the box, with unit coordinates (0..1, y down).</summary>
    readonly struct IconBox(float width, float height)
    {
        public float Side { get; } = MathF.Min(width, height);

        Vector2 Origin => new((width - Side) * 0.5f, (height - Side) * 0.5f);

        public Vector2 At(float x, float y) => Origin + new Vector2(x, y) * Side;

        public Vector2 At(Vector2 unit) => At(unit.X, unit.Y);

        public void RoundedRect(float x, float y, float w, float h, float radius, Color color)
        {
            var corner = At(x, y);
            Rounded(corner.X, corner.Y, w * Side, h * Side, radius * Side, color);
        }
    }
}
