/*
 * Loads the "showcase" level, builds its lot, and adds a main camera, a glowing goal marker,
 * exhaust smoke, a celebration burst and a working rear-view mirror. The day and night entries
 * differ in the flag they pass to Create, which sets up the objects in order: the mirror comes
 * last because it needs both the hero car and the main camera. A camera on the car draws into a
 * texture, and a glass pane fixed to the main camera shows that texture. Once the scene runs,
 * NightSwitch flips the look on N, while ShowcaseOrbit reads input and places the camera again in
 * LateUpdate.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;

namespace Curbside.Scenes;

/// <summary>
/// The renderer's showcase, built from its level file: a parking lot with painted bays, parked cars, cones, barriers,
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
        // A refused level has already been logged, and the workshop scene requested, by
        // LevelScene, so returning here is enough and nothing is built on a missing lot.
        if (LevelScene.Load("showcase") is not { } level)
            return;
        var lot = LevelBuilder.Build(level, night);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.FarClipPlane = 600f;
        lot.Look.AddCamera(camera);
        var orbit = camera.GameObject.AddComponent<ShowcaseOrbit>();
        orbit.Target = new Vector3(0f, 0.6f, -1f);
        // The switch shares the look the lot was built with, so N starts from the day or night
        // state chosen for this scene.
        camera.GameObject.AddComponent<NightSwitch>().Look = lot.Look;

        var hero = lot.Prop("Hero Car");
        BuildGoalGlow(level.Spot);
        BuildExhaust(hero);
        BuildCelebration(level.Spot.Position + new Vector3(0f, 0.2f, 0f));
        BuildMirror(hero, camera);
    }

    static void BuildGoalGlow(ParkingSpot spot)
    {
        var glow = new Material("Goal Glow") { Color = new Color(0.2f, 1f, 0.35f, 0.22f), Shader = MaterialShader.Unlit, Blend = MaterialBlend.Transparent };
        var marker = new GameObject("Goal Glow").AddComponent<MeshRenderer>();
        marker.Mesh = Primitives.Get(PrimitiveType.Cube);
        marker.SharedMaterial = glow;
        marker.CastShadows = false;
        // The cube is centred on its own origin, so it is raised by half its height to stand on
        // the spot: a height of 2 puts the centre 1 above it.
        marker.Transform.SetPositionAndRotation(spot.Position + new Vector3(0f, spot.Size.Y / 2f, 0f), spot.Rotation);
        // Widens the marker by 0.1 on each side in X and Z, so its walls stand just outside the
        // spot; the height is unchanged.
        marker.Transform.LocalScale = spot.Size + new Vector3(0.2f, 0f, 0.2f);
    }

    static void BuildExhaust(GameObject car)
    {
        var smoke = new GameObject("Exhaust").AddComponent<ParticleSystem>();
        // Parented without keeping the world pose, so the numbers below are offsets from the car
        // and the emitter moves with it.
        smoke.Transform.SetParent(car.Transform, false);
        smoke.Transform.LocalPosition = new Vector3(0.55f, 0.3f, -2.05f);
        smoke.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        smoke.EmissionRate = 14f;
        smoke.StartSpeed = 0.7f;
        smoke.StartLifetime = 1.8f;
        smoke.StartSize = 0.22f;
        // Puffs grow from 0.22 to 0.88 over their life, and the slightly negative gravity below
        // makes them drift upwards.
        smoke.EndSizeScale = 4f;
        smoke.ShapeAngle = 15f;
        smoke.GravityModifier = -0.03f;
        smoke.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.35f);
    }

    static void BuildCelebration(Vector3 position)
    {
        var burst = new GameObject("Celebration").AddComponent<ParticleSystem>();
        burst.Transform.LocalPosition = position;
        // With no steady emission, the particles come from the burst of 90 alone. They live 1.6
        // seconds, so a burst has died out before the 3-second duration ends.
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

    static void BuildMirror(GameObject hero, Camera main)
    {
        var texture = new RenderTexture(360, 120, "Rear View");
        var mirror = new GameObject("Mirror Camera").AddComponent<Camera>();
        mirror.TargetTexture = texture;
        mirror.MirrorImage = true;
        mirror.FieldOfView = 38f;
        mirror.Depth = -1f;
        mirror.ClearFlags = CameraClearFlags.Skybox;
        // Clears bit 5 and keeps the other layers. The frame and glass are on that layer, so the
        // mirror cannot draw the pane that displays its own texture.
        mirror.CullingMask = ~(1 << OverlayLayer);
        mirror.FarClipPlane = 150f;
        mirror.Transform.SetParent(hero.Transform, false);
        mirror.Transform.LocalPosition = new Vector3(0f, 1.75f, -0.4f);
        // The half turn makes the camera look out behind the car, and 7 degrees of pitch tip it
        // slightly towards the ground.
        mirror.Transform.LocalEulerAngles = new Vector3(7f, 180f, 0f);

        var frame = new GameObject("Mirror Frame") { Layer = OverlayLayer };
        frame.Transform.SetParent(main.Transform, false);
        // A child of the main camera, so it keeps its place on screen while the view orbits. At
        // distance 0.5, a 50-degree view reaches about 0.233 up; the frame's top edge is at 0.19 +
        // 0.031 = 0.221, just inside.
        frame.Transform.LocalPosition = new Vector3(0f, 0.19f, 0.5f);
        var border = frame.AddComponent<MeshRenderer>();
        border.Mesh = Primitives.CreateRoundedBox(new Vector3(0.17f, 0.062f, 0.01f), 0.012f, 2);
        border.SharedMaterial = new Material("Mirror Border", new Color(0.08f, 0.08f, 0.09f)) { Shader = MaterialShader.Unlit };
        border.CastShadows = false;
        border.ReceiveShadows = false;
        var glass = new GameObject("Mirror Glass") { Layer = OverlayLayer }.AddComponent<MeshRenderer>();
        glass.Transform.SetParent(frame.Transform, false);
        // The border is 0.01 thick, so its near face is at -0.005; the glass sits 0.001 nearer the
        // camera, or the border would cover it.
        glass.Transform.LocalPosition = new Vector3(0f, 0f, -0.006f);
        glass.Mesh = Primitives.CreateQuad(0.16f, 0.053f);
        glass.SharedMaterial = new Material("Mirror Glass") { MainTexture = texture, Shader = MaterialShader.Unlit };
        glass.CastShadows = false;
        glass.ReceiveShadows = false;
    }

    /// <summary>Switches the lot between day and night on the N key.</summary>
    sealed class NightSwitch : Component
    {
        public LevelLook? Look { get; set; }

        protected override void Update()
        {
            if (Look is not null && Input.GetKeyDown(Key.N))
                Look.Apply(!Look.Night);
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
            // Unscaled time keeps the keys turning and zooming at the same rate whatever the time
            // scale is.
            var dt = Time.UnscaledDeltaTime;
            if (Input.GetKey(Key.Left))
                yaw -= 40f * dt;
            if (Input.GetKey(Key.Right))
                yaw += 40f * dt;
            if (Input.GetKey(Key.Up))
                distance -= 8f * dt;
            if (Input.GetKey(Key.Down))
                distance += 8f * dt;
            // Limits the key and wheel changes together: at 6.5, one wheel unit inwards gives 5.5,
            // which is held at 6.
            distance = Maths.Clamp(distance - Input.MouseWheel, 6f, 60f);
            if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved)
            {
                var delta = Input.GetTouch(0).DeltaPosition;
                yaw += delta.X * 0.25f;
                // Staying between 5 and 80 degrees keeps the camera above the target and short of
                // looking straight down; yaw may run freely.
                pitch = Maths.Clamp(pitch + delta.Y * 0.2f, 5f, 80f);
            }
            Place();
        }

        /// <summary>
        /// Turns the camera first, then steps back from the target along its view direction, so the
        /// target stays in the centre. With yaw 0, pitch 24 and distance 21, the camera is about
        /// 8.5 above the target and 19.2 behind it.
        /// </summary>
        void Place()
        {
            var rotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f));
            Transform.LocalRotation = rotation;
            Transform.LocalPosition = Target - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        }
    }
}
