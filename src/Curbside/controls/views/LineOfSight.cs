using System.Numerics;
using Curbside.Platform.Physics;

namespace Curbside.Controls.Views;

/// <summary>How far a camera may stand from the car along a line before something solid comes between them.</summary>
public static class LineOfSight
{
    /// <summary>Room kept between the camera and what it was pulled in front of, in metres.</summary>
    public const float Clearance = 0.3f;

    /// <summary>
    /// The clear distance from <paramref name="from"/> toward <paramref name="to"/>, up to the whole way, less
    /// <see cref="Clearance"/> when something is met; the colliders of <paramref name="own"/> (the car) and triggers are passed by.
    /// </summary>
    public static float ClearDistance(Vector3 from, Vector3 to, Rigidbody? own)
    {
        var line = to - from;
        var length = line.Length();
        if (length < 1e-4f || !Physics.Raycast(from, line, out var hit, length, own))
            return length;
        return MathF.Max(0f, hit.Distance - Clearance);
    }
}
