using Curbside.Platform.Objects;

namespace Curbside.Content.Cars;

/// <summary>
/// The looks of a built car, without its physics: one object per surface under the car (the painted one is "Body"),
/// the switchable lights, and four wheel hubs (0 front left, 1 front right, 2 rear left, 3 rear right), each with its
/// "Tyre" and "Rim".
/// </summary>
public sealed record CarModel(GameObject Body, CarMaterials Materials, CarLights Lights, IReadOnlyList<GameObject> WheelMeshes)
{
    /// <summary>The parts its driver cannot see from the seat: the glass, the rear lamps, the number plates, the tyres and rims.</summary>
    public IReadOnlyList<GameObject> OutOfSightFromSeat { get; init; } = [];
}
