using System.Numerics;

namespace Curbside.LevelTool.Courses;

/// <summary>How a course ends: the kind of spot the car parks in.</summary>
public enum Finish
{
    /// <summary>A bay in a row along the far wall, between parked cars.</summary>
    Row,

    /// <summary>A bay in a row behind the car, which starts facing away from it.</summary>
    Reverse,

    /// <summary>A bay in a row of bays slanted across the far wall.</summary>
    Angled,

    /// <summary>A bay in a row along the side of the lot, a right-angle turn off the aisle.</summary>
    Side,

    /// <summary>A gap along the kerb between parked cars.</summary>
    Kerbside,

    /// <summary>The middle of three walled garages.</summary>
    Garages,
}

/// <summary>What stands between the start and the spot.</summary>
public enum Stage
{
    /// <summary>Cones down the middle of the lane to weave through.</summary>
    Slalom,

    /// <summary>Rows of cones from alternate sides, each leaving a gap at the other.</summary>
    ConeChicane,

    /// <summary>Walls from alternate sides, each leaving a gap at the other.</summary>
    WallChicane,

    /// <summary>Pairs of barriers to drive between.</summary>
    Gates,

    /// <summary>Barriers turning on the spot in the middle of the lane.</summary>
    Spinner,

    /// <summary>A barrier sliding across most of the lane and back.</summary>
    Slider,

    /// <summary>A walled run up a ramp, across a deck and down again.</summary>
    Ramp,
}

/// <summary>
/// One level's recipe: how it ends, what stands in the way, how hard it is within its mode (0 to 1), and its dress.
/// Laying it out fills a <see cref="CourseSketch"/>.
/// </summary>
public sealed record Course(int Number, Finish Finish, Stage[] Stages, float Difficulty, string Surface = "asphalt", bool Mirror = false, float Width = 0f)
{
    const float StartGap = 7f;

    /// <summary>The lot's width: narrower as the course gets harder, wider for the finishes that turn off the aisle.</summary>
    public float LotWidth => Width > 0f ? Width : 17f - 2.5f * Difficulty + (Finish is Finish.Side or Finish.Kerbside ? 2f : 0f);

    float D => Difficulty;

    /// <summary>Lays the course out on <paramref name="sketch"/>.</summary>
    public void Lay(CourseSketch sketch)
    {
        sketch.Surface = Surface;
        sketch.Mirror = Mirror;
        var w = LotWidth;
        var z = StartGap;
        foreach (var stage in Stages)
            z = LayStage(sketch, stage, z, w) + 4f;
        var north = LayFinish(sketch, z, w);
        LayLot(sketch, w, north);
    }

    float LayStage(CourseSketch s, Stage stage, float z, float w)
    {
        switch (stage)
        {
            case Stage.Slalom:
            {
                var count = 4 + (int)MathF.Round(2f * D);
                var spacing = 8f - 2f * D;
                for (var i = 0; i < count; i++)
                {
                    var side = i % 2 == 0 ? 1f : -1f;
                    s.Add("cone", 0f, z + i * spacing);
                    s.Add("cone", side * (w / 2f - 1.2f), z + i * spacing);
                    s.Add("cone", side * (w / 2f - 2.2f), z + i * spacing);
                }
                return z + (count - 1) * spacing;
            }
            case Stage.ConeChicane or Stage.WallChicane:
            {
                var rows = 2 + (D > 0.6f ? 1 : 0);
                var gap = 5.6f - 1.4f * D;
                var spacing = MathF.Max(16f - 2f * D, SwerveLength(w - gap) + 5f);
                for (var i = 0; i < rows; i++)
                {
                    var side = i % 2 == 0 ? -1f : 1f;
                    var length = w - gap;
                    var centre = side * (w / 2f - length / 2f);
                    var at = z + 2f + i * spacing;
                    if (stage == Stage.WallChicane)
                    {
                        s.Wall(centre, at, length, name: "Chicane Wall");
                        continue;
                    }
                    for (var x = 0.4f; x <= length - 0.2f; x += 1.1f)
                        s.Add("cone", side * (w / 2f - x), at);
                }
                return z + 2f + (rows - 1) * spacing;
            }
            case Stage.Gates:
            {
                var opening = 4.6f - 1.2f * D;
                for (var i = 0; i < 3; i++)
                {
                    var centre = (i - 1) * (w / 5f);
                    var at = z + i * 9f;
                    s.Add("barrier", centre - opening / 2f - 1.05f, at);
                    s.Add("barrier", centre + opening / 2f + 1.05f, at);
                    s.Add("bollard", centre - opening / 2f - 2.4f, at);
                    s.Add("bollard", centre + opening / 2f + 2.4f, at);
                }
                return z + 18f;
            }
            case Stage.Spinner:
            {
                var speed = 40f + 50f * D;
                var count = D > 0.5f ? 2 : 1;
                for (var i = 0; i < count; i++)
                {
                    var x = count == 1 ? 0f : (i == 0 ? -1f : 1f) * (w / 2f - 3.4f);
                    s.Add("barrier", x, z + 3f + i * 9f, spin: i % 2 == 0 ? speed : -speed, name: "Turning Barrier");
                    s.Add("bollard", x, z + 3f + i * 9f);
                }
                return z + 3f + (count - 1) * 9f + 3f;
            }
            case Stage.Slider:
            {
                var lane = 4.2f - 0.8f * D;
                var home = -w / 2f + 1.3f;
                var reach = w - lane - 2.6f;
                s.Add("barrier", home, z + 3f, travel: new Vector3(MathF.Round(reach * 10f) / 10f, 0f, 0f), period: 6f - 2f * D, name: "Sliding Barrier");
                s.Add("cone", w / 2f - lane - 0.3f, z + 1.5f);
                s.Add("cone", w / 2f - lane - 0.3f, z + 4.5f);
                return z + 6f;
            }
            case Stage.Ramp:
            {
                const float RampWidth = 4f;
                const float Rise = 0.7f;
                var wall = RampWidth / 2f + 0.3f;
                s.Wall(-(w / 2f + wall) / 2f, z, w / 2f - wall, name: "Ramp Gate");
                s.Wall((w / 2f + wall) / 2f, z, w / 2f - wall, name: "Ramp Gate");
                s.Wall(-wall, z + 8f, 16f, 90f, "Ramp Side", 2.2f);
                s.Wall(wall, z + 8f, 16f, 90f, "Ramp Side", 2.2f);
                s.Add("ramp", 0f, z + 3f, size: new Vector3(RampWidth, Rise, 6f));
                s.Add("deck", 0f, z + 8f, size: new Vector3(RampWidth, Rise, 4f));
                s.Add("ramp", 0f, z + 13f, 180f, size: new Vector3(RampWidth, Rise, 6f));
                return z + 17f;
            }
            default:
                return z;
        }
    }

