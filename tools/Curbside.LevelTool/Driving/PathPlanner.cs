/*
 * Turns a start pose and a parking spot into a drivable list of legs, or null when the search runs
 * dry or spends its expansions. Plan first has BuildWalk fill the grid that Walked and Heuristic
 * read, so neither gives a useful answer before that. Each node taken from the queue may try Shot,
 * and the first clear shot ends the search, with Assemble joining it to the chain of steps behind
 * it. Otherwise Step grows the node into new ones. The grid, its goal and the expansion count are
 * instance state that each Plan overwrites, so one planner must not run two plans at once.
 */
using System.Numerics;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// Plans a drive for a car-like robot into the parking spot: a search over short forward and reverse arcs at five
/// steering settings (hybrid A*), guided by the walking distance to the spot round the obstacles, which finishes with
/// a shortest-turns shot straight into the spot once one clears the obstacles.
/// </summary>
public sealed class PathPlanner(CourseMap map, CarShape car, float margin, int maxExpansions = 250_000)
{
    /// <summary>Length of one search step.</summary>
    const float StepLength = 0.8f;

    /// <summary>How often a step is checked for room.</summary>
    const float CheckLength = 0.2f;

    /// <summary>The straight run into the spot that every shot ends with.</summary>
    const float Approach = 1.2f;

    /// <summary>
    /// Costs are in metres of forward driving: reverse multiplies a step's length, the others are
    /// added per step. A change of direction at 4 weighs as much as five forward steps of 0.8.
    /// </summary>
    const float ReverseCost = 1.4f;
    const float SwitchCost = 4f;
    const float SteerChangeCost = 0.3f;
    const float SteerCost = 0.15f;
    const float HeadingCell = MathF.PI / 36f;
    const float PositionCell = 0.4f;

    /// <summary>
    /// Fractions of the car's planning curvature, negative to the left. The same share bends the
    /// same way in both gears, since only the distance changes sign in reverse.
    /// </summary>
    static readonly float[] SteerShares = [-1f, -0.5f, 0f, 0.5f, 1f];

    /// <summary>
    /// Row by row, indexed r * walkColumns + c; infinity marks a cell from which the spot was not
    /// reached.
    /// </summary>
    float[] walk = [];
    int walkColumns;
    int walkRows;
    const float WalkCell = 0.5f;

    /// <summary>Nodes the last search expanded.</summary>
    public int Expanded { get; private set; }

    /// <summary>A path from <paramref name="start"/> (a rear-axle pose) into <paramref name="spot"/>, or none when the search finds no way.</summary>
    public DrivePath? Plan(Pose start, SpotArea spot)
    {
        BuildWalk(spot.Centre);
        if (!float.IsFinite(Walked(start.At + start.Forward * car.Middle)))
            return null;
        // The root's direction 0 spares the first step the switch cost, and its parent -1 ends the
        // walk back in Assemble.
        var nodes = new List<Node> { new(start, 0f, -1, 0, 0f) };
        var open = new PriorityQueue<int, float>();
        var best = new Dictionary<long, float>();
        open.Enqueue(0, Heuristic(start));
        Expanded = 0;
        while (open.TryDequeue(out var index, out _) && Expanded < maxExpansions)
        {
            var node = nodes[index];
            var key = Key(node.Pose);
            // The queue cannot lower an entry's priority, so a cheaper way into a cell is queued
            // as a second node and the dearer one is dropped here.
            if (best.TryGetValue(key, out var known) && known < node.Cost - 1e-3f)
                continue;
            Expanded++;
            var away = Vector2.Distance(node.Pose.At + node.Pose.Forward * car.Middle, spot.Centre);
            // Shots are costly, so beyond 12 m only every fourth expansion tries one, starting
            // with the first, and from 35 m none does.
            if ((away < 12f || (away < 35f && Expanded % 4 == 1)) && Shot(node.Pose, spot) is { } shot)
                return Assemble(nodes, index, shot);
            foreach (var direction in (int[])[1, -1])
            {
                foreach (var share in SteerShares)
                {
                    var curvature = share * car.PlanCurvature;
                    if (Step(node.Pose, direction, curvature) is not { } next)
                        continue;
                    // Reversing at full lock after a straight forward step adds 0.8 × 1.4 + 0.15 +
                    // 4 + 0.3 = 5.57, against 0.8 for going straight on.
                    var cost = node.Cost + StepLength * (direction < 0 ? ReverseCost : 1f) + SteerCost * MathF.Abs(share)
                        + (node.Direction != 0 && node.Direction != direction ? SwitchCost : 0f)
                        + SteerChangeCost * MathF.Abs(share - node.Share);
                    var nextKey = Key(next);
                    if (best.TryGetValue(nextKey, out var seen) && seen <= cost)
                        continue;
                    best[nextKey] = cost;
                    nodes.Add(new Node(next, cost, index, direction, share));
                    open.Enqueue(nodes.Count - 1, cost + Heuristic(next));
                }
            }
        }
        return null;
    }

