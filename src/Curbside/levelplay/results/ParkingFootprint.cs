using System.Numerics;
using Curbside.Content.Cars;

namespace Curbside.LevelPlay.Results;

/// <summary>
/// Whether a car stands parked in a spot: the four corners of its body seen from above (nose and tail, at the full
/// width of the shoulders) all lie inside the spot's floor. The gameplay scene and the level verifier ask the same question.
/// </summary>
public static class ParkingFootprint
{
    /// <summary>The four corners of <paramref name="body"/> from above, in the car's space (y on the ground).</summary>
    public static Corners Of(BodyProfile body)
    {
        var nose = body.Outline[0].Z;
        var tail = body.Outline[^1].Z;
        var side = body.HalfWidth;
        return new Corners(new(-side, 0f, nose), new(side, 0f, nose), new(side, 0f, tail), new(-side, 0f, tail));
    }

    /// <summary>
    /// Whether every corner of <paramref name="corners"/>, on a car at <paramref name="carPosition"/> facing
    /// <paramref name="carRotation"/>, lies within the spot centred on <paramref name="spotCentre"/> and facing
    /// <paramref name="spotRotation"/>, whose floor is <paramref name="spotSize"/> X wide and Z long.
    /// </summary>
    public static bool Inside(in Corners corners, Vector3 carPosition, Quaternion carRotation, Vector3 spotCentre, Quaternion spotRotation, Vector3 spotSize)
    {
        var toSpot = Quaternion.Conjugate(spotRotation);
        var halfX = spotSize.X / 2f;
        var halfZ = spotSize.Z / 2f;
        for (var i = 0; i < Corners.Count; i++)
        {
            var world = carPosition + Vector3.Transform(corners[i], carRotation);
            var local = Vector3.Transform(world - spotCentre, toSpot);
            if (MathF.Abs(local.X) > halfX || MathF.Abs(local.Z) > halfZ)
                return false;
        }
        return true;
    }

    /// <summary>Four corners of a footprint, clockwise from the front left.</summary>
    public readonly record struct Corners(Vector3 FrontLeft, Vector3 FrontRight, Vector3 RearRight, Vector3 RearLeft)
    {
        /// <summary>Number of corners.</summary>
        public const int Count = 4;

        /// <summary>Corner <paramref name="index"/>, 0..3.</summary>
        public Vector3 this[int index] => index switch
        {
            0 => FrontLeft,
            1 => FrontRight,
            2 => RearRight,
            _ => RearLeft,
        };
    }
}
