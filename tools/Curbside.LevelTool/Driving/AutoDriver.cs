using System.Numerics;
using Curbside.Ads;
using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.LevelPlay;
using Curbside.Menus;
using Curbside.Progression;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Scenes;
using Curbside.Scenes.Gameplay;
using Curbside.State;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// Drives one car through one level of the real driving scene, headless at the physics step: it opens the scene as
/// the panel menu would (whose levels each have a layout of their own), waits out the intro, starts the engine and parks, pressing only the player's controls (the
/// accelerator and handbrake keys, the gear key and the stick) through the same input the keyboard and gamepad feed.
/// </summary>
public static class AutoDriver
{
    /// <summary>Seconds of a frame: one physics step.</summary>
    public const float Step = 0.02f;

    /// <summary>Longest drive before the driver gives up, in seconds.</summary>
    const float GiveUp = 180f;

    /// <summary>Plans tried before the driver gives up.</summary>
    const int MaxPlans = 8;

    /// <summary>Drives car <paramref name="car"/> (1 to 4) on global level <paramref name="number"/>, or on the practice course when <paramref name="practice"/>.</summary>
    public static DriveReport Drive(int number, int car, bool practice = false, DriveStyle? style = null, Action<HeadlessHost>? eachFrame = null)
    {
        AdvertsSetup.TurnedOff = true;
        FrontEnd.Current = MenuFrontEnd.Panels;
        using var host = new HeadlessHost(GameScenes.Create(), Step);
        var input = host.Runtime.Input;
        input.SetScreenSize(1280, 720);
        PlayerState.CurrentLevel.Set(number);
        PlayerState.Mode.Set(practice ? LevelModes.Practice.Code : (LevelModes.OfLevel(number) ?? LevelModes.Day).Code);
        PlayerState.CarIndex.Set(car);
        PlayerState.TempCar.Set(0);
        PlayerState.LayoutChooserShown.Set(1);
        var id = GameplayLevel.FileFor(number, practice);
        var level = LevelFiles.Load(id);
        host.Load(GameScenes.Gameplay);
        var holder = host.FindObject(practice ? "ParingLevel" : "Level " + number).Transform;
        var session = new Session(host, level, CarTemplates.ByNumber(car), holder, style ?? DriveStyle.Careful, eachFrame);
        return session.Run(id, car);
    }

    sealed class Session(HeadlessHost host, Level level, CarTemplate template, Transform holder, DriveStyle style, Action<HeadlessHost>? eachFrame)
    {
        readonly CarShape car = new(template);
        readonly InputState input = host.Runtime.Input;
        int frames;
        float clearance = float.MaxValue;
        ParkingSpotWatch? watch;
        float? parkedAt;
        CourseMap map = null!;

        public DriveReport Run(string id, int number)
        {
            map = LevelMap.Build(level, SceneObstacles.Read(level, holder));
            var spot = LevelMap.Spot(level);
            if (map.Clearance(car, LevelMap.Start(level, car)) < 0f)
                return new DriveReport(id, number, false, 0, 0f, map.BodyClearance(car, LevelMap.Start(level, car)), 0f, 0, 0, "start blocked");
            while (frames * Step < IntroClip.ControlsIn + 0.1f)
                Feed(DriverInput.None);
            Press(Key.E);
            watch = host.Find<ParkingSpotWatch>();
            var plans = 0;
            var firstLength = 0f;
            var reversals = 0;
            var note = "";
            while (plans < MaxPlans && frames * Step < GiveUp)
            {
                var start = Pose();
                var path = LevelMap.Plan(map, car, start, spot);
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
                var follower = new PathFollower(car, path, style);
                while (follower.State is not (PathFollower.Phase.Done or PathFollower.Phase.Lost) && frames * Step < GiveUp && parkedAt is null)
                    Feed(follower.Next(Pose(), Velocity(), CarUserControl.instance!.InReverse));
                if (follower.State == PathFollower.Phase.Lost)
                {
                    Settle();
                    continue;
                }
                if (parkedAt is null)
                    Settle();
                if (parkedAt is { } seconds && spot.Inside(car, Pose()) >= 0f)
                    return new DriveReport(id, number, true, Hits, seconds, clearance, firstLength, reversals, plans, "");
                note = "stopped outside the lines";
            }
            if (note.Length == 0)
                note = "out of time";
            return new DriveReport(id, number, false, Hits, frames * Step, clearance, firstLength, reversals, plans, note);
        }


        void Settle()
        {
            for (var i = 0; i < 10; i++)
                Feed(DriverInput.Brake);
            Feed(DriverInput.None);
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

        Vector2 Velocity()
        {
            var velocity = CarController.instance!.m_Rigidbody!.Velocity;
            return new Vector2(velocity.X, velocity.Z);
        }

        void Press(Key key)
        {
            input.BeginFrame();
            input.ReleaseAll();
            input.SetKey(key, true);
            Advance();
            Feed(DriverInput.None);
        }

        void Feed(DriverInput wanted)
        {
            input.BeginFrame();
            input.ReleaseAll();
            input.SetKey(Key.W, wanted.Accelerator);
            input.SetKey(Key.Space, wanted.Handbrake);
            input.SetKey(Key.G, wanted.Gear);
            input.SetGamepadConnected(true);
            input.SetGamepadAxis(GamepadAxis.LeftX, wanted.Steering);
            Advance();
        }

        void Advance()
        {
            host.StepFrames(1);
            frames++;
            eachFrame?.Invoke(host);
            if (CarController.instance?.m_Rigidbody is not null && frames * Step > IntroClip.ControlsIn)
                clearance = MathF.Min(clearance, map.BodyClearance(car, Pose()));
            if (watch is { Parked: true } && parkedAt is null)
                parkedAt = frames * Step;
        }
    }
}
