using System.Numerics;

namespace Curbside.Platform.Physics;

/// <summary>
/// What a wheel stands on, as of the last physics step. A wheel that touches nothing reports the default value,
/// whose <see cref="Normal"/> is the zero vector.
/// </summary>
public struct WheelHit
{
    /// <summary>Contact point on the ground, in world space.</summary>
    public Vector3 Point;

    /// <summary>Ground normal at the contact point; zero when the wheel touches nothing.</summary>
    public Vector3 Normal;

    /// <summary>Rolling direction of the tyre on the ground.</summary>
    public Vector3 ForwardDir;

    /// <summary>Sideways direction of the tyre on the ground (to the wheel's right).</summary>
    public Vector3 SidewaysDir;

    /// <summary>Load the suspension carries, in newtons.</summary>
    public float Force;

    /// <summary>
    /// Slip in the rolling direction: (tyre surface speed − ground speed) / ground speed, with ground speeds below
    /// 1 m/s counted as 1 m/s. Positive when the wheel spins faster than the car moves (wheelspin), negative when it
    /// turns slower (a braking or locked wheel). Zero while the tyre grips.
    /// </summary>
    public float ForwardSlip;

    /// <summary>Sideways sliding speed over the rolling speed (rolling speeds below 1 m/s counted as 1 m/s); positive to the right.</summary>
    public float SidewaysSlip;

    /// <summary>The collider the wheel stands on; null when it touches nothing.</summary>
    public Collider? Collider;
}
