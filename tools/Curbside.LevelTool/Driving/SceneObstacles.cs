using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.LevelTool.Driving;

/// <summary>Reads what the car must keep clear of from the props the level built: each solid collider's footprint, and the whole ground a moving prop sweeps.</summary>
public static class SceneObstacles
{
    /// <summary>Kinds a car may drive onto or over.</summary>
    static readonly HashSet<string> Driveable = ["pad", "bay", "line", "ramp", "deck"];

    /// <summary>Steps along a sliding prop's travel at which its footprint is stamped.</summary>
    const int TravelSteps = 12;

    /// <summary>The obstacles of <paramref name="level"/>, whose props stand in order under <paramref name="holder"/>.</summary>
    public static IReadOnlyList<Obstacle> Read(Level level, Transform holder)
        => Read(level, [.. Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild)]);

    /// <summary>The obstacles of <paramref name="level"/>, whose props were built as <paramref name="roots"/>, in the file's order.</summary>
    public static IReadOnlyList<Obstacle> Read(Level level, IReadOnlyList<Transform> roots)
    {
        var found = new List<Obstacle>();
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < level.Props.Count && i < roots.Count; i++)
        {
            var placed = level.Props[i];
            if (Driveable.Contains(placed.Kind))
                continue;
            var root = roots[i];
            boxes.Clear();
            root.GameObject.GetComponentsInChildren(boxes, includeInactive: true);
            var footprints = boxes.Where(box => !box.IsTrigger).Select(Footprint).ToList();
            if (placed.Spin is not null)
            {
                var centre = new Vector2(root.Position.X, root.Position.Z);
                var reach = footprints.Select(f => Vector2.Distance(f.Centre, centre) + f.Half.Length()).DefaultIfEmpty(0f).Max();
                found.Add(Obstacle.Disc(centre, reach));
            }
            else if (placed.Travel is { } travel)
            {
                for (var step = 0; step <= TravelSteps; step++)
                {
                    var offset = new Vector2(travel.X, travel.Z) * step / TravelSteps;
                    found.AddRange(footprints.Select(f => f with { Centre = f.Centre + offset }));
                }
            }
            else
            {
                found.AddRange(footprints);
            }
        }
        return found;
    }

    static Obstacle Footprint(BoxCollider box)
    {
        var transform = box.Transform;
        var centre = transform.TransformPoint(box.Center);
        var scale = transform.LossyScale * box.Size / 2f;
        var across = transform.TransformDirection(Vector3.UnitX) * scale.X;
        var along = transform.TransformDirection(Vector3.UnitZ) * scale.Z;
        var axis = new Vector2(across.X, across.Z);
        var width = axis.Length();
        axis = width > 1e-5f ? axis / width : Vector2.UnitX;
        var length = new Vector2(along.X, along.Z).Length();
        return new Obstacle(new Vector2(centre.X, centre.Z), axis, new Vector2(width, length));
    }
}
