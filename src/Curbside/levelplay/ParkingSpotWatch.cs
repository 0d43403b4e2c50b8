using Curbside.Content.Cars;
using Curbside.LevelPlay.Results;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.LevelPlay;

/// <summary>
/// On the parking spot's trigger: reports the player's car, once per physics step, while it stands still with its
/// whole footprint inside the spot. Anything else in the spot (a pushed cone, another car) counts for nothing. The
/// spot's floor, when given, lights blue while the car is partly in the spot and green once it is parked; both
/// colours keep the yellow lines plain to see.
/// </summary>
public sealed class ParkingSpotWatch : Component
{
    /// <summary>Below this speed, in metres per second, the car counts as standing.</summary>
    public const float StandingSpeed = 0.3f;

    /// <summary>The floor's colour while some of the car is in the spot.</summary>
    public static readonly Color InsideColour = new(0.2f, 0.5f, 0.95f);

    /// <summary>The floor's colour while the car is parked.</summary>
    public static readonly Color ParkedColour = new(0.2f, 0.9f, 0.35f);

    /// <summary>The player's car.</summary>
    public Rigidbody? car;

    /// <summary>The body of the car on the road, whose corners must be in the spot.</summary>
    public Func<BodyProfile?> body = () => null;

    /// <summary>The spot's floor, lit by what is in the spot (none: nothing is lit).</summary>
    public Material? Floor;

    /// <summary>Whether some of the car was in the spot in the last physics step.</summary>
    public bool Inside { get; private set; }

    /// <summary>Whether the car stood parked in the last physics step (a car held still by the level keeps its last state).</summary>
    public bool Parked { get; private set; }

    BoxCollider? volume;
    bool seenThisStep;
    Color idle;

    /// <inheritdoc/>
    protected override void Awake() => volume = GetComponent<BoxCollider>();

    /// <inheritdoc/>
    protected override void Start() => idle = Floor?.Color ?? Color.Black;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!seenThisStep && car is not { IsKinematic: true })
            Inside = Parked = false;
        seenThisStep = false;
    }

    /// <inheritdoc/>
    protected override void OnTriggerStay(Collider other)
    {
        if (seenThisStep || car is null || other.AttachedRigidbody != car)
            return;
        seenThisStep = true;
        Inside = true;
        Parked = car.Velocity.Length() < StandingSpeed && WholeCarInside();
        if (Parked)
            ResultRouter.instance?.Parked();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Floor is null)
            return;
        var colour = Parked ? ParkedColour : Inside ? InsideColour : idle;
        Floor.Color = colour;
        Floor.EmissionColor = Inside ? colour * 0.6f : Color.Black;
    }

    bool WholeCarInside()
    {
        if (volume is null || body() is not { } profile)
            return false;
        var corners = ParkingFootprint.Of(profile);
        return ParkingFootprint.Inside(corners, car!.Position, car.Rotation, Transform.Position, Transform.Rotation, volume.Size);
    }
}
