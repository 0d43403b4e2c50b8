using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>A car built from a template: its root object and the parts other components wire to.</summary>
public sealed record CarRig(
    CarTemplate Template,
    GameObject Root,
    Rigidbody Rigidbody,
    CarController Controller,
    GameObject Body,
    CarMaterials Materials,
    IReadOnlyList<WheelCollider> Wheels,
    IReadOnlyList<GameObject> WheelMeshes)
{
    /// <summary>The body material the garage paints.</summary>
    public Material BodyMaterial => Materials.Paint;

    /// <summary>The head, tail, brake and reversing lights, to switch on and off.</summary>
    public required CarLights Lights { get; init; }
}