    Pose? Step(Pose from, int direction, float curvature)
    {
        var pose = from;
        // Checks at 0.2, 0.4, 0.6 and 0.8 m, each measured afresh from the start of the arc. The
        // small tolerance keeps rounding in the sum from losing the last check, whose pose is the
        // result.
        for (var s = CheckLength; s <= StepLength + 1e-4f; s += CheckLength)
        {
            pose = from.Along(curvature, direction * s);
            if (map.Clearance(car, pose) < margin)
                return null;
        }
        return pose;
    }

    /// <summary>The first shot from <paramref name="from"/> into the spot that keeps clear: forward or in reverse, facing either way.</summary>
    DrivePath? Shot(Pose from, SpotArea spot)
    {
        // All goals, gears and candidate turns are compared, and the shortest clear path wins.
        DrivePath? shortest = null;
        foreach (var goal in spot.RearAxlePoses(car))
        {
            foreach (var direction in (int[])[1, -1])
            {
                // Dubins only drives forward, so a reverse shot is solved for a car facing
                // backwards. Its right is the real car's left, hence the curvature's sign flips
                // along with the direction below.
                var start = direction > 0 ? from : from.Turned;
                var end = direction > 0 ? goal : goal.Turned;
                var before = end.Ahead(-Approach);
                foreach (var pieces in Dubins.Paths(start, before, 1f / car.PlanCurvature).Take(2))
                {
                    var path = new DrivePath();
                    foreach (var piece in pieces)
                        path.Add(from, direction, direction * piece.Curvature, piece.Length);
                    path.Add(from, direction, 0f, Approach);
                    // Length is compared first because it is cheaper than testing clearance along
                    // the path.
                    if (shortest is not null && path.Length >= shortest.Length)
                        continue;
                    if (Clear(path))
                        shortest = path;
                }
            }
        }
        return shortest;
    }

    bool Clear(DrivePath path)
    {
        foreach (var leg in path.Legs)
            for (var i = 0; i < leg.Points.Count; i += 2)
                if (map.Clearance(car, leg.Points[i]) < margin)
                    return false;
        return true;
    }

    DrivePath Assemble(List<Node> nodes, int last, DrivePath shot)
    {
        var chain = new List<Node>();
        for (var i = last; i >= 0; i = nodes[i].Parent)
            chain.Add(nodes[i]);
        chain.Reverse();
        var path = new DrivePath();
        // Starts at 1 because each node holds the step that led into it, and the root has none.
        for (var i = 1; i < chain.Count; i++)
            path.Add(chain[0].Pose, chain[i].Direction, chain[i].Share * car.PlanCurvature, StepLength);
        var from = chain[^1].Pose;
        foreach (var leg in shot.Legs)
        {
            // Point 0 is skipped, being the pose where the path already ends. A new leg repeats
            // the previous leg's last point, so legs meet where the gear changes.
            for (var i = 1; i < leg.Points.Count; i++)
            {
                if (path.Legs.Count == 0 || path.Legs[^1].Direction != leg.Direction)
                    path.Legs.Add(new PathLeg(leg.Direction, [path.Legs.Count == 0 ? from : path.Legs[^1].Points[^1]]));
                path.Legs[^1].Points.Add(leg.Points[i]);
            }
        }
        return path;
    }

