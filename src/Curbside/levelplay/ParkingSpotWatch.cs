using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.LevelPlay;

/// <summary>On the parking spot's trigger: reports the player's car once it stands still inside.</summary>
public sealed class ParkingSpotWatch : Component
{
    /// <summary>Below this speed, in metres per second, the car counts as standing.</summary>
    public const float StandingSpeed = 0.3f;

    /// <summary>The player's car.</summary>
    public Rigidbody? car;

    /// <summary>Whether the car has been reported parked.</summary>
    public bool reported;

    /// <inheritdoc/>
    protected override void OnTriggerStay(Collider other)
    {
        if (reported || car is null || other.AttachedRigidbody != car || car.Velocity.Length() >= StandingSpeed)
            return;
        reported = true;
        LevelReports.Parked();
    }
}
