using System.Numerics;
using Curbside.Platform.UI;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Turns an image's draw command into triangles for the <see cref="UiBatch"/>: plain shapes worked out in the shader
/// from their outline, icons as one quad of their atlas picture in the largest centred square. A box large enough is
/// cut into its inside, drawn in one colour, and a frame round it as wide as its corners' rounding and a pixel along
/// its sides, the only part whose outline must be worked out. A horizontal fill cuts the quad at the filled width and
/// a radial fill draws the pie of it that shows, so fills cost no more than whole pictures.
/// </summary>
public sealed class SpritePainter(UiBatch batch, IconAtlas atlas)
{
    const float RingInner = 0.84f;

    /// <summary>Fewest pixels of inside for which a box is cut into inside and frame rather than drawn as one quad.</summary>
    const float SmallestInside = 4096f;

    /// <summary>Width in pixels of the frame along a box's straight sides: past it, inwards, the outline's smoothing has ended.</summary>
    const float EdgePixels = 1.01f;

    /// <summary>Adds <paramref name="command"/>'s picture in <paramref name="color"/> (packed RGBA).</summary>
    public void Draw(in UiDrawCommand command, uint color)
    {
        var width = command.Width;
        var height = command.Height;
        if (!(width > 0f && height > 0f))
            return;
        if (command.Icon is { } icon)
        {
            var side = MathF.Min(width, height);
            var origin = new Vector2((width - side) * 0.5f, (height - side) * 0.5f);
            var pixels = MathF.Min(side * Scale(command.Box), icon.MaxPaintedSide);
            (origin, var square) = OnPixels(command.Box, origin, side, IconAtlas.PaintedSide(pixels));
            var place = atlas.Place(icon, pixels);
            var texels = new Vector2(place.Z - place.X, place.W - place.Y) / square;
            var map = new Mapping(UiPiece.Icon, texels, new Vector2(place.X, place.Y) - origin * texels, UiVertex.IconPicture);
            Fill(command, origin, square, map, color);
            return;
        }
        var half = new Vector2(width * 0.5f, height * 0.5f);
        if (command.Sprite is UiSprite.Rectangle or UiSprite.RoundedPanel && (command.FillMethod == FillMethod.None || command.FillAmount >= 1f))
        {
            var radius = command.Sprite == UiSprite.RoundedPanel ? command.CornerRadius : 0f;
            FramedBox(command.Box, new Vector2(width, height), Box(half, radius), radius, color);
            return;
        }
        var shape = command.Sprite switch
        {
            UiSprite.RoundedPanel => Box(half, command.CornerRadius),
            UiSprite.Circle => Ellipse(half, UiVertex.Filled),
            UiSprite.Ring => Ellipse(half, 1f - RingInner),
            _ => Box(half, 0f),
        };
        Fill(command, Vector2.Zero, new Vector2(width, height), shape, color);
    }

    /// <summary>Adds a rectangle of the box in <paramref name="color"/>: the caret of a text field.</summary>
    public void Rectangle(Matrix3x2 box, Vector2 min, Vector2 max, uint color)
    {
        var half = (max - min) * 0.5f;
        var map = Box(half, 0f) with { Offset = -(min + half) };
        Quad(box, min, max, map, color);
    }

    /// <summary>A box of <paramref name="half"/> its size about its centre, corners rounded by <paramref name="radius"/>.</summary>
    static Mapping Box(Vector2 half, float radius)
        => new(UiPiece.Shape, Vector2.One, -half, new Vector4(half, radius, UiVertex.Filled));

    /// <summary>The ellipse filling a box of <paramref name="half"/> its size, less what lies more than <paramref name="outline"/> radii inside its edge.</summary>
    static Mapping Ellipse(Vector2 half, float outline)
        => new(UiPiece.Shape, Vector2.One / half, -Vector2.One, new Vector4(1f, 1f, 1f, outline));

    /// <summary>
    /// A whole box of <paramref name="size"/> with corners rounded by <paramref name="radius"/>: its inside in one
    /// colour and its frame worked out from the outline (see <see cref="BoxFrame"/>); a box with little inside is one quad.
    /// </summary>
    void FramedBox(Matrix3x2 box, Vector2 size, in Mapping map, float radius, uint color)
    {
        var pixels = new Vector2(new Vector2(box.M11, box.M12).Length(), new Vector2(box.M21, box.M22).Length());
        Span<BoxFrame.Part> parts = stackalloc BoxFrame.Part[BoxFrame.Parts];
        if (!BoxFrame.Cut(size, radius, new Vector2(EdgePixels) / pixels, parts) || Area(parts[0], pixels) < SmallestInside)
        {
            Quad(box, Vector2.Zero, size, map, color);
            return;
        }
        var fill = map with { Piece = UiPiece.Fill };
        foreach (var part in parts)
            Quad(box, part.Min, part.Max, part.Inside ? fill : map, color);
    }

    static float Area(BoxFrame.Part part, Vector2 pixels)
    {
        var size = (part.Max - part.Min) * pixels;
        return size.X * size.Y;
    }

