using static Curbside.LevelTool.Courses.Finish;
using static Curbside.LevelTool.Courses.Stage;

namespace Curbside.LevelTool.Courses;

/// <summary>
/// The recipes of the hundred levels. Each mode teaches the skills in its own order and gets harder level by level:
/// its difficulty runs from its first to its last level, which narrows lots, gaps, gates and garages, closes in the
/// neighbours and speeds up whatever moves.
/// </summary>
public static class CourseBook
{
    static readonly (Finish, Stage[])[] Day =
    [
        (Row, []), (Row, [Slalom]), (Reverse, []), (Angled, []), (Side, []),
        (Kerbside, []), (Row, [Gates]), (Garages, []), (Angled, [Slalom]), (Row, [Ramp]),
        (Side, [ConeChicane]), (Kerbside, [Slalom]), (Garages, [Gates]), (Row, [WallChicane]), (Angled, [Spinner]),
        (Side, [Ramp]), (Kerbside, [ConeChicane]), (Garages, [Slider]), (Row, [WallChicane, Spinner]), (Side, [Slalom, WallChicane]),
    ];

    static readonly (Finish, Stage[])[] Night =
    [
        (Row, []), (Reverse, []), (Angled, [Gates]), (Side, [Slalom]), (Kerbside, []),
        (Garages, []), (Row, [ConeChicane]), (Angled, [Ramp]), (Side, [Gates]), (Kerbside, [Slalom]),
        (Garages, [Spinner]), (Row, [Slider]), (Angled, [WallChicane]), (Side, [Spinner]), (Kerbside, [Gates]),
        (Garages, [ConeChicane]), (Row, [Ramp, Slalom]), (Angled, [Slider, Gates]), (Kerbside, [WallChicane]), (Garages, [Spinner, WallChicane]),
    ];

    static readonly (Finish, Stage[])[] Time =
    [
        (Row, [Slalom]), (Angled, []), (Side, [Gates]), (Kerbside, []), (Garages, [Slalom]),
        (Row, [ConeChicane]), (Angled, [Gates]), (Side, [Slalom]), (Kerbside, [Gates]), (Garages, [ConeChicane]),
        (Row, [Ramp]), (Angled, [Spinner]), (Side, [WallChicane]), (Kerbside, [Slalom]), (Garages, [Slider]),
        (Row, [Gates, Slalom]), (Angled, [ConeChicane]), (Side, [Ramp]), (Kerbside, [Spinner]), (Garages, [WallChicane]),
        (Row, [Slider, Gates]), (Angled, [WallChicane, Slalom]), (Side, [Spinner, Gates]), (Kerbside, [ConeChicane]), (Garages, [Ramp]),
        (Row, [WallChicane, Spinner]), (Angled, [Slider, ConeChicane]), (Side, [Slalom, WallChicane]), (Kerbside, [Gates, Spinner]), (Garages, [Slider, WallChicane]),
    ];

    static readonly (Finish, Stage[])[] NoHit =
    [
        (Row, [Gates]), (Garages, []), (Angled, [Slalom]), (Kerbside, []), (Side, [ConeChicane]),
        (Row, [WallChicane]), (Garages, [Slalom]), (Angled, [Gates]), (Kerbside, [Spinner]), (Side, [Slider]),
        (Row, [Ramp]), (Garages, [ConeChicane]), (Angled, [WallChicane]), (Kerbside, [Slalom]), (Side, [Gates, Slalom]),
        (Row, [Spinner, Gates]), (Garages, [Slider]), (Angled, [Ramp]), (Kerbside, [ConeChicane]), (Side, [WallChicane, Spinner]),
        (Row, [Slider, Slalom]), (Garages, [Gates, WallChicane]), (Angled, [Spinner, ConeChicane]), (Kerbside, [WallChicane]), (Side, [Ramp, Gates]),
        (Row, [WallChicane, Slider]), (Garages, [Spinner, Slalom]), (Angled, [Slider, WallChicane]), (Kerbside, [Gates, ConeChicane]), (Side, [Slalom, Spinner, WallChicane]),
    ];

    /// <summary>Levels laid out by hand, which the tool leaves as they are: the first of DAY, a timed lot and the first of NO HIT, which the game's own tests drive on.</summary>
    public static readonly IReadOnlySet<int> HandMade = new HashSet<int> { 1, 45, 71 };

    /// <summary>The recipe of global level <paramref name="number"/> (1 to 100).</summary>
    public static Course Level(int number)
    {
        var (table, first, low, high) = number switch
        {
            <= 20 => (Day, 1, 0f, 0.75f),
            <= 40 => (Night, 21, 0.1f, 0.85f),
            <= 70 => (Time, 41, 0.05f, 0.8f),
            _ => (NoHit, 71, 0.4f, 1f),
        };
        var index = number - first;
        var (finish, stages) = table[index];
        var difficulty = low + (high - low) * index / (table.Length - 1);
        var surface = number % 3 == 1 ? "grass" : "asphalt";
        return new Course(number, finish, stages, difficulty, surface, Mirror: number % 2 == 0);
    }

    /// <summary>Whether global level <paramref name="number"/> is played at night.</summary>
    public static bool IsNight(int number) => number is >= 21 and <= 40;

    /// <summary>Whether global level <paramref name="number"/> is against the clock.</summary>
    public static bool IsTimed(int number) => number is >= 41 and <= 70;

    /// <summary>Whether global level <paramref name="number"/> must be driven without a touch.</summary>
    public static bool IsNoHit(int number) => number >= 71;

    /// <summary>The practice course: an open lot with a little of everything, no neighbours to fear.</summary>
    public static Course Practice => new(0, Side, [Slalom, Ramp], 0f, "asphalt", Width: 20f);

    /// <summary>The tutorial's open course: a wide lot with a single row of bays and nothing in the way.</summary>
    public static Course Tutorial => new(0, Row, [], 0f, "grass", Width: 22f);
}
