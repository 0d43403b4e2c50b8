using Curbside.Content.Cars;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Garage;

/// <summary>One of the four cars under the player's car root: its template (tuning), its wheels and hubs, its body paint and its lamps.</summary>
public sealed class CarVariant : Component
{
    /// <summary>The car's make: looks, chassis and tuning.</summary>
    public CarTemplate? Template;

    /// <summary>The four wheel colliders, in wheel order.</summary>
    public WheelCollider[] Wheels = new WheelCollider[4];

    /// <summary>The four visible wheel hubs, in wheel order.</summary>
    public GameObject[] Hubs = new GameObject[4];

    /// <summary>The body material the garage paints.</summary>
    public Material? Body;

    /// <summary>Lamps lit while braking (absent when the model has none of its own).</summary>
    public GameObject? BrakeLights;

    /// <summary>Lamps lit in reverse (absent when the model has none of its own).</summary>
    public GameObject? ReverseLights;

    /// <summary>How far the car's tail lies behind its middle, in metres.</summary>
    public float Tail;

    /// <summary>The headlight beams, switched on for night levels.</summary>
    public GameObject? Headlights;

    /// <summary>The parts of the car that cannot be seen from its driver's seat (glass, rear lamps, plates, wheels).</summary>
    public IReadOnlyList<GameObject> OutOfSightFromSeat = [];
}