    /// <summary>How many window pixels one box unit covers (the larger of the box's two axes).</summary>
    public static float Scale(Matrix3x2 box)
        => MathF.Max(new Vector2(box.M11, box.M12).Length(), new Vector2(box.M21, box.M22).Length());

    /// <summary>
    /// Moves the icon's square of <paramref name="side"/> box units at <paramref name="origin"/> onto whole window
    /// pixels when it is shown at the size it was painted (<paramref name="painted"/> pixels) and the box is not
    /// turned, so that each atlas texel covers one pixel and the icon stays as sharp as it was painted.
    /// </summary>
    static (Vector2 Origin, Vector2 Size) OnPixels(Matrix3x2 box, Vector2 origin, float side, int painted)
    {
        var square = (origin, new Vector2(side));
        if (box.M12 != 0f || box.M21 != 0f || box.M11 <= 0f || box.M22 <= 0f)
            return square;
        var scale = new Vector2(box.M11, box.M22);
        if (MathF.Abs(box.M11 - box.M22) > 1e-4f * box.M11 || (int)MathF.Round(side * box.M11) != painted)
            return square;
        var center = Vector2.Transform(origin + new Vector2(side * 0.5f), box);
        var corner = new Vector2(MathF.Round(center.X - painted * 0.5f), MathF.Round(center.Y - painted * 0.5f));
        return ((corner - box.Translation) / scale, new Vector2(painted) / scale);
    }

    /// <summary>Adds the part of the rectangle at <paramref name="origin"/> of <paramref name="size"/> that the command's fill shows.</summary>
    void Fill(in UiDrawCommand command, Vector2 origin, Vector2 size, in Mapping map, uint color)
    {
        var amount = command.FillAmount;
        switch (command.FillMethod)
        {
            case FillMethod.Horizontal when amount < 1f:
                var right = MathF.Min(origin.X + size.X, command.Width * amount);
                if (right <= origin.X)
                    return;
                Quad(command.Box, origin, new Vector2(right, origin.Y + size.Y), map, color);
                if (right < origin.X + size.X)
                    Fringe(command.Box, origin, new Vector2(right, 0f), new Vector2(right, size.Y), new Vector2(0f, 0f), map, color);
                return;
            case FillMethod.Radial360 when amount < 1f:
                Pie(command.Box, origin, size, amount, command.FillClockwise, map, color);
                return;
            default:
                Quad(command.Box, origin, origin + size, map, color);
                return;
        }
    }

    void Pie(Matrix3x2 box, Vector2 origin, Vector2 size, float amount, bool clockwise, in Mapping map, uint color)
    {
        if (amount <= 0f)
            return;
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxPiePoints];
        var count = FillGeometry.RadialPie(size.X, size.Y, amount, clockwise, points);
        var center = map.Vertex(box, origin + points[0], color);
        for (var i = 1; i + 1 < count; i++)
            batch.Triangle(map.Piece, center, map.Vertex(box, origin + points[i], color), map.Vertex(box, origin + points[i + 1], color));
        Fringe(box, origin, points[0], points[1], points[2], map, color);
        Fringe(box, origin, points[0], points[count - 1], points[count - 2], map, color);
    }

    /// <summary>
    /// A strip a pixel wide along the cut from <paramref name="from"/> to <paramref name="to"/> (points of the square at
    /// <paramref name="origin"/>), on the side away from the shown point <paramref name="shown"/>, fading from the colour
    /// to nothing: the cut of a fill is then as smooth as the outlines the shader works out.
    /// </summary>
    void Fringe(Matrix3x2 box, Vector2 origin, Vector2 from, Vector2 to, Vector2 shown, in Mapping map, uint color)
    {
        var along = to - from;
        if (along.LengthSquared() <= 0f)
            return;
        var outward = Vector2.Normalize(new Vector2(-along.Y, along.X));
        if (Vector2.Dot(outward, shown - from) > 0f)
            outward = -outward;
        var step = outward / Scale(box);
        var clear = color & 0x00FFFFFFu;
        batch.Quad(
            map.Piece,
            map.Vertex(box, origin + from, color),
            map.Vertex(box, origin + to, color),
            map.Vertex(box, origin + to + step, clear),
            map.Vertex(box, origin + from + step, clear));
    }

    void Quad(Matrix3x2 box, Vector2 min, Vector2 max, in Mapping map, uint color)
        => batch.Quad(
            map.Piece,
            map.Vertex(box, min, color),
            map.Vertex(box, new Vector2(max.X, min.Y), color),
            map.Vertex(box, max, color),
            map.Vertex(box, new Vector2(min.X, max.Y), color));

    /// <summary>What a picture shows, where a point of the box lies in it (scaled and shifted), and its parameters.</summary>
    readonly record struct Mapping(UiPiece Piece, Vector2 Scale, Vector2 Offset, Vector4 Shape)
    {
        public UiVertex Vertex(Matrix3x2 box, Vector2 point, uint color)
            => new(Vector2.Transform(point, box), point * Scale + Offset, Shape, color);
    }
}
