using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;

namespace Curbside.Scenes;

/// <summary>
/// The renderer's showcase: a parking lot with painted bays, cars built from primitives, cones, barriers,
/// a street lamp, trees, a celebration burst and a rear-view mirror in the corner. N switches day and night;
/// the arrow keys (or a drag) orbit the camera and the wheel zooms.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The layer of the mirror's frame, which the mirror camera itself leaves out.</summary>
    public const int OverlayLayer = 5;

    /// <summary>Creates the scene in daylight.</summary>
    public static void Build(Scene scene) => Create(night: false);

    /// <summary>Creates the scene at night.</summary>
    public static void BuildNight(Scene scene) => Create(night: true);

    static void Create(bool night)
    {
        var kit = new Kit();
        var look = new GameObject("Look").AddComponent<DayNightSwitch>();
        look.StartAtNight = night;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.FarClipPlane = 600f;
        var orbit = camera.GameObject.AddComponent<ShowcaseOrbit>();
        orbit.Target = new Vector3(0f, 0.6f, -1f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = LightShadows.Soft;
        sun.Transform.LocalEulerAngles = new Vector3(42f, -62f, 0f);
        look.Sun = sun;
        look.Cameras.Add(camera);

        BuildGround();
        BuildLot();
        var hero = BuildCar(kit, "Hero Car", new Vector3(-1.3f, 0f, -5.4f), 0f, new Color(0.80f, 0.10f, 0.12f), look);
        BuildCar(kit, "Blue Car", new Vector3(-3.9f, 0f, -5.6f), 180f, new Color(0.12f, 0.32f, 0.72f), look);
        BuildCar(kit, "White Car", new Vector3(3.9f, 0f, 5.6f), 0f, new Color(0.90f, 0.90f, 0.88f), look);
        BuildCar(kit, "Yellow Car", new Vector3(6.5f, 0f, -5.5f), 180f, new Color(0.95f, 0.72f, 0.12f), look);
        BuildCar(kit, "Green Car", new Vector3(-6.2f, 0f, 0.6f), 90f, new Color(0.16f, 0.50f, 0.30f), look);
        BuildExhaust(hero);
        var cones = new MeshBuilder();
        for (var i = 0; i < 6; i++)
            cones.Add(kit.TrafficCone, new Vector3(2.2f + i * 1.4f, 0f, -0.2f + (i % 2) * 0.5f), Vector3.One, Yaw(i * 37f), Color.White);
        Place(cones.Build("Cones"), kit.ConeMaterial, "Cones", Vector3.Zero);
        var barriers = new MeshBuilder()
            .Add(kit.Barrier, new Vector3(-10.5f, 0f, -2f), Vector3.One, Yaw(90f), Color.White)
            .Add(kit.Barrier, new Vector3(-10.5f, 0f, 2f), Vector3.One, Yaw(90f), Color.White)
            .Add(kit.Barrier, new Vector3(11.5f, 0f, 0f), Vector3.One, Yaw(90f), Color.White);
        Place(barriers.Build("Barriers"), kit.Plastic, "Barriers", Vector3.Zero);
        var posts = new MeshBuilder();
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(1.5f, 0f, 9.6f), new(-8f, 0f, -9.6f)])
        {
            posts.Add(kit.LampPost, spot, Vector3.One, Color.White);
            BuildLamp(kit, spot, look);
        }
        Place(posts.Build("Lamp Posts"), kit.Metal, "Lamp Posts", Vector3.Zero);
        var trunks = new MeshBuilder();
        var crowns = new MeshBuilder();
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(-18f, 0f, 12f), new(-22f, 0f, -6f), new(17f, 0f, 13f), new(21f, 0f, -9f), new(-6f, 0f, 16f), new(9f, 0f, -15f)])
        {
            var scale = new Vector3(0.85f + MathF.Abs(MathF.Sin(spot.X * 1.7f + spot.Z)) * 0.5f);
            trunks.Add(kit.Trunk, spot, scale, Color.White);
            crowns.Add(kit.Crown, spot, scale, Color.White);
        }
        Place(trunks.Build("Trunks"), kit.Bark, "Trunks", Vector3.Zero);
        Place(crowns.Build("Crowns"), kit.Leaves, "Crowns", Vector3.Zero);
        BuildCelebration(new Vector3(1.3f, 0.2f, -5.6f));
        BuildMirror(hero, camera);
    }

    static void BuildGround()
    {
        var grass = new Material("Grass") { MainTexture = ProceduralTextures.Grass(), MainTextureScale = new Vector2(120f, 120f), Smoothness = 0.05f };
        Place(Primitives.CreatePlane(600f, 600f), grass, "Grass", Vector3.Zero).CastShadows = false;
        var asphalt = new Material("Asphalt") { MainTexture = ProceduralTextures.Asphalt(), MainTextureScale = new Vector2(9f, 6f), Smoothness = 0.15f };
        Place(Primitives.CreatePlane(30f, 20f), asphalt, "Asphalt", new Vector3(0f, 0.02f, 0f)).CastShadows = false;
        var paving = new Material("Paving") { MainTexture = ProceduralTextures.Paving(), MainTextureScale = new Vector2(12f, 1f), Color = new Color(0.92f, 0.9f, 0.86f) };
        var lengthwise = Primitives.CreateBox(new Vector3(33f, 0.15f, 1.5f));
        var ends = new MeshBuilder()
            .Add(lengthwise, new Vector3(0f, 0.075f, 10.75f), Vector3.One, Color.White)
            .Add(lengthwise, new Vector3(0f, 0.075f, -10.75f), Vector3.One, Color.White);
        Place(ends.Build("Sidewalks"), paving, "Sidewalks North and South", Vector3.Zero);
        var crosswise = Primitives.CreateBox(new Vector3(1.5f, 0.15f, 20f));
        var sides = new MeshBuilder()
            .Add(crosswise, new Vector3(-15.75f, 0.075f, 0f), Vector3.One, Color.White)
            .Add(crosswise, new Vector3(15.75f, 0.075f, 0f), Vector3.One, Color.White);
        Place(sides.Build("Sidewalks"), new Material(paving) { MainTextureScale = new Vector2(1f, 8f) }, "Sidewalks West and East", Vector3.Zero);
        var wall = new Material("Wall") { MainTexture = ProceduralTextures.Tiles(), MainTextureScale = new Vector2(16f, 1.5f), Color = new Color(0.85f, 0.8f, 0.74f) };
        Place(Primitives.CreateBox(new Vector3(33f, 1.2f, 0.3f)), wall, "Wall", new Vector3(0f, 0.6f, 11.65f));
    }

    static void BuildLot()
    {
        var builder = new MeshBuilder();
        var box = Primitives.Get(PrimitiveType.Cube);
        for (var i = 0; i <= 10; i++)
        {
            var x = -13f + i * 2.6f;
            builder.Add(box, new Vector3(x, 0f, 5.6f), new Vector3(0.12f, 0.01f, 5.2f), Color.White);
            builder.Add(box, new Vector3(x, 0f, -5.6f), new Vector3(0.12f, 0.01f, 5.2f), Color.White);
        }
        builder.Add(box, new Vector3(0f, 0f, 3f), new Vector3(26f, 0.01f, 0.12f), Color.White);
        builder.Add(box, new Vector3(0f, 0f, -3f), new Vector3(26f, 0.01f, 0.12f), Color.White);
        for (var i = 0; i < 9; i++)
            builder.Add(box, new Vector3(-12f + i * 3f, 0f, 0f), new Vector3(1.4f, 0.01f, 0.12f), Color.White);
        var paint = new Material("Line Paint") { MainTexture = ProceduralTextures.PaintedLines(), Color = new Color(0.95f, 0.95f, 0.92f), Smoothness = 0.3f };
        Place(builder.Build("Bay Lines"), paint, "Bay Lines", new Vector3(0f, 0.025f, 0f)).CastShadows = false;

        var goal = new MeshBuilder();
        goal.Add(box, new Vector3(-1.2f, 0f, 0f), new Vector3(0.15f, 0.01f, 5f), Color.White);
        goal.Add(box, new Vector3(1.2f, 0f, 0f), new Vector3(0.15f, 0.01f, 5f), Color.White);
        goal.Add(box, new Vector3(0f, 0f, -2.45f), new Vector3(2.55f, 0.01f, 0.15f), Color.White);
        goal.Add(box, new Vector3(0f, 0f, 2.45f), new Vector3(2.55f, 0.01f, 0.15f), Color.White);
        var yellow = new Material("Goal Paint") { MainTexture = paint.MainTexture, Color = new Color(1f, 0.8f, 0.1f), EmissionColor = new Color(0.15f, 0.1f, 0f) };
        Place(goal.Build("Goal Lines"), yellow, "Goal Lines", new Vector3(1.3f, 0.03f, -5.6f)).CastShadows = false;
        var glow = new Material("Goal Glow") { Color = new Color(0.2f, 1f, 0.35f, 0.22f), Shader = MaterialShader.Unlit, Blend = MaterialBlend.Transparent };
        var marker = Place(Primitives.Get(PrimitiveType.Cube), glow, "Goal Glow", new Vector3(1.3f, 0.6f, -5.6f));
        marker.Transform.LocalScale = new Vector3(2.3f, 1.2f, 4.8f);
        marker.CastShadows = false;
    }

    static MeshRenderer BuildCar(Kit kit, string name, Vector3 position, float yaw, Color paint, DayNightSwitch look)
    {
        var car = new GameObject(name);
        car.Transform.LocalPosition = position;
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var rounded = kit.RoundedBody;
        var body = new MeshBuilder()
            .Add(rounded, new Vector3(0f, 0.62f, 0f), Vector3.One, Color.White)
            .Add(kit.RoundedRoof, new Vector3(0f, 1.42f, -0.25f), Vector3.One, Color.White)
            .Build(name + " Body");
        var paintMaterial = new Material(name + " Paint", paint) { Smoothness = 0.75f };
        var shell = AddPart(car, "Body", body, paintMaterial);
        AddPart(car, "Glass", kit.Cabin, kit.Glass);
        AddPart(car, "Wheels and Bumpers", kit.Trim, kit.Rubber);
        var lamps = AddPart(car, "Lights", kit.Lights, new Material(kit.LightGlass));
        lamps.CastShadows = false;
        look.HeadlightBulbs.Add(lamps.SharedMaterial!);
        foreach (var side in (ReadOnlySpan<float>)[-0.62f, 0.62f])
        {
            var beam = new GameObject("Headlight").AddComponent<Light>();
            beam.Type = LightType.Spot;
            beam.Color = new Color(1f, 0.95f, 0.8f);
            beam.Range = 22f;
            beam.SpotAngle = 55f;
            beam.Intensity = 2.4f;
            beam.Transform.SetParent(car.Transform, false);
            beam.Transform.LocalPosition = new Vector3(side, 0.7f, 2.15f);
            beam.Transform.LocalEulerAngles = new Vector3(9f, 0f, 0f);
            look.Headlights.Add(beam);
            var cone = new GameObject("Beam").AddComponent<MeshRenderer>();
            cone.Mesh = Primitives.Get(PrimitiveType.Cone);
            cone.SharedMaterial = kit.Beam;
            cone.CastShadows = false;
            cone.Transform.SetParent(beam.Transform, false);
            cone.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            cone.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            cone.Transform.LocalScale = new Vector3(2.2f, 6f, 1.3f);
            look.Beams.Add(cone.GameObject);
        }
        return shell;
    }

    static void BuildExhaust(MeshRenderer car)
    {
        var smoke = new GameObject("Exhaust").AddComponent<ParticleSystem>();
        smoke.Transform.SetParent(car.Transform.Parent ?? car.Transform, false);
        smoke.Transform.LocalPosition = new Vector3(0.55f, 0.3f, -2.2f);
        smoke.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        smoke.EmissionRate = 14f;
        smoke.StartSpeed = 0.7f;
        smoke.StartLifetime = 1.8f;
        smoke.StartSize = 0.22f;
        smoke.EndSizeScale = 4f;
        smoke.ShapeAngle = 15f;
        smoke.GravityModifier = -0.03f;
        smoke.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.35f);
    }

    static void BuildLamp(Kit kit, Vector3 position, DayNightSwitch look)
    {
        var bulb = Place(Primitives.CreateBox(new Vector3(0.5f, 0.06f, 0.28f)), new Material(kit.HeadLight), "Lamp Bulb", position + new Vector3(0f, 5.72f, -1.2f));
        bulb.CastShadows = false;
        look.LampBulbs.Add(bulb.SharedMaterial!);
        var light = new GameObject("Lamp Light").AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.82f, 0.55f);
        light.Range = 16f;
        light.SpotAngle = 110f;
        light.Intensity = 2.2f;
        light.Transform.LocalPosition = position + new Vector3(0f, 5.6f, -1.2f);
        light.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        look.Lamps.Add(light);
    }

    static void BuildCelebration(Vector3 position)
    {
        var burst = new GameObject("Celebration").AddComponent<ParticleSystem>();
        burst.Transform.LocalPosition = position;
        burst.EmissionRate = 0f;
        burst.BurstCount = 90;
        burst.Duration = 3f;
        burst.StartSpeed = 6.5f;
        burst.StartLifetime = 1.6f;
        burst.StartSize = 0.16f;
        burst.ShapeAngle = 28f;
        burst.GravityModifier = 0.6f;
        burst.StartColor = new Color(1f, 0.85f, 0.2f);
        burst.StartColorAlternate = new Color(0.3f, 0.9f, 1f);
        burst.Additive = true;
    }

    static void BuildMirror(MeshRenderer hero, Camera main)
    {
        var texture = new RenderTexture(360, 120, "Rear View");
        var mirror = new GameObject("Mirror Camera").AddComponent<Camera>();
        mirror.TargetTexture = texture;
        mirror.MirrorImage = true;
        mirror.FieldOfView = 38f;
        mirror.Depth = -1f;
        mirror.ClearFlags = CameraClearFlags.Skybox;
        mirror.CullingMask = ~(1 << OverlayLayer);
        mirror.FarClipPlane = 150f;
        mirror.Transform.SetParent(hero.Transform.Parent, false);
        mirror.Transform.LocalPosition = new Vector3(0f, 1.75f, -0.4f);
        mirror.Transform.LocalEulerAngles = new Vector3(7f, 180f, 0f);

        var frame = new GameObject("Mirror Frame") { Layer = OverlayLayer };
        frame.Transform.SetParent(main.Transform, false);
        frame.Transform.LocalPosition = new Vector3(0f, 0.19f, 0.5f);
        var border = frame.AddComponent<MeshRenderer>();
        border.Mesh = Primitives.CreateRoundedBox(new Vector3(0.17f, 0.062f, 0.01f), 0.012f, 2);
        border.SharedMaterial = new Material("Mirror Border", new Color(0.08f, 0.08f, 0.09f)) { Shader = MaterialShader.Unlit };
        border.CastShadows = false;
        border.ReceiveShadows = false;
        var glass = new GameObject("Mirror Glass") { Layer = OverlayLayer }.AddComponent<MeshRenderer>();
        glass.Transform.SetParent(frame.Transform, false);
        glass.Transform.LocalPosition = new Vector3(0f, 0f, -0.006f);
        glass.Mesh = Primitives.CreateQuad(0.16f, 0.053f);
        glass.SharedMaterial = new Material("Mirror Glass") { MainTexture = texture, Shader = MaterialShader.Unlit };
        glass.CastShadows = false;
        glass.ReceiveShadows = false;
    }

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(degrees));

    static MeshRenderer Place(Mesh mesh, Material material, string name, Vector3 position)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Transform.LocalPosition = position;
        return renderer;
    }

    static MeshRenderer AddPart(GameObject car, string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.SetParent(car.Transform, false);
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>The meshes and materials the showcase's props share.</summary>
    sealed class Kit
    {
        public Kit()
        {
            var box = Primitives.Get(PrimitiveType.Cube);
            var wheel = Primitives.CreateCylinder(0.34f, 0.24f, 16);
            var hub = Primitives.CreateCylinder(0.2f, 0.26f, 10);
            var sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            var rubber = new Color(0.09f, 0.09f, 0.1f);
            var chrome = new Color(0.7f, 0.72f, 0.76f);
            var trim = new MeshBuilder();
            foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            {
                foreach (var z in (ReadOnlySpan<float>)[-1.35f, 1.38f])
                {
                    trim.Add(wheel, new Vector3(x, 0.34f, z), Vector3.One, sideways, rubber);
                    trim.Add(hub, new Vector3(x, 0.34f, z), Vector3.One, sideways, chrome);
                }
            }
            trim.Add(box, new Vector3(0f, 0.38f, 2.12f), new Vector3(1.84f, 0.2f, 0.14f), rubber);
            trim.Add(box, new Vector3(0f, 0.38f, -2.12f), new Vector3(1.84f, 0.2f, 0.14f), rubber);
            Trim = trim.Build("Wheels and Bumpers");
            RoundedBody = Primitives.CreateRoundedBox(new Vector3(1.8f, 0.62f, 4.2f), 0.16f, 3);
            RoundedRoof = Primitives.CreateRoundedBox(new Vector3(1.5f, 0.08f, 1.95f), 0.04f, 1);
            Cabin = new MeshBuilder().Add(Primitives.CreateRoundedBox(new Vector3(1.6f, 0.56f, 2.3f), 0.14f, 2), new Vector3(0f, 1.15f, -0.25f), Vector3.One, Color.White).Build("Cabin");
            var lights = new MeshBuilder();
            foreach (var x in (ReadOnlySpan<float>)[-0.62f, 0.62f])
            {
                lights.Add(box, new Vector3(x, 0.72f, 2.1f), new Vector3(0.36f, 0.13f, 0.06f), new Color(0.95f, 0.95f, 0.88f));
                lights.Add(box, new Vector3(x, 0.74f, -2.1f), new Vector3(0.36f, 0.12f, 0.06f), new Color(0.85f, 0.06f, 0.05f));
            }
            Lights = lights.Build("Lights");

            var orange = new Color(1f, 0.42f, 0.05f);
            TrafficCone = new MeshBuilder()
                .Add(box, new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.04f, 0.42f), new Color(0.9f, 0.35f, 0.05f))
                .Add(Primitives.CreateCone(0.17f, 0.72f, 14), new Vector3(0f, 0.4f, 0f), Vector3.One, orange)
                .Add(Primitives.CreateCone(0.087f, 0.37f, 14), new Vector3(0f, 0.575f, 0f), new Vector3(1.04f, 1f, 1.04f), Color.White)
                .Add(Primitives.CreateCone(0.057f, 0.24f, 14), new Vector3(0f, 0.64f, 0f), new Vector3(1.08f, 1f, 1.08f), orange)
                .Build("Traffic Cone");

            var barrier = new MeshBuilder()
                .Add(box, new Vector3(-0.9f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.08f), new Color(0.85f, 0.85f, 0.85f))
                .Add(box, new Vector3(0.9f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.08f), new Color(0.85f, 0.85f, 0.85f))
                .Add(box, new Vector3(-0.9f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.3f), new Color(0.3f, 0.3f, 0.3f))
                .Add(box, new Vector3(0.9f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.3f), new Color(0.3f, 0.3f, 0.3f));
            for (var i = 0; i < 8; i++)
                barrier.Add(box, new Vector3(-0.875f + i * 0.25f, 0.72f, 0f), new Vector3(0.25f, 0.26f, 0.06f), i % 2 == 0 ? new Color(0.85f, 0.1f, 0.1f) : Color.White);
            Barrier = barrier.Build("Barrier");

            LampPost = new MeshBuilder()
                .Add(Primitives.CreateCylinder(0.09f, 5.8f, 10), new Vector3(0f, 2.9f, 0f), Vector3.One, Color.White)
                .Add(Primitives.CreateCylinder(0.2f, 0.3f, 12), new Vector3(0f, 0.15f, 0f), Vector3.One, Color.White)
                .Add(box, new Vector3(0f, 5.8f, -0.6f), new Vector3(0.08f, 0.08f, 1.3f), Color.White)
                .Add(Primitives.CreateRoundedBox(new Vector3(0.6f, 0.16f, 0.4f), 0.05f, 2), new Vector3(0f, 5.82f, -1.2f), Vector3.One, Color.White)
                .Build("Lamp Post");
            Trunk = new MeshBuilder().Add(Primitives.CreateCylinder(0.18f, 2.4f, 10), new Vector3(0f, 1.2f, 0f), Vector3.One, Color.White).Build("Trunk");
            Crown = new MeshBuilder()
                .Add(Primitives.CreateSphere(1.5f, 12, 7), new Vector3(0f, 3.4f, 0f), Vector3.One, Color.White)
                .Add(Primitives.CreateSphere(1.1f, 10, 6), new Vector3(0.7f, 4.2f, 0.3f), Vector3.One, new Color(0.9f, 1f, 0.85f))
                .Build("Crown");
        }

        public Mesh Trim { get; }
        public Mesh RoundedBody { get; }
        public Mesh RoundedRoof { get; }
        public Mesh Cabin { get; }
        public Mesh Lights { get; }
        public Mesh TrafficCone { get; }
        public Mesh Barrier { get; }
        public Mesh LampPost { get; }
        public Mesh Trunk { get; }
        public Mesh Crown { get; }
        public Material Glass { get; } = new("Glass", new Color(0.10f, 0.13f, 0.17f)) { Smoothness = 0.95f };
        public Material Rubber { get; } = new("Trim") { Smoothness = 0.3f };
        public Material HeadLight { get; } = new("Headlight", new Color(0.95f, 0.95f, 0.9f)) { Smoothness = 0.9f };
        public Material LightGlass { get; } = new("Light Glass") { Shader = MaterialShader.Unlit };
        public Material Beam { get; } = new("Beam", new Color(0.16f, 0.15f, 0.11f)) { Shader = MaterialShader.Unlit, Blend = MaterialBlend.Additive, DoubleSided = true };
        public Material ConeMaterial { get; } = new("Cone Plastic") { Smoothness = 0.35f };
        public Material Plastic { get; } = new("Barrier Plastic") { Smoothness = 0.4f };
        public Material Metal { get; } = new("Lamp Metal", new Color(0.25f, 0.27f, 0.3f)) { Smoothness = 0.5f };
        public Material Bark { get; } = new("Bark", new Color(0.35f, 0.24f, 0.15f));
        public Material Leaves { get; } = new("Leaves", new Color(0.22f, 0.5f, 0.2f)) { Smoothness = 0.1f };
    }

    /// <summary>Switches the showcase between day and night on the N key.</summary>
    sealed class DayNightSwitch : Component
    {
        public bool StartAtNight { get; set; }

        public bool Night { get; private set; }

        public Light? Sun { get; set; }

        public List<Camera> Cameras { get; } = [];

        public List<Light> Headlights { get; } = [];

        public List<GameObject> Beams { get; } = [];

        public List<Light> Lamps { get; } = [];

        public List<Material> HeadlightBulbs { get; } = [];

        public List<Material> LampBulbs { get; } = [];

        public void Apply(bool night)
        {
            Night = night;
            RenderSettings.AmbientLight = night ? new Color(0.10f, 0.12f, 0.2f) : new Color(0.36f, 0.40f, 0.48f);
            RenderSettings.SkyColor = night ? new Color(0.02f, 0.03f, 0.08f) : new Color(0.30f, 0.52f, 0.86f);
            RenderSettings.HorizonColor = night ? new Color(0.07f, 0.09f, 0.16f) : new Color(0.74f, 0.82f, 0.9f);
            RenderSettings.Fog = true;
            RenderSettings.FogColor = RenderSettings.HorizonColor;
            RenderSettings.FogStartDistance = night ? 20f : 60f;
            RenderSettings.FogEndDistance = night ? 140f : 260f;
            if (Sun is not null)
            {
                Sun.Color = night ? new Color(0.45f, 0.55f, 0.85f) : new Color(1f, 0.96f, 0.88f);
                Sun.Intensity = night ? 0.18f : 1.15f;
                Sun.ShadowStrength = night ? 0.5f : 0.85f;
            }
            foreach (var camera in Cameras)
                camera.ClearColor = RenderSettings.HorizonColor;
            foreach (var light in Headlights)
                light.Enabled = night;
            foreach (var beam in Beams)
                beam.SetActive(night);
            foreach (var lamp in Lamps)
                lamp.Enabled = night;
            foreach (var bulb in HeadlightBulbs)
                bulb.Color = night ? Color.White : new Color(0.8f, 0.8f, 0.8f);
            foreach (var bulb in LampBulbs)
                bulb.EmissionColor = night ? new Color(1f, 0.85f, 0.6f) : Color.Black;
        }

        protected override void Start() => Apply(StartAtNight);

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.N))
                Apply(!Night);
        }
    }

    /// <summary>Orbits the camera around the lot: arrow keys or a one-finger drag turn it, the wheel and Up/Down zoom.</summary>
    sealed class ShowcaseOrbit : Component
    {
        float yaw = 35f;
        float pitch = 24f;
        float distance = 21f;

        public Vector3 Target { get; set; }

        protected override void Start() => Place();

        protected override void LateUpdate()
        {
            var dt = Time.UnscaledDeltaTime;
            if (Input.GetKey(Key.Left))
                yaw -= 40f * dt;
            if (Input.GetKey(Key.Right))
                yaw += 40f * dt;
            if (Input.GetKey(Key.Up))
                distance -= 8f * dt;
            if (Input.GetKey(Key.Down))
                distance += 8f * dt;
            distance = Math.Clamp(distance - Input.MouseWheel, 6f, 60f);
            if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved)
            {
                var delta = Input.GetTouch(0).DeltaPosition;
                yaw += delta.X * 0.25f;
                pitch = Math.Clamp(pitch + delta.Y * 0.2f, 5f, 80f);
            }
            Place();
        }

        void Place()
        {
            var rotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f));
            Transform.LocalRotation = rotation;
            Transform.LocalPosition = Target - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        }
    }
}
