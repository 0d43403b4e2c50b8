using System.Globalization;
using System.Numerics;
using Curbside.Audio;
using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.Content.Props;
using Curbside.LevelPlay;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// A lot to try the cars on: a slalom of cones, a wall, a kerb, a ramp up to a platform and a marked bay whose floor
/// lights amber while a car is in it and green once it stands there; the car sounds its engine. W/Up drives (in reverse gear it backs up),
/// S/Down brakes and reverses from a standstill, A/D or Left/Right steer, Space holds the handbrake, G toggles drive
/// and reverse, 1 to 4 change the car and R puts it back at the start (the same car, moved, not built again). The lot opens with the car driven last. Given
/// a level file to try, it drives on that level instead.
/// </summary>
public static class DriveTestScene
{
    /// <summary>Preference key of the number (1 to 4) of the car last picked in the drive test.</summary>
    public const string LastCarKey = "DriveTestCar";

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var level = LevelScene.TrialFile is { } file ? LevelScene.LoadFile(file) : LevelScene.Load("drive-test");
        if (level is null)
            return;
        var lot = LevelBuilder.Build(level);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 500f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        lot.Look.AddCamera(camera);
        var chase = camera.GameObject.AddComponent<ChaseCamera>();

        var bay = lot.Spot.AddComponent<ParkingSpotWatch>();
        bay.Floor = lot.SpotFloor.SharedMaterial;

