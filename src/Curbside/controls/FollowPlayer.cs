using System.Numerics;
using Curbside.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Controls;

/// <summary>
/// The camera rig: it sits on the car and turns smoothly toward the car's heading plus an angular offset (pitch, yaw,
/// roll in degrees) that the camera-angle button and the drag orbit write. Only the car's heading is followed, never
/// its pitch or roll, so the view keeps the horizon on a ramp and while reversing.
/// </summary>
public sealed class FollowPlayer : Component
{
    /// <summary>Lowest pitch offset, in degrees.</summary>
    public const float LowestPitch = -10f;

    /// <summary>Highest pitch offset, in degrees.</summary>
    public const float HighestPitch = 60f;

    /// <summary>The live rig.</summary>
    public static FollowPlayer? instance;

    /// <summary>Smoothing rate of the turn.</summary>
    public float damping = 4f;

    /// <summary>The car being followed.</summary>
    public Transform? player;

    /// <summary>Pitch, yaw and roll added to the car's heading.</summary>
    public Vector3 offset;

    /// <summary>The rotation the rig turns toward, as Euler angles.</summary>
    public Vector3 playerRotation;

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        Time.TimeScale = 1f;
        player ??= GameObject.FindObjectOfType<CarItem>()?.Transform;
        if (player is not null)
            Transform.SetPositionAndRotation(player.Position, Target());
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (player is null)
            return;
        Transform.Position = player.Position;
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, 0f);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (player is null)
            return;
        var fraction = Maths.Clamp01(Time.SmoothDeltaTime * damping);
        if (fraction <= 0f)
            return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Target(), fraction);
    }

    Quaternion Target()
    {
        offset.X = Maths.Clamp(offset.X, LowestPitch, HighestPitch);
        var heading = player!.WorldEulerAngles.Y;
        playerRotation = new Vector3(offset.X, heading + offset.Y, offset.Z);
        return EulerAngles.ToQuaternion(playerRotation);
    }
}
