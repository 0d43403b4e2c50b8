/*
 * Checks a level's values against fixed limits and hands back a single problem, or none, for the
 * caller to report. Find makes a fresh LevelChecker for each call and passes it through Pose,
 * Prop, Option and Light. These return nothing; they report into that shared checker under a field
 * path that each step extends, as "props[3]" becomes "props[3].scale". The result is whatever the
 * checker then holds as First.
 */
using System.Numerics;
using Curbside.Content.Props;

namespace Curbside.Content.Levels;

/// <summary>The limits a level must keep to be built: known kinds, sizes and positions within the lot, sane lights and times.</summary>
static class LevelRules
{
    /// <summary>How far from the centre anything may stand, in metres.</summary>
    public const float Reach = 2000f;

    /// <summary>How far a sliding prop may travel along each axis, in metres.</summary>
    const float MaxTravel = 200f;

    /// <summary>The first problem of <paramref name="level"/> read from the file named <paramref name="fileId"/> (without ".json"), or none.</summary>
    public static LevelProblem? Find(Level level, string fileId)
    {
        var check = new LevelChecker();
        if (level.Id != fileId)
            check.Fail("id", $"'{level.Id}' is not the file's name '{fileId}'");
        if (!LevelGround.Surfaces.Contains(level.Ground.Surface))
            check.Fail("ground.surface", $"'{level.Ground.Surface}' is not one of {string.Join(", ", LevelGround.Surfaces)}");
        // The limit of 4000 m is the full width from -Reach to +Reach.
        check.Positive("ground.size[0]", level.Ground.Size.X, 2f * Reach);
        check.Positive("ground.size[1]", level.Ground.Size.Y, 2f * Reach);
        check.Range("sky.sun[0]", level.Sky.Sun.X, -90f, 90f);
        check.Range("sky.sun[1]", level.Sky.Sun.Y, -360f, 360f);
        Pose(check, "start", level.Start.Position, level.Start.Yaw);
        Pose(check, "spot", level.Spot.Position, level.Spot.Yaw);
        check.Positive("spot.size", level.Spot.Size, 30f);
        for (var i = 0; i < level.Props.Count; i++)
            Prop(check, $"props[{i}]", level.Props[i]);
        for (var i = 0; i < level.Lights.Count; i++)
            Light(check, $"lights[{i}]", level.Lights[i]);
        // A level without a time limit skips this check.
        if (level.TimeLimit is { } limit)
            check.Positive("timeLimit", limit, 3600f);
        return check.First;
    }

    static void Pose(LevelChecker check, string field, Vector3 position, float yaw)
    {
        check.Range(field + ".position", position, -Reach, Reach);
        check.Range(field + ".yaw", yaw, -360f, 360f);
    }

    static void Prop(LevelChecker check, string field, PlacedProp placed)
    {
        var prop = PropLibrary.Find(placed.Kind);
        // An unknown kind ends the prop's checks here, because the later ones read the kind's
        // options and would fail on null.
        if (prop is null)
        {
            check.Fail(field + ".kind", $"'{placed.Kind}' is not a prop kind (known: {string.Join(", ", PropLibrary.Kinds)})");
            return;
        }
        Pose(check, field, placed.Position, placed.Yaw);
        // These calls test presence, not value, so an option the kind has no use for is reported
        // even when its value is in range. Spin, travel and period are not tied to an option here.
        Option(check, field, "scale", placed.Scale is not null, prop, PropOptions.Scale);
        Option(check, field, "size", placed.Size is not null, prop, PropOptions.Size);
        Option(check, field, "colour", placed.Colour is not null, prop, PropOptions.Colour);
        Option(check, field, "car", placed.Car is not null, prop, PropOptions.Car);
        Option(check, field, "headlights", placed.Headlights is not null, prop, PropOptions.Headlights);
        Option(check, field, "count", placed.Count is not null, prop, PropOptions.Count);
        if (placed.Scale is { } scale)
            check.Range(field + ".scale", scale, 0.1f, 20f);
        if (placed.Size is { } size)
            check.Positive(field + ".size", size, 500f);
        // A missing count does not match the pattern and passes; 1 and 200 pass, 0 and 201 fail.
        if (placed.Count is { } count and (< 1 or > 200))
            check.Fail(field + ".count", $"{count} is outside 1..200");
        if (placed.Spin is { } spin)
            check.Range(field + ".spin", spin, -1440f, 1440f);
        if (placed.Travel is { } travel)
            check.Range(field + ".travel", travel, -MaxTravel, MaxTravel);
        // A period alone is refused. With travel it must be at least 0.5, which keeps it off zero,
        // since PropMotion divides by its period. Travel without a period passes.
        if (placed.Period is { } period && placed.Travel is null)
            check.Fail(field + ".period", "only a prop that travels has a period");
        else if (placed.Period is { } time)
            check.Range(field + ".period", time, 0.5f, 600f);
        // The kind's own check names its field relative to the prop, so the prop's path is put in
        // front.
        if (prop.Check(placed) is { } problem)
            check.Fail(field + "." + problem.Field, problem.Problem);
    }

    /// <summary>
    /// Compares one option with the kind's flags in both directions. A cone declares only Scale, so
    /// a colour on props[3] gives "props[3].colour" with "a cone takes no colour"; an option in
    /// Required gives "missing" when absent.
    /// </summary>
    static void Option(LevelChecker check, string field, string name, bool given, Prop prop, PropOptions option)
    {
        if (given && !prop.Options.HasFlag(option))
            check.Fail($"{field}.{name}", $"a {prop.Kind} takes no {name}");
        else if (!given && prop.Required.HasFlag(option))
            check.Fail($"{field}.{name}", $"missing (a {prop.Kind} needs it)");
    }

    static void Light(LevelChecker check, string field, NightLight light)
    {
        check.Range(field + ".position", light.Position, -Reach, Reach);
        check.Positive(field + ".range", light.Range, 200f);
        check.Positive(field + ".intensity", light.Intensity, 20f);
        if (light.SpotAngle is { } angle)
            check.Range(field + ".spotAngle", angle, 1f, 179f);
        check.Range(field + ".aim[0]", light.Aim.X, -90f, 90f);
        check.Range(field + ".aim[1]", light.Aim.Y, -360f, 360f);
    }
}
