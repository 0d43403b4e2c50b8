using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Rendering;

namespace Curbside.LevelTool.Courses;

/// <summary>
/// A level being laid out: a lot running north (+Z) from the start, the props placed on it from the prop library, and
/// the parking spot. Every spot is one size, long and wide enough for the longest car of the garage.
/// </summary>
public sealed class CourseSketch(string id, Random random)
{
    /// <summary>The size of every parking spot: width, trigger height and length.</summary>
    public static readonly Vector3 SpotSize = new(3f, 1.5f, 6f);

    static readonly string[] CarNames = ["Pipit", "Marlowe", "Bramblejack", "Scree"];

    static readonly Color[] Paints =
    [
        new(0.12f, 0.32f, 0.72f), new(0.9f, 0.9f, 0.88f), new(0.72f, 0.1f, 0.12f), new(0.16f, 0.5f, 0.3f),
        new(0.95f, 0.72f, 0.12f), new(0.2f, 0.2f, 0.22f), new(0.55f, 0.58f, 0.62f), new(0.45f, 0.25f, 0.6f),
    ];

    readonly List<PlacedProp> props = [];
    readonly List<NightLight> lights = [];

    /// <summary>Whether the layout is mirrored east for west as it is placed.</summary>
    public bool Mirror { get; set; }

    /// <summary>The random source of this level's small choices (paints, models, trees).</summary>
    public Random Random { get; } = random;

    /// <summary>Whether the level is played at night.</summary>
    public bool Night { get; set; }

    /// <summary>The ground's surface.</summary>
    public string Surface { get; set; } = "asphalt";

    /// <summary>Where the car starts.</summary>
    public LevelPose Start { get; set; } = new() { Position = Vector3.Zero };

    /// <summary>The spot's centre and heading.</summary>
    public (Vector2 Centre, float Yaw) Spot { get; set; }

    /// <summary>Seconds allowed, for a level against the clock.</summary>
    public float? TimeLimit { get; set; }

    /// <summary>The sun's height and direction in degrees.</summary>
    public Vector2 Sun { get; set; } = new(45f, -35f);

    /// <summary>Places a prop.</summary>
    public void Add(string kind, float x, float z, float yaw = 0f, Vector3? size = null, string? name = null, float? scale = null, Color? colour = null,
        int? count = null, float? spin = null, Vector3? travel = null, float? period = null)
        => props.Add(new PlacedProp
        {
            Kind = kind, Name = name, Position = new Vector3(Round(X(x)), 0f, Round(z)), Yaw = Round(Yaw(yaw)), Size = size is { } v ? new Vector3(Round(v.X), Round(v.Y), Round(v.Z)) : null, Scale = scale is { } k ? Round(k) : null, Colour = colour,
            Count = count, Spin = Mirror ? -spin : spin, Travel = Mirror && travel is { } t ? t with { X = -t.X } : travel, Period = period,
        });

    /// <summary>A wall of <paramref name="length"/> metres centred at (x, z), running along X when <paramref name="yaw"/> is 0.</summary>
    public void Wall(float x, float z, float length, float yaw = 0f, string? name = null, float height = 1.2f)
        => Add("wall", x, z, yaw, new Vector3(Round(length), height, 0.3f), name);

    /// <summary>A parked car of a random model and paint, facing <paramref name="yaw"/>; lit at night when <paramref name="lit"/>.</summary>
    public void ParkedCar(float x, float z, float yaw, bool lit = false)
    {
        props.Add(new PlacedProp
        {
            Kind = "parked-car", Position = new Vector3(Round(X(x)), 0f, Round(z)), Yaw = Round(Yaw(yaw)),
            Car = CarNames[Random.Next(CarNames.Length)], Colour = Paints[Random.Next(Paints.Length)], Headlights = Night && lit ? true : null,
        });
    }

    /// <summary>A night light over (x, z).</summary>
    public void Light(float x, float z, float height = 6f, float range = 14f)
        => lights.Add(new NightLight { Position = new Vector3(Round(X(x)), height, Round(z)), Range = range, Intensity = 1.6f });

    /// <summary>The level record.</summary>
    public Level Build() => new()
    {
        Id = id,
        Ground = new LevelGround { Surface = Surface, Size = new Vector2(300f, 300f) },
        Sky = new LevelSky { Night = Night, Sun = Sun },
        Start = new LevelPose { Position = Start.Position with { X = Round(X(Start.Position.X)) }, Yaw = Round(Yaw(Start.Yaw)) },
        Spot = new ParkingSpot { Position = new Vector3(Round(X(Spot.Centre.X)), 0f, Round(Spot.Centre.Y)), Yaw = Round(Yaw(Spot.Yaw)), Size = SpotSize },
        Props = props,
        Lights = lights,
        TimeLimit = TimeLimit,
    };

    float X(float x) => Mirror ? -x : x;

    float Yaw(float yaw)
    {
        var turned = Mirror ? -yaw : yaw;
        return turned > 180f ? turned - 360f : turned <= -180f ? turned + 360f : turned;
    }

    static float Round(float value) => MathF.Round(value * 100f) / 100f + 0f;
}
