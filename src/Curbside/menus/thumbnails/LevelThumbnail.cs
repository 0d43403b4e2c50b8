using System.Globalization;
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Content.Props;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Icons;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Ui;

namespace Curbside.Menus.Thumbnails;

/// <summary>
/// A level's picture for the level lists: the lot seen from straight above round the start and the spot, with its
/// props, the spot's lines and the car's start, turned so the car sets off upwards. It is an icon, so the interface
/// paints it once into its atlas and reuses it; each level's icon is made once per run from its file.
/// </summary>
public static class LevelThumbnail
{
    /// <summary>Metres of lot shown round the start and the spot.</summary>
    const float Margin = 7f;

    /// <summary>The fewest metres the picture spans, so a short level is not blown up.</summary>
    const float LeastSpan = 28f;

    /// <summary>The thinnest piece drawn, in unit-square units (about a pixel of a small button), so painted lines show.</summary>
    const float Thinnest = 0.012f;

    /// <summary>The width of the spot's painted frame on the lot, in metres.</summary>
    const float SpotLines = 0.25f;

    /// <summary>The least width of the spot's frame as a share of the picture, so it shows on a small button.</summary>
    const float SpotLineShare = 0.022f;

    /// <summary>The most pixels across a picture is painted at, so a long list of them fits the interface's atlas at any window size.</summary>
    public const int LargestPainting = 112;

    /// <summary>Corner radius of the picture, in unit-square units.</summary>
    public const float Corner = 0.08f;

    /// <summary>The button's face round its picture, in canvas units.</summary>
    const float Inset = 6f;

    /// <summary>Height of the strip under the picture that holds the level's number, in canvas units.</summary>
    const float LabelStrip = 36f;

    /// <summary>The spot's painted frame.</summary>
    public static readonly Color SpotColour = new(0.98f, 0.78f, 0.2f);

    /// <summary>The car at the start.</summary>
    public static readonly Color StartColour = new(0.96f, 0.96f, 0.98f);

    static readonly Color Asphalt = new(0.22f, 0.22f, 0.24f);
    static readonly Color Grass = new(0.2f, 0.4f, 0.15f);
    static readonly Vector2 CarSize = new(1.9f, 4.3f);
    static readonly Dictionary<int, Icon> Made = [];

    /// <summary>The picture of global level <paramref name="number"/>, made on first use; a plain lot when its file cannot be read (logged once).</summary>
    public static Icon Of(int number)
    {
        if (Made.TryGetValue(number, out var icon))
            return icon;
        var night = LevelModes.OfLevel(number) == LevelModes.Night;
        var id = "level-" + number.ToString(CultureInfo.InvariantCulture);
        try
        {
            icon = Draw(LevelFiles.Load(id), night);
        }
        catch (LevelLoadException e)
        {
            Log.Warning($"No thumbnail for level {number}: {e.Message}");
            icon = new Icon(id, new IconRoundedRect(0f, 0f, 1f, 1f, Corner) { Paint = IconPaint.Fixed(Dim(Asphalt, night)) }) { MaxPaintedSide = LargestPainting };
        }
        Made[number] = icon;
        return icon;
    }

