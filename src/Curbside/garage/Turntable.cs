using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Garage;

/// <summary>Turns the store's stand slowly round, so the car on it shows every side.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 14f;

    /// <inheritdoc/>
    protected override void Update() => Transform.Rotate(new Vector3(0f, Speed * Time.DeltaTime, 0f));
}
