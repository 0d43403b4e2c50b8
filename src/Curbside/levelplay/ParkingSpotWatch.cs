using Curbside.Content.Cars;
using Curbside.LevelPlay.Results;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.LevelPlay;

/// <summary>
/// On the parking spot's trigger: reports the player's car, once per physics step, while it stands still with its
/// whole footprint inside the spot. Anything else in the spot (a pushed cone, another car) counts for nothing.
/// </summary>
public sealed class ParkingSpotWatch : Component
{
    /// <summary>Below this speed, in metres per second, the car counts as standing.</summary>
    public const float StandingSpeed = 0.3f;

    /// <summary>The player's car.</summary>
    public Rigidbody? car;

    /// <summary>The body of the car on the road, whose corners must be in the spot.</summary>
    public Func<BodyProfile?> body = () => null;

    /// <summary>Whether the car stood parked in the last physics step.</summary>
    public bool Parked { get; private set; }

    BoxCollider? volume;
    bool seenThisStep;

    /// <inheritdoc/>
    protected override void Awake() => volume = GetComponent<BoxCollider>();

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!seenThisStep)
            Parked = false;
        seenThisStep = false;
    }

    /// <inheritdoc/>
    protected override void OnTriggerStay(Collider other)
    {
        if (seenThisStep || car is null || other.AttachedRigidbody != car)
            return;
        seenThisStep = true;
        Parked = car.Velocity.Length() < StandingSpeed && WholeCarInside();
        if (Parked)
            ResultRouter.instance?.Parked();
    }

    bool WholeCarInside()
    {
        if (volume is null || body() is not { } profile)
            return false;
        var corners = ParkingFootprint.Of(profile);
        return ParkingFootprint.Inside(corners, car!.Position, car.Rotation, Transform.Position, Transform.Rotation, volume.Size);
    }
}
