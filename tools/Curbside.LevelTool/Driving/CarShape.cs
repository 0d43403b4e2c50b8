using Curbside.Content.Cars;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// A car as the planner sees it from above: where its rear axle sits in the body, its wheelbase and turning radius,
/// its outline, and the circles that cover the outline for quick clearance checks. Poses of the planner are poses of
/// the rear axle.
/// </summary>
public sealed class CarShape
{
    /// <summary>Room for the mirrors on each side of the hull, in metres.</summary>
    const float MirrorRoom = 0.1f;

    /// <summary>How much wider than the bicycle model the real car turns at full lock.</summary>
    public const float UndersteerFactor = 1.1f;

    /// <summary>The share of full lock the planner uses, keeping the rest for corrections.</summary>
    const float PlanLock = 0.82f;

    /// <summary>Builds the shape of <paramref name="template"/>.</summary>
    public CarShape(CarTemplate template)
    {
        Template = template;
        RearAxle = template.WheelContact(2).Z;
        Wheelbase = template.WheelContact(0).Z - RearAxle;
        MaxSteer = template.MaximumSteerAngle * MathF.PI / 180f;
        var back = float.MaxValue;
        var front = float.MinValue;
        var half = 0f;
        foreach (var (center, size) in template.Hull)
        {
            back = MathF.Min(back, center.Z - size.Z / 2f);
            front = MathF.Max(front, center.Z + size.Z / 2f);
            half = MathF.Max(half, size.X / 2f);
        }
        Back = back - RearAxle;
        Front = front - RearAxle;
        HalfWidth = half;
        var length = Front - Back;
        var count = (int)MathF.Ceiling(length / (1.6f * (half + MirrorRoom)));
        CircleRadius = MathF.Sqrt((half + MirrorRoom) * (half + MirrorRoom) + length * length / (4f * count * count));
        Circles = [.. Enumerable.Range(0, count).Select(i => Back + length * (i + 0.5f) / count)];
        PlanCurvature = PlanLock * MathF.Tan(MaxSteer) / (Wheelbase * UndersteerFactor);
    }

    /// <summary>The car's template.</summary>
    public CarTemplate Template { get; }

    /// <summary>Where the rear axle sits along the body, from the car's origin.</summary>
    public float RearAxle { get; }

    /// <summary>Front to rear axle.</summary>
    public float Wheelbase { get; }

    /// <summary>The front wheels' full lock, in radians.</summary>
    public float MaxSteer { get; }

    /// <summary>The body's rear end, from the rear axle (negative).</summary>
    public float Back { get; }

    /// <summary>The body's front end, from the rear axle.</summary>
    public float Front { get; }

    /// <summary>Half the body's width.</summary>
    public float HalfWidth { get; }

    /// <summary>The radius of the covering circles.</summary>
    public float CircleRadius { get; }

    /// <summary>The covering circles' centres along the car, from the rear axle.</summary>
    public IReadOnlyList<float> Circles { get; }

    /// <summary>The sharpest curvature the planner turns at.</summary>
    public float PlanCurvature { get; }

    /// <summary>From the rear axle to the middle of the body.</summary>
    public float Middle => (Front + Back) / 2f;

    /// <summary>The stick travel that steers the car along curvature <paramref name="curvature"/>.</summary>
    public float SteeringFor(float curvature) => MathF.Atan(curvature * Wheelbase * UndersteerFactor) / MaxSteer;

    /// <summary>The four corners of the body (without mirrors) at rear-axle pose <paramref name="pose"/>.</summary>
    public IEnumerable<System.Numerics.Vector2> Corners(Pose pose)
    {
        foreach (var along in (float[])[Back, Front])
            foreach (var side in (float[])[-HalfWidth, HalfWidth])
                yield return pose.At + pose.Forward * along + pose.Right * side;
    }
}
