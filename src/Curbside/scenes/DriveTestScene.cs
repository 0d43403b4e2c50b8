using System.Globalization;
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.LevelPlay;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// A lot to try the cars on: a slalom of cones, a wall, a kerb, a ramp up to a platform and a marked bay whose floor
/// lights amber while a car is in it and green once it stands there. W/Up drives (in reverse gear it backs up),
/// S/Down brakes and reverses from a standstill, A/D or Left/Right steer, Space holds the handbrake, G toggles drive
/// and reverse, 1 to 4 change the car and R puts it back at the start.
/// </summary>
public static class DriveTestScene
{
    /// <summary>The tag of the objects whose touch counts as a hit.</summary>
    public const string ObstacleTag = "Obstacles";

    static readonly Vector3 StartPosition = new(0f, 0f, -6f);

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        RenderSettings.AmbientLight = new Color(0.48f, 0.52f, 0.6f);
        RenderSettings.SkyColor = new Color(0.30f, 0.52f, 0.86f);
        RenderSettings.HorizonColor = new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = RenderSettings.HorizonColor;
        RenderSettings.FogStartDistance = 70f;
        RenderSettings.FogEndDistance = 260f;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Transform.LocalEulerAngles = new Vector3(42f, -35f, 0f);
        sun.Shadows = LightShadows.Soft;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 500f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.ClearColor = RenderSettings.HorizonColor;
        var chase = camera.GameObject.AddComponent<ChaseCamera>();

        BuildLot();
        BuildSlalom();
        BuildWall();
        BuildKerb();
        BuildRamp();
        var bay = BuildBay(new Vector3(14f, 0f, 30f));