        var driver = new GameObject("Test Driver").AddComponent<TestDrive>();
        driver.Camera = chase;
        driver.Bay = bay;
        driver.Readout = BuildReadout();
        driver.StartPose = level.Start;
        driver.Spawn(CarTemplates.ByNumber(Prefs.GetInt(LastCarKey, 1)), level.Start.Position, level.Start.Rotation);
    }

    static DriveReadout BuildReadout()
    {
        var canvas = UiFactory.Canvas("Readout Canvas");
        var readout = new DriveReadout(canvas);
        var help = UiFactory.Label("Help", canvas, "W drive   S brake/reverse   A D steer   Space handbrake   G gear   1-4 car   R reset", 26f, new Vector2(1800f, 40f), palette: Theme.Palette);
        help.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(1800f, 40f));
        return readout;
    }

    /// <summary>Drives the car from the keyboard the way the game's controls do, and swaps and resets cars.</summary>
    sealed class TestDrive : Component
    {
        const float DriveGear = 1f;
        const float ReverseGear = -0.35f;
        const float SteerRate = 3f;
        const float CentreRate = 5f;

        CarRig? rig;
        float steering;
        float gear = DriveGear;
        bool handbrakeHeld;
        int wantedCar;
        bool wantsReset;
        int lastShown = -1;
        string putBackLine = "";

        public ChaseCamera? Camera { get; set; }

        public ParkingSpotWatch? Bay { get; set; }

        public DriveReadout? Readout { get; set; }

        public LevelPose? StartPose { get; set; }

        public void Spawn(CarTemplate template, Vector3 position, Quaternion rotation)
        {
            if (rig is not null)
            {
                rig.Root.SetActive(false);
                GameObject.Destroy(rig.Root);
            }
            rig = CarBuilder.Build(template, position, rotation);
            Log.Info($"Drive test: driving {template.Name}");
            putBackLine = $"Drive test: driving {template.Name} from the start again";
            rig.Root.AddComponent<HitCounter>();
            rig.Root.AddComponent<CarAudio>();
            Camera?.Follow(rig.Root.Transform);
            if (Bay is not null)
            {
                var body = template.Body;
                Bay.car = rig.Rigidbody;
                Bay.body = () => body;
            }
            gear = DriveGear;
            lastShown = -1;
        }

        protected override void Update()
        {
            for (var number = 1; number <= 4; number++)
                if (Input.GetKeyDown(Key.Digit1 + number - 1))
                    wantedCar = number;
            if (Input.GetKeyDown(Key.G))
                gear = gear == DriveGear ? ReverseGear : DriveGear;
            if (Input.GetKeyDown(Key.R))
                wantsReset = true;
            var wanted = (Input.GetKey(Key.D) || Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.A) || Input.GetKey(Key.Left) ? 1f : 0f);
            var rate = wanted == 0f ? CentreRate : SteerRate;
            steering = Maths.MoveTowards(steering, wanted, rate * Time.UnscaledDeltaTime);
            ShowReadout();
        }

        protected override void FixedUpdate()
        {
            if (rig is null)
                return;
            if (wantsReset && wantedCar == 0 && StartPose is not null)
            {
                wantsReset = false;
                PutBack(StartPose);
                return;
            }
            if (wantedCar != 0 || wantsReset)
            {
                if (wantedCar != 0)
                    Prefs.SetInt(LastCarKey, wantedCar);
                var template = wantedCar != 0 ? CarTemplates.ByNumber(wantedCar) : rig.Template;
                var pose = wantsReset && StartPose is not null ? StartPose.Position : rig.Rigidbody.Position;
                var heading = wantsReset && StartPose is not null ? StartPose.Rotation : Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(rig.Root.Transform.WorldEulerAngles.Y));
                wantedCar = 0;
                wantsReset = false;
                Spawn(template, pose, heading);
                return;
            }

            var car = rig.Controller;
            var throttle = Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? gear : 0f;
            if (Input.GetKey(Key.S) || Input.GetKey(Key.Down))
                throttle = -1f;
            var handbrake = Input.GetKey(Key.Space);
            if (handbrakeHeld && !handbrake)
                car.ResetTiresTorque();
            handbrakeHeld = handbrake;
            rig.Rigidbody.Drag = handbrake ? 3f : throttle == 0f ? 1f : 0.1f;
            if (handbrake)
                car.Move(steering, 0f, 0f, 1f);
            else
                car.Move(steering, throttle, throttle, 0f);
        }

        /// <summary>Puts the car standing at <paramref name="pose"/> in drive, its hits forgotten, as a car built there would be.</summary>
        void PutBack(LevelPose pose)
        {
            if (rig is null)
                return;
            rig.Root.Transform.Position = pose.Position;
            rig.Root.Transform.Rotation = pose.Rotation;
            rig.Rigidbody.Velocity = Vector3.Zero;
            rig.Rigidbody.AngularVelocity = Vector3.Zero;
            rig.Root.GetComponent<HitCounter>()?.Forget();
            Camera?.Follow(rig.Root.Transform);
            gear = DriveGear;
            lastShown = -1;
            Log.Info(putBackLine);
        }

        void ShowReadout()
        {
            if (rig is null || Readout is null)
                return;
            var car = rig.Controller;
            var hits = rig.Root.GetComponent<HitCounter>()?.Hits ?? 0;
            var mph = (int)MathF.Round(car.CurrentSpeed);
            var revs = (int)MathF.Round(car.Revs * 100f);
            var shown = mph * 1_000_000 + car.m_GearNum * 100_000 + revs * 100 + Math.Min(hits, 99) + (gear == DriveGear ? 0 : 500_000_000);
            if (shown == lastShown)
                return;
            lastShown = shown;
            Readout.Show(rig.Template, gear != DriveGear, mph, car.m_GearNum + 1, revs, hits);
        }
    }

    /// <summary>Counts the touches of obstacles, the way the game's hit rule does.</summary>
    sealed class HitCounter : Component
    {
        public int Hits { get; private set; }

        public void Forget() => Hits = 0;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.Transform.GameObject.CompareTag(Prop.ObstacleTag))
                Hits++;
        }
    }

    /// <summary>Follows the car from behind and above, turning smoothly with it.</summary>
    sealed class ChaseCamera : Component
    {
        const float Distance = 7.5f;
        const float Height = 3.2f;
        const float Stiffness = 4f;

        Transform? target;
        Vector3 heading = Vector3.UnitZ;

        public void Follow(Transform car)
        {
            target = car;
            heading = Flat(car.Forward);
            Place(1f);
        }

        protected override void LateUpdate() => Place(1f - MathF.Exp(-Stiffness * Time.UnscaledDeltaTime));

        void Place(float blend)
        {
            if (target is null || target.GameObject.IsDestroyed)
                return;
            heading = Vector3.Normalize(Vector3.Lerp(heading, Flat(target.Forward), blend));
            var focus = target.Position + new Vector3(0f, 1f, 0f);
            var wanted = focus - heading * Distance + new Vector3(0f, Height, 0f);
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, MathF.Min(1f, blend * 2f));
            Transform.LookAt(focus);
        }

        static Vector3 Flat(Vector3 direction)
        {
            var flat = new Vector3(direction.X, 0f, direction.Z);
            return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        }
    }
}