    /// <summary>The run the longest car needs to swerve <paramref name="sideways"/> metres across at an easy lock: two opposite arcs.</summary>
    static float SwerveLength(float sideways)
    {
        const float Radius = 7.6f;
        var turn = MathF.Acos(Math.Clamp(1f - sideways / (2f * Radius), -1f, 1f));
        return 2f * Radius * MathF.Sin(MathF.Min(turn, MathF.PI / 2f));
    }

    /// <summary>Lays the finish from <paramref name="z"/> on; returns the lot's north end.</summary>
    float LayFinish(CourseSketch s, float z, float w)
    {
        var neighbours = 0.35f + 0.65f * D;
        switch (Finish)
        {
            case Finish.Row or Finish.Reverse:
            {
                var row = z + 10f - 2f * D;
                var bays = Math.Min(5, (int)(w / 3f));
                var first = -(bays - 1) * 1.5f;
                var spot = 1 + s.Random.Next(bays - 2);
                s.Add("bay", 0f, row, size: new Vector3(3f, 0.01f, 6f), count: bays, name: "Bays");
                for (var i = 0; i < bays; i++)
                    if (i != spot && (Math.Abs(i - spot) == 1 || s.Random.NextSingle() < neighbours))
                        s.ParkedCar(first + i * 3f, row + 0.2f, Finish == Finish.Reverse || s.Random.Next(3) == 0 ? 180f : 0f, lit: true);
                s.Spot = (new Vector2(first + spot * 3f, row), Finish == Finish.Reverse ? 180f : 0f);
                if (Finish == Finish.Reverse && Stages.Length == 0)
                {
                    var lane = first + spot * 3f;
                    s.Start = new() { Position = new Vector3(lane, 0f, row - 13f), Yaw = 180f };
                    foreach (var side in (float[])[-1f, 1f])
                        for (var at = row - 9f; at <= row - 4f; at += 2.5f)
                            s.Add("cone", lane + side * 3.4f, at);
                }
                return row + 3.6f;
            }
            case Finish.Angled:
            {
                var slant = D > 0.5f ? 60f : 45f;
                var radians = slant * MathF.PI / 180f;
                var step = 3f / MathF.Cos(radians);
                var depth = 6f * MathF.Cos(radians) + 3f * MathF.Sin(radians);
                var row = z + 9f;
                var bays = Math.Max(3, (int)((w - 3f) / step));
                var first = -(bays - 1) * step / 2f;
                var spot = 1 + s.Random.Next(bays - 2);
                for (var i = 0; i < bays; i++)
                {
                    var x = first + i * step;
                    s.Add("bay", x, row, slant, new Vector3(3f, 0.01f, 6f));
                    if (i != spot && (Math.Abs(i - spot) == 1 || s.Random.NextSingle() < neighbours))
                        s.ParkedCar(x, row, slant, lit: true);
                }
                s.Spot = (new Vector2(first + spot * step, row), slant);
                return row + depth / 2f + 0.6f;
            }
            case Finish.Side:
            {
                var x = w / 2f - 3.3f;
                var first = z + 4f;
                var spot = 1 + s.Random.Next(2);
                for (var i = 0; i < 4; i++)
                {
                    var at = first + i * 3f;
                    if (i != spot && (Math.Abs(i - spot) == 1 || s.Random.NextSingle() < neighbours))
                        s.ParkedCar(x, at, 90f, lit: true);
                }
                s.Add("bay", x, first + 4.5f, 90f, new Vector3(3f, 0.01f, 6f), count: 4, name: "Side Bays");
                s.Spot = (new Vector2(x, first + spot * 3f), 90f);
                return first + 9f + 6f - 1.5f * D;
            }
            case Finish.Kerbside:
            {
                var x = w / 2f - 1.9f;
                var at = z + 11f;
                var room = 4.6f - 1.8f * D;
                var ahead = 3f + room + 2.7f;
                s.ParkedCar(x, at - ahead, 0f, lit: true);
                s.ParkedCar(x, at + ahead, 0f, lit: true);
                if (s.Random.NextSingle() < neighbours)
                    s.ParkedCar(x, at + ahead + 6f, 0f);
                s.Add("line", x - 1.6f, at, size: new Vector3(0.12f, 0.01f, 2f * ahead + 6f), name: "Kerb Line");
                s.Spot = (new Vector2(x, at), 0f);
                return at + ahead + 9f;
            }
            case Finish.Garages:
            {
                var lane = 4.4f - 0.9f * D;
                var at = z + 11f;
                var x = s.Random.Next(3) switch { 0 => -w / 4f, 1 => 0f, _ => w / 4f };
                x = Math.Clamp(x, -w / 2f + 1.5f * lane + 0.6f, w / 2f - 1.5f * lane - 0.6f);
                foreach (var side in (float[])[-1.5f, -0.5f, 0.5f, 1.5f])
                    s.Wall(x + side * (lane + 0.3f), at, 7f, 90f, "Garage Wall", 2.4f);
                s.Wall(x, at + 3.65f, 3f * lane + 1.2f, name: "Garage Back", height: 2.4f);
                s.ParkedCar(x - lane - 0.3f, at + 0.2f, 0f);
                if (s.Random.NextSingle() < neighbours)
                    s.ParkedCar(x + lane + 0.3f, at + 0.2f, 180f);
                s.Spot = (new Vector2(x, at), 0f);
                return at + 3.6f;
            }
            default:
                return z;
        }
    }