    /// <summary>
    /// Shows level <paramref name="number"/>'s picture on <paramref name="button"/>, filling it but for a strip along the
    /// bottom where its label moves; the face's corners round as a tile's do. Returns the picture.
    /// </summary>
    public static Image Dress(Button button, int number)
    {
        if (button.TargetGraphic is Image face)
            face.CornerRadius = Theme.Radius.Tile;
        if (button.GetComponentInChildren<Text>() is { } label)
        {
            label.FontSize = LabelStrip * 0.72f;
            label.Rect().SizeDelta = new Vector2(0f, LabelStrip);
            label.Pin(button, Anchor.StretchBottom);
        }
        var picture = Widget.Icon("Thumbnail", Of(number), Color.White, Vector2.Zero).Pin(button, Anchor.Fill, new Edges(Inset, Inset, Inset, LabelStrip));
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>The picture of <paramref name="level"/>, darker <paramref name="night"/>.</summary>
    public static Icon Draw(Level level, bool night)
    {
        var frame = Frame.Of(level);
        var pieces = new List<(LotPiece Piece, Color Colour, float Area)>();
        foreach (var placed in level.Props)
        {
            if (PropLibrary.Find(placed.Kind) is not { } prop)
                continue;
            var scale = placed.Scale ?? 1f;
            foreach (var plan in prop.Plan(placed))
            {
                var size = plan.Size * scale;
                pieces.Add((frame.Piece(Flat(placed.Position), placed.Yaw, plan.Centre * scale, size, plan.Round), plan.Colour, size.X * size.Y));
            }
        }
        var shapes = new List<IconShape>
        {
            new IconRoundedRect(0f, 0f, 1f, 1f, Corner) { Paint = IconPaint.Fixed(Dim(level.Ground.Surface == "grass" ? Grass : Asphalt, night)) },
        };
        foreach (var group in pieces.GroupBy(p => p.Colour).OrderByDescending(g => g.Max(p => p.Area)))
            shapes.Add(new LotShape([.. group.Select(p => p.Piece)], Dim(group.Key, night)));
        var spot = level.Spot;
        var spotSize = new Vector2(spot.Size.X, spot.Size.Z);
        shapes.Add(new LotShape([frame.Piece(Flat(spot.Position), spot.Yaw, Vector2.Zero, spotSize, false)], SpotColour));
        var lines = MathF.Max(SpotLines, frame.Side * SpotLineShare);
        shapes.Add(new LotShape([frame.Piece(Flat(spot.Position), spot.Yaw, Vector2.Zero, spotSize - new Vector2(2f * lines), false)], Mix(Dim(Asphalt, night), SpotColour, 0.3f)));
        shapes.Add(new LotShape([frame.Piece(Flat(level.Start.Position), level.Start.Yaw, Vector2.Zero, CarSize, false)], StartColour));
        shapes.Add(Arrow(frame, level.Start));
        return new Icon(level.Id, [.. shapes]) { MaxPaintedSide = LargestPainting };
    }

    /// <summary>Where in the picture's unit square a point of the lot falls.</summary>
    public static Vector2 Place(Level level, Vector3 position) => Frame.Of(level).Place(Flat(position));

    /// <summary>A dark chevron on the start car showing which way it faces.</summary>
    static IconPolygon Arrow(Frame frame, LevelPose start)
    {
        var at = Flat(start.Position);
        var (right, ahead) = Frame.Axes(start.Yaw);
        Vector2[] corners = [at + ahead * 1.6f, at + right * 0.8f - ahead * 0.6f, at - ahead * 0.1f, at - right * 0.8f - ahead * 0.6f];
        return new IconPolygon([.. corners.Select(frame.Place)]) { Paint = IconPaint.Fixed(Asphalt) };
    }

    static Vector2 Flat(Vector3 position) => new(position.X, position.Z);

    static Color Dim(Color colour, bool night) => night ? new Color(colour.R * 0.55f, colour.G * 0.58f, colour.B * 0.72f) : colour;

    static Color Mix(Color from, Color to, float amount) => new(from.R + (to.R - from.R) * amount, from.G + (to.G - from.G) * amount, from.B + (to.B - from.B) * amount);

    /// <summary>The square of lot the picture shows, turned to the start's heading: its centre, its side and its axes.</summary>
    readonly record struct Frame(Vector2 Centre, float Side, Vector2 Right, Vector2 Ahead)
    {
        public static Frame Of(Level level)
        {
            var (right, ahead) = Axes(level.Start.Yaw);
            var start = Flat(level.Start.Position);
            var spot = Flat(level.Spot.Position);
            var reach = new Vector2(level.Spot.Size.X, level.Spot.Size.Z).Length() / 2f;
            Vector2[] seen = [start, spot + right * reach, spot - right * reach, spot + ahead * reach, spot - ahead * reach];
            var across = seen.Select(p => Vector2.Dot(p, right)).ToArray();
            var along = seen.Select(p => Vector2.Dot(p, ahead)).ToArray();
            var side = MathF.Max(LeastSpan, MathF.Max(across.Max() - across.Min(), along.Max() - along.Min()) + 2f * Margin);
            var middle = right * (across.Max() + across.Min()) / 2f + ahead * (along.Max() + along.Min()) / 2f;
            return new Frame(middle, side, right, ahead);
        }

        /// <summary>The lot's right and ahead directions for a heading of <paramref name="yaw"/> degrees (0 faces +Z).</summary>
        public static (Vector2 Right, Vector2 Ahead) Axes(float yaw)
        {
            var radians = yaw * MathF.PI / 180f;
            return (new Vector2(MathF.Cos(radians), -MathF.Sin(radians)), new Vector2(MathF.Sin(radians), MathF.Cos(radians)));
        }

        /// <summary>The unit-square point of lot point <paramref name="at"/> (x right, y down, the start's heading up).</summary>
        public Vector2 Place(Vector2 at)
        {
            var offset = at - Centre;
            return new Vector2(0.5f + Vector2.Dot(offset, Right) / Side, 0.5f - Vector2.Dot(offset, Ahead) / Side);
        }

        /// <summary>A piece of <paramref name="size"/> at <paramref name="local"/> in the frame of a prop at <paramref name="at"/> facing <paramref name="yaw"/>.</summary>
        public LotPiece Piece(Vector2 at, float yaw, Vector2 local, Vector2 size, bool round)
        {
            var (right, ahead) = Axes(yaw);
            var centre = Place(at + right * local.X + ahead * local.Y);
            var across = new Vector2(Vector2.Dot(right, Right), -Vector2.Dot(right, Ahead));
            var half = Vector2.Max(size / Side, new Vector2(Thinnest)) / 2f;
            return new LotPiece(centre, half, across, round);
        }
    }
}
