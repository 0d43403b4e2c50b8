using System.Numerics;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// The lot as a grid of distances to the nearest obstacle, a tenth of a metre per cell, so that the planner and the
/// driver ask "how much room is here?" in one look-up. Beyond the grid everything counts as blocked.
/// </summary>
public sealed class CourseMap
{
    /// <summary>Metres per cell.</summary>
    public const float Cell = 0.1f;

    /// <summary>Distances beyond this are not worked out; the cells hold this instead.</summary>
    public const float Horizon = 4f;

    readonly float[] distance;

    /// <summary>Builds the map of <paramref name="obstacles"/> over the rectangle from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public CourseMap(IReadOnlyList<Obstacle> obstacles, Vector2 min, Vector2 max)
    {
        Obstacles = obstacles;
        Min = min;
        Columns = (int)MathF.Ceiling((max.X - min.X) / Cell);
        Rows = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        distance = new float[Columns * Rows];
        Array.Fill(distance, Horizon);
        foreach (var obstacle in obstacles)
            Stamp(obstacle);
    }

    /// <summary>The obstacles the map was made of.</summary>
    public IReadOnlyList<Obstacle> Obstacles { get; }

    /// <summary>The corner of the grid with the smallest X and Z.</summary>
    public Vector2 Min { get; }

    /// <summary>Cells along X.</summary>
    public int Columns { get; }

    /// <summary>Cells along Z.</summary>
    public int Rows { get; }

    /// <summary>The room round <paramref name="point"/>: the distance to the nearest obstacle (at most <see cref="Horizon"/>); zero off the grid.</summary>
    public float Room(Vector2 point)
    {
        var column = (int)((point.X - Min.X) / Cell);
        var row = (int)((point.Y - Min.Y) / Cell);
        if (point.X < Min.X || point.Y < Min.Y || column >= Columns || row >= Rows)
            return 0f;
        return distance[row * Columns + column];
    }

    /// <summary>The room left round the car at <paramref name="pose"/>: the smallest gap between its covering circles and any obstacle (negative when they overlap).</summary>
    public float Clearance(CarShape car, Pose pose)
    {
        var least = float.MaxValue;
        var forward = pose.Forward;
        foreach (var along in car.Circles)
            least = MathF.Min(least, Room(pose.At + forward * along) - car.CircleRadius);
        return least;
    }

    /// <summary>The exact gap between the car's body at <paramref name="pose"/> and the nearest obstacle, sampled along its outline.</summary>
    public float BodyClearance(CarShape car, Pose pose)
    {
        var least = float.MaxValue;
        const int Samples = 8;
        for (var i = 0; i <= Samples; i++)
        {
            var along = car.Back + (car.Front - car.Back) * i / Samples;
            foreach (var side in (float[])[-car.HalfWidth, car.HalfWidth])
            {
                var point = pose.At + pose.Forward * along + pose.Right * side;
                foreach (var obstacle in Obstacles)
                    least = MathF.Min(least, obstacle.Distance(point));
            }
        }
        for (var i = 1; i < 4; i++)
        {
            var side = -car.HalfWidth + 2f * car.HalfWidth * i / 4;
            foreach (var along in (float[])[car.Back, car.Front])
            {
                var point = pose.At + pose.Forward * along + pose.Right * side;
                foreach (var obstacle in Obstacles)
                    least = MathF.Min(least, obstacle.Distance(point));
            }
        }
        return least;
    }

    void Stamp(Obstacle obstacle)
    {
        var reach = obstacle.Reach + Horizon;
        var fromColumn = Math.Max(0, (int)((obstacle.Centre.X - reach - Min.X) / Cell));
        var toColumn = Math.Min(Columns - 1, (int)((obstacle.Centre.X + reach - Min.X) / Cell));
        var fromRow = Math.Max(0, (int)((obstacle.Centre.Y - reach - Min.Y) / Cell));
        var toRow = Math.Min(Rows - 1, (int)((obstacle.Centre.Y + reach - Min.Y) / Cell));
        for (var row = fromRow; row <= toRow; row++)
        {
            for (var column = fromColumn; column <= toColumn; column++)
            {
                var centre = Min + new Vector2((column + 0.5f) * Cell, (row + 0.5f) * Cell);
                var index = row * Columns + column;
                distance[index] = MathF.Min(distance[index], obstacle.Distance(centre));
            }
        }
    }
}