        var readout = BuildReadout();
        var driver = new GameObject("Test Driver").AddComponent<TestDrive>();
        driver.Camera = chase;
        driver.Bay = bay;
        driver.Readout = readout;
        driver.Spawn(CarTemplates.Pipit, StartPosition, Quaternion.Identity);
    }

    static void BuildLot()
    {
        var asphalt = new Material("Asphalt") { MainTexture = ProceduralTextures.Asphalt(), MainTextureScale = new Vector2(120f, 120f), Smoothness = 0.15f };
        var ground = Show(Primitives.CreatePlane(480f, 480f), asphalt, "Ground", Vector3.Zero);
        ground.CastShadows = false;
        var floor = ground.GameObject.AddComponent<BoxCollider>();
        floor.Size = new Vector3(480f, 1f, 480f);
        floor.Center = new Vector3(0f, -0.5f, 0f);

        var lines = new MeshBuilder();
        var box = Primitives.Get(PrimitiveType.Cube);
        for (var i = 0; i < 12; i++)
            lines.Add(box, new Vector3(0f, 0f, -10f + i * 6f), new Vector3(0.15f, 0.01f, 3f), Color.White);
        lines.Add(box, new Vector3(-4f, 0f, 23f), new Vector3(0.12f, 0.01f, 66f), Color.White);
        lines.Add(box, new Vector3(4f, 0f, 23f), new Vector3(0.12f, 0.01f, 66f), Color.White);
        var paint = new Material("Line Paint") { MainTexture = ProceduralTextures.PaintedLines(), Color = new Color(0.95f, 0.95f, 0.92f), Smoothness = 0.3f };
        Show(lines.Build("Lane Lines"), paint, "Lane Lines", new Vector3(0f, 0.01f, 0f)).CastShadows = false;
    }

    static void BuildSlalom()
    {
        var orange = new Material("Cone", new Color(1f, 0.42f, 0.05f)) { Smoothness = 0.4f };
        var cone = Primitives.CreateCone(0.22f, 0.7f);
        var foot = Primitives.CreateBox(new Vector3(0.42f, 0.05f, 0.42f));
        var shape = new MeshBuilder()
            .Add(cone, new Vector3(0f, 0f, 0f), Vector3.One, Color.White)
            .Add(foot, new Vector3(0f, -0.35f, 0f), Vector3.One, Color.White)
            .Build("Traffic Cone");
        for (var i = 0; i < 6; i++)
        {
            var renderer = Show(shape, orange, "Cone " + (i + 1), new Vector3(-10f + (i % 2) * 1.5f, 0.375f, 6f + i * 5f));
            renderer.GameObject.Tag = ObstacleTag;
            renderer.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.42f, 0.75f, 0.42f);
            var body = renderer.GameObject.AddComponent<Rigidbody>();
            body.Mass = 3f;
            body.CenterOfMass = new Vector3(0f, -0.2f, 0f);
        }
    }

    static void BuildWall()
    {
        var concrete = new Material("Concrete") { MainTexture = ProceduralTextures.Tiles(), MainTextureScale = new Vector2(8f, 1f), Color = new Color(0.78f, 0.76f, 0.72f) };
        var wall = Show(Primitives.Get(PrimitiveType.Cube), concrete, "Wall", new Vector3(0f, 1f, 56f));
        wall.Transform.LocalScale = new Vector3(14f, 2f, 0.3f);
        wall.GameObject.Tag = ObstacleTag;
        wall.GameObject.AddComponent<BoxCollider>();
    }

    static void BuildKerb()
    {
        var paving = new Material("Paving") { MainTexture = ProceduralTextures.Paving(), MainTextureScale = new Vector2(1f, 8f), Color = new Color(0.9f, 0.88f, 0.84f) };
        var kerb = Show(Primitives.Get(PrimitiveType.Cube), paving, "Kerb", new Vector3(9f, 0.06f, 8f));
        kerb.Transform.LocalScale = new Vector3(3f, 0.12f, 20f);
        kerb.GameObject.AddComponent<BoxCollider>();
    }

    static void BuildRamp()
    {
        const float halfWidth = 2f;
        const float length = 8f;
        const float height = 1.2f;
        Vector3[] corners =
        [
            new(-halfWidth, 0f, 0f), new(halfWidth, 0f, 0f), new(halfWidth, 0f, length), new(-halfWidth, 0f, length),
            new(-halfWidth, height, length), new(halfWidth, height, length),
        ];
        var faces = new MeshBuilder();
        AddFace(faces, corners, [0, 1, 5, 4], Vector2.One);
        AddFace(faces, corners, [1, 2, 5], Vector2.One);
        AddFace(faces, corners, [3, 0, 4], Vector2.One);
        AddFace(faces, corners, [2, 3, 4, 5], Vector2.One);
        var wood = new Material("Ramp", new Color(0.55f, 0.47f, 0.38f)) { Smoothness = 0.2f };
        var ramp = Show(faces.Build("Ramp"), wood, "Ramp", new Vector3(-22f, 0f, 14f));
        var collider = ramp.GameObject.AddComponent<MeshCollider>();
        collider.SetMesh(corners, [0, 1, 5, 0, 5, 4, 1, 2, 5, 3, 0, 4, 2, 3, 4, 2, 4, 5, 0, 3, 2, 0, 2, 1]);
        collider.Convex = true;

        var deck = Show(Primitives.Get(PrimitiveType.Cube), wood, "Ramp Deck", new Vector3(-22f, height / 2f, 14f + length + 3f));
        deck.Transform.LocalScale = new Vector3(2f * halfWidth, height, 6f);
        deck.GameObject.AddComponent<BoxCollider>();
    }

    static void AddFace(MeshBuilder builder, Vector3[] corners, ReadOnlySpan<int> ring, Vector2 tiles)
    {
        var a = corners[ring[0]];
        var normal = Vector3.Normalize(Vector3.Cross(corners[ring[1]] - a, corners[ring[2]] - a));
        var first = builder.AddVertex(a, normal, Vector2.Zero);
        var second = builder.AddVertex(corners[ring[1]], normal, new Vector2(tiles.X, 0f));
        var third = builder.AddVertex(corners[ring[2]], normal, tiles);
        if (ring.Length == 3)
        {
            builder.AddTriangleFacing(first, second, third, normal);
            return;
        }
        var fourth = builder.AddVertex(corners[ring[3]], normal, new Vector2(0f, tiles.Y));
        builder.AddQuadFacing(first, second, third, fourth, normal);
    }

    static BayLamp BuildBay(Vector3 centre)
    {
        var lines = new MeshBuilder();
        var box = Primitives.Get(PrimitiveType.Cube);
        lines.Add(box, new Vector3(-1.45f, 0f, 0f), new Vector3(0.15f, 0.01f, 5.6f), Color.White);
        lines.Add(box, new Vector3(1.45f, 0f, 0f), new Vector3(0.15f, 0.01f, 5.6f), Color.White);
        lines.Add(box, new Vector3(0f, 0f, 2.8f), new Vector3(3.05f, 0.01f, 0.15f), Color.White);
        var yellow = new Material("Bay Lines", new Color(1f, 0.82f, 0.1f)) { EmissionColor = new Color(0.12f, 0.08f, 0f) };
        Show(lines.Build("Bay Lines"), yellow, "Bay Lines", centre + new Vector3(0f, 0.015f, 0f)).CastShadows = false;

        var floor = Show(Primitives.CreatePlane(2.75f, 5.45f), new Material("Bay Floor", BayLamp.Idle), "Bay Floor", centre + new Vector3(0f, 0.012f, 0f));
        floor.CastShadows = false;
        var spot = new GameObject("Parking Spot");
        spot.Transform.Position = centre + new Vector3(0f, 0.75f, 0f);
        var volume = spot.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2.6f, 1.5f, 5.3f);
        volume.IsTrigger = true;
        var lamp = spot.AddComponent<BayLamp>();
        lamp.Floor = floor.SharedMaterial;
        return lamp;
    }

    static Text BuildReadout()
    {
        var canvas = UiFactory.Canvas("Readout Canvas");
        var panel = UiFactory.Image("Readout Panel", canvas, UiSprite.RoundedPanel, Theme.Colors.Panel, new Vector2(560f, 150f));
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(560f, 150f));
        var readout = UiFactory.Label("Readout", panel, string.Empty, 34f, new Vector2(520f, 130f), TextAlignment.MiddleLeft, Theme.Palette);
        var help = UiFactory.Label("Help", canvas, "W drive   S brake/reverse   A D steer   Space handbrake   G gear   1-4 car   R reset", 26f, new Vector2(1800f, 40f), palette: Theme.Palette);
        help.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(1800f, 40f));
        return readout;
    }

    static MeshRenderer Show(Mesh mesh, Material material, string name, Vector3 position)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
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

        public ChaseCamera? Camera { get; set; }

        public BayLamp? Bay { get; set; }

        public Text? Readout { get; set; }

        public void Spawn(CarTemplate template, Vector3 position, Quaternion rotation)
        {
            if (rig is not null)
            {
                rig.Root.SetActive(false);
                GameObject.Destroy(rig.Root);
            }
            rig = CarBuilder.Build(template, position, rotation);
            rig.Root.AddComponent<HitCounter>();
            Camera?.Follow(rig.Root.Transform);
            Bay?.Watch(rig.Rigidbody);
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
            if (wantedCar != 0 || wantsReset)
            {
                var template = wantedCar != 0 ? CarTemplates.ByNumber(wantedCar) : rig.Template;
                var pose = wantsReset ? StartPosition : rig.Rigidbody.Position;
                var heading = wantsReset ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(rig.Root.Transform.WorldEulerAngles.Y));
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
            Readout.Value = string.Create(CultureInfo.InvariantCulture,
                $"{rig.Template.Name}  {(gear == DriveGear ? "D" : "R")}\n{mph} mph   gear {car.m_GearNum + 1}   revs {revs}%\nhits {hits}");
        }
    }

    /// <summary>Counts the touches of obstacles, the way the game's hit rule does.</summary>
    sealed class HitCounter : Component
    {
        public int Hits { get; private set; }

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.Transform.GameObject.CompareTag(ObstacleTag))
                Hits++;
        }
    }

    /// <summary>Lights the bay's floor while the watched car is in the spot: amber while it moves, green once it stands.</summary>
    sealed class BayLamp : Component
    {
        public static readonly Color Idle = new(0.26f, 0.30f, 0.28f);
        static readonly Color Inside = new(1f, 0.7f, 0.1f);
        static readonly Color Parked = new(0.2f, 0.95f, 0.35f);
        const float StandingSpeed = 0.3f;

        Rigidbody? car;
        long seenInStep = -10;
        PhysicsWorld? world;

        public Material? Floor { get; set; }

        public void Watch(Rigidbody body) => car = body;

        protected override void Start() => world = PhysicsWorld.Of(Curbside.Platform.Core.Runtime.Current);

        protected override void OnTriggerStay(Collider other)
        {
            if (car is not null && other.AttachedRigidbody == car)
                seenInStep = world?.StepCount ?? 0;
        }

        protected override void Update()
        {
            if (Floor is null || world is null)
                return;
            var inside = world.StepCount - seenInStep <= 1;
            var standing = inside && car is not null && car.Velocity.Length() < StandingSpeed;
            var colour = standing ? Parked : inside ? Inside : Idle;
            Floor.Color = colour;
            Floor.EmissionColor = inside ? colour * 0.6f : Color.Black;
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