    void LayLot(CourseSketch s, float w, float north)
    {
        const float South = -9f;
        var length = north - South;
        var middle = (north + South) / 2f;
        s.Add("pad", 0f, middle, size: new Vector3(w + 2f, 0.02f, length + 1f), name: "Lot");
        s.Add("kerb", -(w / 2f + 0.6f), middle, size: new Vector3(1.2f, 0.15f, length), name: "West Kerb");
        s.Add("kerb", w / 2f + 0.6f, middle, size: new Vector3(1.2f, 0.15f, length), name: "East Kerb");
        s.Wall(0f, South, w + 2.4f, name: "South Wall");
        s.Wall(0f, north + 0.15f, w + 2.4f, name: "North Wall");
        var lamps = s.Night ? 12f : 22f;
        for (var at = South + 6f; at < north - 2f; at += lamps)
        {
            s.Add("lamp", -(w / 2f + 2f), at);
            if (at + lamps / 2f < north)
                s.Add("lamp", w / 2f + 2f, at + lamps / 2f);
        }
        for (var at = South - 4f; at < north + 6f; at += 7f + s.Random.NextSingle() * 6f)
        {
            var side = s.Random.Next(2) == 0 ? -1f : 1f;
            var x = side * (w / 2f + 5f + s.Random.NextSingle() * 8f);
            if (s.Random.Next(3) == 0)
                s.Add("bush", x, at, scale: 0.8f + s.Random.NextSingle() * 0.5f);
            else
                s.Add("tree", x, at, scale: 0.9f + s.Random.NextSingle() * 0.5f);
        }
        s.Add("building", -(w / 2f + 26f), middle, size: new Vector3(16f, 9f + s.Random.Next(8), MathF.Max(20f, length * 0.6f)));
        if (s.Random.Next(2) == 0)
            s.Add("building", w / 2f + 28f, middle + 8f, size: new Vector3(14f, 12f + s.Random.Next(10), 24f));
        if (s.Night)
            s.Light(0f, (north + South) / 2f, 8f, 18f);
    }
}
