using System.Numerics;
using Curbside.Audio;
using Curbside.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;

namespace Curbside.LevelPlay;

/// <summary>
/// The parking sensor of the cars that have one: a fan of rays from each bumper finds the nearest obstacle ahead or
/// behind, the beeps come faster as it comes closer and a bar on the HUD fills from green to red. It is quiet and
/// hidden above walking speed.
/// </summary>
public sealed class ParkingSensor : Component
{
    /// <summary>How far the sensor sees from a bumper, in metres.</summary>
    public const float Range = 3f;

    /// <summary>Above this speed, in metres per second, the sensor is off.</summary>
    public const float WalkingSpeed = 2f;

    /// <summary>Seconds between beeps at the edge of the range.</summary>
    public const float SlowestInterval = 0.9f;

    /// <summary>Seconds between beeps right at the obstacle.</summary>
    public const float FastestInterval = 0.1f;

    const int RaysPerBumper = 5;
    const float FanDegrees = 50f;
    const float RayHeight = 0.45f;
    const float ClearOfBody = 0.03f;

    static readonly Color Far = new(0.25f, 0.85f, 0.35f);
    static readonly Color Middle = new(0.98f, 0.75f, 0.15f);
    static readonly Color Near = new(0.92f, 0.2f, 0.18f);

    float sinceBeep;

    /// <summary>The car's body.</summary>
    public Rigidbody? car;

    /// <summary>The distance bar's panel.</summary>
    public GameObject? barPanel;

    /// <summary>The distance bar: fuller and redder as the obstacle comes closer.</summary>
    public Image? bar;

    /// <summary>The distance to the nearest obstacle seen, or infinity.</summary>
    public float Nearest { get; private set; } = float.PositiveInfinity;

    /// <summary>Whether the sensor is working (the car has one and moves slowly enough).</summary>
    public bool Active { get; private set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        Active = Fitted() && car!.Velocity.Length() <= WalkingSpeed;
        Nearest = Active ? Measure() : float.PositiveInfinity;
        var seen = Nearest < Range;
        barPanel?.SetActive(seen);
        if (!seen)
        {
            sinceBeep = SlowestInterval;
            return;
        }
        var closeness = 1f - Nearest / Range;
        if (bar is not null)
        {
            bar.FillAmount = closeness;
            bar.Color = closeness < 0.5f ? Color.Lerp(Far, Middle, closeness * 2f) : Color.Lerp(Middle, Near, closeness * 2f - 1f);
        }
        sinceBeep += Time.DeltaTime;
        if (sinceBeep < Interval(Nearest))
            return;
        sinceBeep = 0f;
        SoundManager.instance?.PlaySensorBeep();
    }

    /// <summary>Seconds between beeps with the nearest obstacle at <paramref name="distance"/> metres.</summary>
    public static float Interval(float distance) => Maths.Lerp(FastestInterval, SlowestInterval, Maths.Clamp01(distance / Range));

    bool Fitted() => car is not null && CarSelectionManager.instance?.Current?.GetComponent<CarItem>() is { Sensor: true };

    float Measure()
    {
        if (CarSelectionManager.instance?.Current?.Template is not { } template)
            return float.PositiveInfinity;
        var (front, rear) = Bumpers(template);
        var frame = car!.Transform;
        return MathF.Min(Fan(frame, front, 1f), Fan(frame, rear, -1f));
    }

    float Fan(Transform frame, float bumper, float ahead)
    {
        var nearest = float.PositiveInfinity;
        var origin = frame.TransformPoint(new Vector3(0f, RayHeight, bumper + ahead * ClearOfBody));
        for (var i = 0; i < RaysPerBumper; i++)
        {
            var degrees = -FanDegrees / 2f + FanDegrees * i / (RaysPerBumper - 1);
            var local = new Vector3(MathF.Sin(Maths.Radians(degrees)), 0f, ahead * MathF.Cos(Maths.Radians(degrees)));
            var direction = frame.TransformDirection(local);
            if (Physics.Raycast(origin, direction, out var hit, Range) && hit.Rigidbody != car)
                nearest = MathF.Min(nearest, hit.Distance + ClearOfBody);
        }
        return nearest;
    }

    static (float Front, float Rear) Bumpers(Content.Cars.CarTemplate template)
    {
        var front = float.NegativeInfinity;
        var rear = float.PositiveInfinity;
        var hull = template.Hull;
        for (var i = 0; i < hull.Count; i++)
        {
            var (center, size) = hull[i];
            front = MathF.Max(front, center.Z + size.Z / 2f);
            rear = MathF.Min(rear, center.Z - size.Z / 2f);
        }
        return (front, rear);
    }
}
