using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Scenes.Gameplay;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// The automatic driver's hands on one drive of the driving scene already loaded for <paramref name="drive"/>: it waits
/// out the intro, starts the engine and parks, deciding each frame what the player's controls hold. Whoever runs the
/// frames (a headless host at the physics step, or the window at real time) asks <see cref="Frames"/> for each frame's
/// input, feeds it with <see cref="DriverInput.Feed"/>, runs the frame and tells <see cref="Ran"/> how long it was.
/// </summary>
public sealed class Pilot(DriveSetup drive, DriveStyle? style = null)
{
    /// <summary>Longest drive before the driver gives up, in seconds.</summary>
    const float GiveUp = 180f;

    /// <summary>Plans tried before the driver gives up.</summary>
    const int MaxPlans = 8;

    /// <summary>Frames the handbrake is held to settle the car before a new plan.</summary>
    const int SettleFrames = 10;

    /// <summary>Below this speed, in metres per second, a car in the spot is coming to rest.</summary>
    const float RestingSpeed = 1.6f;

    readonly Level level = LevelFiles.Load(drive.LevelId);
    readonly CarShape car = new(CarTemplates.ByNumber(drive.Car));
    readonly DriveStyle style = style ?? DriveStyle.Careful;
    float seconds;
    float clearance = float.MaxValue;
    float? parkedAt;
    ParkingSpotWatch? watch;
    PathFollower? follower;
    DrivePath? path;
    CourseMap map = null!;

    /// <summary>Seconds of game time since the drive began.</summary>
    public float Seconds => seconds;

    /// <summary>How the drive went; null until <see cref="Frames"/> has ended.</summary>
    public DriveReport? Report { get; private set; }

    /// <summary>Whether the car is rolling back along the planned path's last leg, into the spot, past the middle of it.</summary>
    public bool ReversingIntoSpot
        => follower is { State: PathFollower.Phase.Drive } && path is { Legs.Count: > 0 } && follower.Leg == path.Legs.Count - 1
           && path.Legs[^1].Direction < 0 && follower.Travelled > path.Legs[^1].Length / 2f;

    /// <summary>Whether the car is wholly inside the spot and all but stopped, and the level has not yet counted it parked.</summary>
    public bool ComingToRestInSpot
        => follower is not null && parkedAt is null && LevelMap.Spot(level).Inside(car, Pose()) >= 0f && Velocity().Length() < RestingSpeed;

    /// <summary>Counts a frame of <paramref name="frameSeconds"/> that ran with the last input: the time, the closest clearance and whether the car is parked.</summary>
    public void Ran(float frameSeconds)
    {
        seconds += frameSeconds;
        if (CarController.instance?.m_Rigidbody is not null && seconds > IntroClip.ControlsIn)
            clearance = MathF.Min(clearance, map.BodyClearance(car, Pose()));
        if (watch is { Parked: true } && parkedAt is null)
            parkedAt = seconds;
    }

    /// <summary>The input of each frame of the drive, in order; <see cref="Report"/> is set when it ends.</summary>
    public IEnumerable<DriverInput> Frames()
    {
        var holder = GameObject.Find(drive.HolderName) ?? throw new InvalidOperationException($"The driving scene has no {drive.HolderName}.");
        map = LevelMap.Build(level, SceneObstacles.Read(level, holder.Transform));
        var spot = LevelMap.Spot(level);
        var start = LevelMap.Start(level, car);
        if (map.Clearance(car, start) < 0f)
        {
            Report = new DriveReport(drive.LevelId, drive.Car, false, 0, 0f, map.BodyClearance(car, start), 0f, 0, 0, "start blocked");
            yield break;
        }
        while (seconds < IntroClip.ControlsIn + 0.1f)
            yield return DriverInput.None;
        yield return DriverInput.None with { Engine = true };
        yield return DriverInput.None;
        watch = GameObject.FindObjectOfType<ParkingSpotWatch>();
        var plans = 0;
        var firstLength = 0f;
        var reversals = 0;
        var note = "";
        while (plans < MaxPlans && seconds < GiveUp)
        {
            path = LevelMap.Plan(map, car, Pose(), spot);
            plans++;
            if (path is null)
            {
                note = plans == 1 ? "no path from the start" : "no path after straying";
                break;
            }
            if (plans == 1)
            {
                firstLength = path.Length;
                reversals = path.Reversals;
            }
            follower = new PathFollower(car, path, this.style);
            while (follower.State is not (PathFollower.Phase.Done or PathFollower.Phase.Lost) && seconds < GiveUp && parkedAt is null)
                yield return follower.Next(Pose(), Velocity(), CarUserControl.instance!.InReverse);
            var lost = follower.State == PathFollower.Phase.Lost;
            if (lost || parkedAt is null)
            {
                for (var i = 0; i < SettleFrames; i++)
                    yield return DriverInput.Brake;
                yield return DriverInput.None;
            }
            if (lost)
                continue;
            if (parkedAt is { } at && spot.Inside(car, Pose()) >= 0f)
            {
                Report = new DriveReport(drive.LevelId, drive.Car, true, Hits, at, clearance, firstLength, reversals, plans, "");
                yield break;
            }
            note = "stopped outside the lines";
        }
        Report = new DriveReport(drive.LevelId, drive.Car, false, Hits, seconds, clearance, firstLength, reversals, plans, note.Length == 0 ? "out of time" : note);
    }

    /// <summary>The touches the level run counted.</summary>
    static int Hits => LevelManager.instance?.timesFailed ?? 0;

    Pose Pose()
    {
        var body = CarController.instance!.m_Rigidbody!;
        var yaw = body.Transform.WorldEulerAngles.Y * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var at = new Vector2(body.Position.X, body.Position.Z) + forward * car.RearAxle;
        return new Pose(at.X, at.Y, Driving.Pose.Wrap(yaw));
    }

    static Vector2 Velocity()
    {
        var velocity = CarController.instance!.m_Rigidbody!.Velocity;
        return new Vector2(velocity.X, velocity.Z);
    }
}