    float Heuristic(Pose pose)
    {
        var centre = pose.At + pose.Forward * car.Middle;
        var straight = Vector2.Distance(centre, walkGoal);
        var walked = Walked(centre);
        // A pose with no walkable cell nearby is ranked 50 m worse rather than discarded.
        return float.IsFinite(walked) ? MathF.Max(straight, walked) : straight + 50f;
    }

    /// <summary>The walking distance from <paramref name="centre"/> to the spot: the least over the cells within a metre, infinite when none leads there.</summary>
    float Walked(Vector2 centre)
    {
        var column = (int)((centre.X - map.Min.X) / WalkCell);
        var row = (int)((centre.Y - map.Min.Y) / WalkCell);
        var least = float.PositiveInfinity;
        for (var r = row - 2; r <= row + 2; r++)
            for (var c = column - 2; c <= column + 2; c++)
                if (c >= 0 && r >= 0 && c < walkColumns && r < walkRows)
                    least = MathF.Min(least, walk[r * walkColumns + c]);
        return least;
    }

    Vector2 walkGoal;

    /// <summary>The walking distance from every half-metre cell to <paramref name="goal"/> for a point as wide as the car, round the obstacles.</summary>
    void BuildWalk(Vector2 goal)
    {
        walkGoal = goal;
        walkColumns = (int)(map.Columns * CourseMap.Cell / WalkCell);
        walkRows = (int)(map.Rows * CourseMap.Cell / WalkCell);
        walk = new float[walkColumns * walkRows];
        Array.Fill(walk, float.PositiveInfinity);
        var open = new PriorityQueue<int, float>();
        var gc = (int)((goal.X - map.Min.X) / WalkCell);
        var gr = (int)((goal.Y - map.Min.Y) / WalkCell);
        // With the goal off the map the grid stays infinite, and Plan returns null.
        if (gc < 0 || gr < 0 || gc >= walkColumns || gr >= walkRows)
            return;
        // Distances spread outward from the goal, whose own cell is seeded without a room test.
        walk[gr * walkColumns + gc] = 0f;
        open.Enqueue(gr * walkColumns + gc, 0f);
        var free = car.HalfWidth * 0.9f;
        while (open.TryDequeue(out var cell, out var distance))
        {
            if (distance > walk[cell])
                continue;
            var column = cell % walkColumns;
            var row = cell / walkColumns;
            for (var dr = -1; dr <= 1; dr++)
            {
                for (var dc = -1; dc <= 1; dc++)
                {
                    var c = column + dc;
                    var r = row + dr;
                    if ((dr == 0 && dc == 0) || c < 0 || r < 0 || c >= walkColumns || r >= walkRows)
                        continue;
                    var next = r * walkColumns + c;
                    var centre = map.Min + new Vector2((c + 0.5f) * WalkCell, (r + 0.5f) * WalkCell);
                    if (map.Room(centre) < free)
                        continue;
                    var step = distance + WalkCell * (dr != 0 && dc != 0 ? 1.4142f : 1f);
                    if (step >= walk[next])
                        continue;
                    walk[next] = step;
                    open.Enqueue(next, step);
                }
            }
        }
    }

    /// <summary>
    /// Poses sharing a 0.4 m square and a 5° heading band count as one state. The offsets keep each
    /// field positive so they cannot run together: X 1.0, Z -0.3, yaw 0 gives 100002, 99999 and
    /// 100, packed as 100002099999100.
    /// </summary>
    static long Key(Pose pose)
    {
        var x = (long)MathF.Floor(pose.X / PositionCell) + 100_000;
        var z = (long)MathF.Floor(pose.Z / PositionCell) + 100_000;
        var h = (long)MathF.Floor(Pose.Wrap(pose.Yaw) / HeadingCell) + 100;
        return (x * 1_000_000 + z) * 1_000 + h;
    }

    readonly record struct Node(Pose Pose, float Cost, int Parent, int Direction, float Share);
}
