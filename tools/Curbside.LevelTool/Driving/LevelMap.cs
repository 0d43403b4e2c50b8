using System.Numerics;
using Curbside.Content.Levels;

namespace Curbside.LevelTool.Driving;

/// <summary>The planner's view of a level: its obstacles round the start and the spot, the spot itself, and the start as a rear-axle pose of a car.</summary>
public static class LevelMap
{
    /// <summary>How far round the start and the spot the driver looks for room, in metres.</summary>
    const float Reach = 30f;

    /// <summary>The map of <paramref name="level"/> from its built obstacles.</summary>
    public static CourseMap Build(Level level, IReadOnlyList<Obstacle> obstacles)
    {
        var start = new Vector2(level.Start.Position.X, level.Start.Position.Z);
        var goal = new Vector2(level.Spot.Position.X, level.Spot.Position.Z);
        var half = new Vector2(level.Ground.Size.X, level.Ground.Size.Y) / 2f;
        var min = Vector2.Max(Vector2.Min(start, goal) - new Vector2(Reach), -half);
        var max = Vector2.Min(Vector2.Max(start, goal) + new Vector2(Reach), half);
        return new CourseMap(obstacles, min, max);
    }

    /// <summary>The level's parking spot.</summary>
    public static SpotArea Spot(Level level)
        => new(new Vector2(level.Spot.Position.X, level.Spot.Position.Z), level.Spot.Yaw * MathF.PI / 180f, level.Spot.Size.X, level.Spot.Size.Z);

    /// <summary>The rear-axle pose of <paramref name="car"/> standing at the level's start.</summary>
    public static Pose Start(Level level, CarShape car)
    {
        var yaw = level.Start.Yaw * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var at = new Vector2(level.Start.Position.X, level.Start.Position.Z) + forward * car.RearAxle;
        return new Pose(at.X, at.Y, Pose.Wrap(yaw));
    }

    /// <summary>Clearances the planner asks for, most comfortable first, with the search it may spend on each.</summary>
    public static readonly (float Margin, int Expansions)[] Margins = [(0.3f, 60_000), (0.18f, 120_000), (0.1f, 250_000), (0.05f, 800_000)];

    /// <summary>A plan from <paramref name="start"/> into the spot, with the most room any plan finds; none when the spot cannot be reached.</summary>
    public static DrivePath? Plan(CourseMap map, CarShape car, Pose start, SpotArea spot)
    {
        foreach (var (margin, expansions) in Margins)
        {
            if (map.Clearance(car, start) < margin - 0.05f && margin > Margins[^1].Margin)
                continue;
            if (new PathPlanner(map, car, margin, expansions).Plan(start, spot) is { } path)
                return path;
        }
        return null;
    }
}
