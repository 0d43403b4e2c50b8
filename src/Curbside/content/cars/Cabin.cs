using System.Numerics;

namespace Curbside.Content.Cars;

/// <summary>Where the driver sits in a car: the eyes (left-hand drive, so x is negative) and the z where the windscreen meets the bonnet.</summary>
public sealed record Cabin(Vector3 Eye, float ScreenBase);
