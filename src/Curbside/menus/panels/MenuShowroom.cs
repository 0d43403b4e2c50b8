/*
 * Creates the 3D objects behind the panels in code and gives MainManager and LockManager the ones
 * they change later. Build sets up sun, floor, stand and wall, then one model per car template
 * under a turning parent, and finally the smoke and the camera. The sun, sidewalk material and
 * camera go to MainManager, whose SetEnviorment colours them. The camera is moved by an animator
 * with two fixed poses, switched by one bool parameter.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Controls.Motion;
using Curbside.Platform.Animation;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Menus.Panels;

/// <summary>
/// The 3D scene behind the panel menu: a showroom floor on a sidewalk, the four garage cars on a slowly turning stand
/// (one shown at a time), the smoke that bursts when paint is applied, the sun, and the camera that moves closer when
/// the garage opens.
/// </summary>
public static class MenuShowroom
{
    /// <summary>Seconds the camera takes between the menu view and the garage view.</summary>
    public const float CameraMoveSeconds = 0.8f;

    /// <summary>
    /// At 12 degrees a second a full turn takes 30 seconds.
    /// </summary>
    const float TurnDegreesPerSecond = 12f;

    /// <summary>
    /// Both camera views aim at this point, a little above the floor at the centre of the stand.
    /// </summary>
    static readonly Vector3 LookAt = new(0f, 0.75f, 0f);
    /// <summary>
    /// About 8.4 units from LookAt and well to the side, which gives a three-quarter view.
    /// </summary>
    static readonly Vector3 MenuView = new(5.2f, 2.3f, 6.4f);
    /// <summary>
    /// Almost straight along the z axis and about 8.9 units from LookAt, so the change of view is
    /// mainly a swing around the car.
    /// </summary>
    static readonly Vector3 GarageView = new(0.3f, 2.2f, 8.8f);

    /// <summary>Builds the showroom and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var main = c.Main;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = LightShadows.Soft;
        sun.Intensity = 1.1f;
        // A directional light is defined by its rotation, so no position is set.
        sun.Transform.LocalEulerAngles = new Vector3(52f, -35f, 0f);
        main.directionalLight = sun;

        // A starting colour; SetEnviorment replaces it with daysideWalk through the reference kept
        // in main.
        var sidewalk = new Material("Sidewalk", new Color(0.7f, 0.7f, 0.68f)) { Smoothness = 0.1f };
        main.sideWalkMAterial = sidewalk;
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Sidewalk", sidewalk);
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        var stand = Primitives.CreateObject(PrimitiveType.Cylinder, "Stand", new Material("Stand", new Color(0.16f, 0.17f, 0.2f)) { Smoothness = 0.6f });
        stand.Transform.LocalScale = new Vector3(7.4f, 0.08f, 7.4f);
        // Half of the 0.08 height scale. CarParent starts at 0.08, so change these heights
        // together or the cars will sink or float.
        stand.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        BuildBackWall();

        var parent = new GameObject("CarParent");
        parent.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        // The rotation is on CarParent, which is separate from the stand: the cars turn while the
        // stand keeps still.
        parent.AddComponent<RotateObject>().rotation = new Vector3(0f, TurnDegreesPerSecond, 0f);
        var cars = new List<GameObject>();
        var bodies = new List<Material>();
        // The cars share one spot under CarParent, and this loop hides none of them; choosing the
        // one on show is left to the users of main.cars. Both lists are filled in template order,
        // so cars[i] and bodies[i] belong to the same car and must stay aligned.
        foreach (var template in CarTemplates.All)
        {
            var root = new GameObject(template.Name);
            root.Transform.SetParent(parent.Transform, false);
            var model = CarBuilder.BuildModel(template, root.Transform, lit: true);
            cars.Add(root);
            bodies.Add(model.Materials.Paint);
        }
        main.CarParent = parent;
        main.cars = cars;
        c.Locks.Bodies = bodies;
        c.Locks.smokeBomb = BuildSmoke();
        main.mainCamera = BuildCamera(main);
    }

    /// <summary>
    /// Places the wall on the far side of the car from both camera views, which have positive z.
    /// </summary>
    static void BuildBackWall()
    {
        var wall = Primitives.CreateObject(PrimitiveType.Cube, "Back Wall", new Material("Wall", new Color(0.82f, 0.83f, 0.86f)));
        wall.Transform.LocalScale = new Vector3(40f, 8f, 0.4f);
        // A height of 8 centred at 4 rests the wall on the floor. Its front face is at z = -9 +
        // 0.2 = -8.8.
        wall.Transform.LocalPosition = new Vector3(0f, 4f, -9f);
        var stripe = Primitives.CreateObject(PrimitiveType.Cube, "Stripe", new Material("Stripe", new Color(0.98f, 0.6f, 0.12f)) { EmissionColor = new Color(0.3f, 0.18f, 0.03f) });
        stripe.Transform.LocalScale = new Vector3(40f, 0.3f, 0.1f);
        // With a depth of 0.1 the stripe runs from z = -8.8 to -8.7, so it stands just proud of
        // the wall and does not fight with its surface.
        stripe.Transform.LocalPosition = new Vector3(0f, 2.2f, -8.75f);
    }

    /// <summary>
    /// Prepares a one-shot puff that stays idle until code holding the reference plays it.
    /// </summary>
    static ParticleSystem BuildSmoke()
    {
        var smoke = new GameObject("smokeBomb").AddComponent<ParticleSystem>();
        smoke.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        smoke.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        smoke.PlayOnAwake = false;
        smoke.Loop = false;
        smoke.Duration = 1.5f;
        // With no steady emission, the 120 particles of the burst are the whole effect.
        smoke.EmissionRate = 0f;
        smoke.BurstCount = 120;
        smoke.StartSpeed = 3.5f;
        smoke.StartLifetime = 1.6f;
        smoke.StartSize = 0.5f;
        // Particles grow from 0.5 to 0.5 × 4 = 2 over their 1.6 seconds, while the slightly
        // negative gravity lets them drift upward.
        smoke.EndSizeScale = 4f;
        smoke.ShapeAngle = 80f;
        smoke.ShapeRadius = 2f;
        smoke.GravityModifier = -0.05f;
        return smoke;
    }

    /// <summary>
    /// Returns the camera for the caller to store, but sets main.CameraAnimator itself.
    /// </summary>
    static Camera BuildCamera(MainManager main)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClipPlane = 200f;
        var animator = camera.GameObject.AddComponent<Animator>();
        // Each state holds a still pose, so the visible movement comes from the 0.8-second blend
        // between them. Setting the bool to true leads to the garage and false leads back.
        animator.Controller = new AnimatorController()
            .AddBool(MainManager.InGarageParameter)
            .AddState("menu", Pose("menu", MenuView))
            .AddState("garage", Pose("garage", GarageView))
            .AddTransition("menu", "garage", MainManager.InGarageParameter, true, CameraMoveSeconds)
            .AddTransition("garage", "menu", MainManager.InGarageParameter, false, CameraMoveSeconds);
        main.CameraAnimator = animator;
        // Matches the "menu" pose, so the camera already stands right before the animator has
        // applied anything.
        camera.Transform.LocalPosition = MenuView;
        camera.Transform.LookAt(LookAt);
        return camera;
    }

    /// <summary>A clip that holds the camera at <paramref name="position"/>, looking at the car.</summary>
    static AnimationClip Pose(string name, Vector3 position)
    {
        // The rotation is turned into Euler angles because the track below stores vectors.
        var angles = EulerAngles.FromQuaternion(Transform.LookRotation(LookAt - position, Vector3.UnitY));
        return new AnimationClip(name)
            .Add(AnimationTrack.Vector(string.Empty, AnimatedProperty.LocalPosition, false, (0f, position)))
            .Add(AnimationTrack.Vector(string.Empty, AnimatedProperty.LocalRotation, false, (0f, angles)));
    }
}
