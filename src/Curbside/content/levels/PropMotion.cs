using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Timing;

namespace Curbside.Content.Levels;

/// <summary>
/// Moves a prop the way its level file says: turning about its up axis at a steady speed, sliding out to an offset
/// and back again, or both. It drives a kinematic body, so cars collide with the prop as it moves and are pushed.
/// The pose is worked out from the time since the level started, so the motion never drifts.
/// </summary>
public sealed class PropMotion : Component
{
    Rigidbody? body;
    Vector3 home;
    Quaternion heading;
    float elapsed;

    /// <summary>Turning speed in degrees per second; positive turns +Z toward +X.</summary>
    public float DegreesPerSecond { get; set; }

    /// <summary>The far end of the slide, from where the prop was placed, in metres; zero for no slide.</summary>
    public Vector3 Travel { get; set; }

    /// <summary>Seconds for the slide out and back.</summary>
    public float Period { get; set; } = DefaultPeriod;

    /// <summary>The slide's period when the file gives none.</summary>
    public const float DefaultPeriod = 4f;

    /// <inheritdoc/>
    protected override void Awake()
    {
        body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        home = Transform.Position;
        heading = Transform.Rotation;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        elapsed += Time.FixedDeltaTime;
        if (DegreesPerSecond != 0f)
            body!.MoveRotation(heading * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(DegreesPerSecond * elapsed % 360f)));
        if (Travel != Vector3.Zero)
            body!.MovePosition(home + Travel * Out(elapsed / Period));
    }

    /// <summary>How far along the slide the prop is at <paramref name="cycles"/> periods: 0 at home, 1 at the far end, easing in and out at both.</summary>
    public static float Out(float cycles) => (1f - MathF.Cos(2f * MathF.PI * cycles)) / 2f;
}
