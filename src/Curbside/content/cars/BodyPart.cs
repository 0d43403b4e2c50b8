using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// One primitive of a car's body, in the car's space (origin on the ground between the axles, +Z forward): its shape,
/// centre, size, turn (Euler degrees) and surface.
/// </summary>
public readonly record struct BodyPart(PrimitiveType Shape, Vector3 Position, Vector3 Size, CarSurface Surface, Vector3 Turn = default);
