using Curbside.Platform.Core;

namespace Curbside.Controls.Views;

/// <summary>
/// The chase camera's look over the rear: it swings round to face backwards once reverse is engaged and the car rolls
/// backwards, and swings back when the car drives forward or the drive gear is chosen.
/// </summary>
public sealed class LookBack
{
    /// <summary>Speed along the car, in metres per second, that counts as moving one way or the other.</summary>
    public const float MovingSpeed = 0.4f;

    /// <summary>How quickly the swing closes on its target, per second.</summary>
    public const float SwingRate = 2.5f;

    /// <summary>Yaw of the full look back, in degrees.</summary>
    public const float FullTurn = 180f;

    /// <summary>Whether the camera is looking (or swinging) back.</summary>
    public bool Engaged { get; private set; }

    /// <summary>The yaw the camera is turned by now, 0 (behind the car) to <see cref="FullTurn"/>.</summary>
    public float Yaw { get; private set; }

    /// <summary>Moves the swing on by <paramref name="seconds"/>, with the gear and the speed along the car (negative backwards).</summary>
    public float Step(float seconds, bool inReverse, float speedAlong, bool allowed = true)
    {
        if (!inReverse || speedAlong > MovingSpeed || !allowed)
            Engaged = false;
        else if (speedAlong < -MovingSpeed)
            Engaged = true;
        var target = Engaged ? FullTurn : 0f;
        var fraction = 1f - MathF.Exp(-SwingRate * Math.Max(0f, seconds));
        Yaw = Maths.Lerp(Yaw, target, fraction);
        if (MathF.Abs(Yaw - target) < 0.05f)
            Yaw = target;
        return Yaw;
    }
}
