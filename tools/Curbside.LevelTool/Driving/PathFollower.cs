using System.Numerics;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// Follows a planned path the way a careful player drives: pure pursuit on the wheel, the accelerator held while the
/// car is below the speed the remaining distance allows, the handbrake to stop at the end of each leg, then the gear
/// changed for the next leg. It asks for a new plan when the car strays too far from the path.
/// </summary>
public sealed class PathFollower(CarShape car, DrivePath path, DriveStyle style)
{
    /// <summary>How close to a leg's end counts as there, in metres.</summary>
    const float Arrived = 0.12f;

    /// <summary>How far from the path the car may stray before a new plan, in metres.</summary>
    const float Stray = 0.9f;

    /// <summary>Speed below which the car counts as stopped, in metres per second.</summary>
    const float Stopped = 0.05f;

    /// <summary>The braking the speed plan counts on, in metres per second squared.</summary>
    const float Braking = 1.1f;

    int leg;
    int nearest;
    int stoppedFrames;
    Phase phase = Phase.Shift;
    bool gearTapped;

    /// <summary>What the follower is doing.</summary>
    public enum Phase
    {
        /// <summary>Driving along a leg.</summary>
        Drive,

        /// <summary>Braking at the end of a leg.</summary>
        Stop,

        /// <summary>Putting the car in the next leg's gear.</summary>
        Shift,

        /// <summary>At the end of the last leg.</summary>
        Done,

        /// <summary>Too far off the path to go on with it.</summary>
        Lost,
    }

    /// <summary>What it is doing now.</summary>
    public Phase State => phase;

    /// <summary>The leg being driven, from 0.</summary>
    public int Leg => leg;

    /// <summary>Metres of the current leg behind the car.</summary>
    public float Travelled => nearest * DrivePath.Spacing;

    /// <summary>The input for this frame, from the car's rear-axle pose, its velocity over the ground and whether it is in reverse.</summary>
    public DriverInput Next(Pose pose, Vector2 velocity, bool inReverse)
    {
        switch (phase)
        {
            case Phase.Shift:
                return Shift(inReverse);
            case Phase.Stop:
                return Stop(velocity);
            case Phase.Drive:
                return Drive(pose, velocity);
            default:
                return DriverInput.Brake;
        }
    }

    DriverInput Shift(bool inReverse)
    {
        var wanted = path.Legs[leg].Direction < 0;
        if (wanted == inReverse)
        {
            gearTapped = false;
            phase = Phase.Drive;
            nearest = 0;
            return DriverInput.None;
        }
        gearTapped = !gearTapped;
        return new DriverInput(false, false, gearTapped, 0f);
    }

    DriverInput Stop(Vector2 velocity)
    {
        stoppedFrames = velocity.Length() < Stopped ? stoppedFrames + 1 : 0;
        if (stoppedFrames < 4)
            return DriverInput.Brake;
        stoppedFrames = 0;
        leg++;
        phase = leg >= path.Legs.Count ? Phase.Done : Phase.Shift;
        return phase == Phase.Done ? DriverInput.Brake : DriverInput.None;
    }

    DriverInput Drive(Pose pose, Vector2 velocity)
    {
        var current = path.Legs[leg];
        var points = current.Points;
        var direction = current.Direction;
        var best = float.MaxValue;
        var from = nearest;
        for (var i = from; i < Math.Min(points.Count, from + 60); i++)
        {
            var d = Vector2.DistanceSquared(points[i].At, pose.At);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        if (MathF.Sqrt(best) > Stray)
        {
            phase = Phase.Lost;
            return DriverInput.Brake;
        }
        var end = points[^1];
        var remaining = nearest < points.Count - 1
            ? (points.Count - 1 - nearest) * DrivePath.Spacing
            : Vector2.Dot(end.At - pose.At, end.Forward) * direction;
        var speed = Vector2.Dot(velocity, pose.Forward) * direction;
        if (remaining < Arrived)
        {
            phase = Phase.Stop;
            return DriverInput.Brake;
        }

        var lookahead = Math.Clamp(style.Lookahead + 0.45f * MathF.Abs(speed), style.Lookahead, 3.5f);
        var ahead = nearest + (int)(lookahead / DrivePath.Spacing);
        var target = ahead < points.Count
            ? points[ahead].At
            : end.At + end.Forward * direction * (ahead - points.Count + 1) * DrivePath.Spacing;
        var offset = target - pose.At;
        var side = Vector2.Dot(offset, pose.Right);
        var curvature = 2f * side / MathF.Max(offset.LengthSquared(), 0.25f);
        var steering = Math.Clamp(car.SteeringFor(curvature), -1f, 1f);
        if (MathF.Abs(steering) < Controls.StickDeadZone)
            steering = MathF.Abs(steering) < Controls.StickDeadZone / 2f ? 0f : MathF.CopySign(Controls.StickDeadZone, steering);

        var top = direction > 0 ? style.ForwardSpeed : style.ReverseSpeed;
        var allowed = MathF.Min(top, MathF.Sqrt(2f * Braking * MathF.Max(0f, remaining - 0.2f)) + 0.35f);
        var accelerate = speed < allowed - 0.15f;
        var brake = speed > allowed + 0.9f;
        return new DriverInput(accelerate && !brake, brake, false, steering);
    }

    /// <summary>The dead zone of the stick, as the controls have it.</summary>
    static class Controls
    {
        public const float StickDeadZone = Curbside.Controls.DeviceControls.StickDeadZone + 0.01f;
    }
}

/// <summary>How briskly the automatic driver goes: top speeds forward and in reverse, and the shortest look ahead of the wheel.</summary>
public sealed record DriveStyle(float ForwardSpeed, float ReverseSpeed, float Lookahead)
{
    /// <summary>A careful player.</summary>
    public static DriveStyle Careful { get; } = new(3.2f, 1.8f, 1.4f);
}
