using System.Numerics;
using Curbside.Content.Cars;
using Curbside.LevelPlay;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Scenes;

namespace Curbside.Bench;

/// <summary>
/// Cost of the physics of a level: one fixed step with the player's car circling among 300 static colliders, then
/// with 20 dynamic obstacles as well; and the car's <see cref="CarController.Move"/> on its own.
/// </summary>
public sealed class PhysicsBench : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "physics";

    sealed class CirclingDriver : Component
    {
        public CarController? Car;

        protected override void FixedUpdate() => Car?.Move(0.6f, 0.3f, 0.3f, 0f);
    }

    /// <inheritdoc/>
    public void Run()
    {
        CarRig? rig = null;
        var obstacles = new List<Rigidbody>();
        var scenes = new SceneList().Add("lot", _ =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            var random = new Random(7);
            for (var i = 0; i < 300; i++)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var distance = 30f + random.NextSingle() * 150f;
                var post = new GameObject("Post " + i);
                post.Transform.Position = new Vector3(MathF.Cos(angle) * distance, 0.5f, MathF.Sin(angle) * distance);
                post.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1f, 0.4f);
            }
            rig = CarBuilder.Build(CarTemplates.Pipit, Vector3.Zero, Quaternion.Identity);
            rig.Root.AddComponent<CirclingDriver>().Car = rig.Controller;
        });
        using var runtime = new Runtime(scenes);
        runtime.LoadSceneNow(0);
        for (var i = 0; i < 300; i++)
            runtime.Frame(0.02f);
        var physics = PhysicsWorld.Of(runtime);

        Measure.ReportPerCall(Name, "physics step, car + 300 static colliders", () => physics.FixedStep(0.02f), "< 200 us");
        Measure.ReportPerCall(Name, "engine frame of one fixed step, same scene", () => runtime.Frame(0.02f), "< 200 us");

        var cones = AddCones(obstacles);
        Measure.ReportPerCall(Name, "physics step, + 20 dynamic bodies awake", () =>
        {
            foreach (var cone in cones)
                cone.WakeUp();
            physics.FixedStep(0.02f);
        }, "< 200 us");
        Measure.ReportPerCall(Name, "engine frame, + 20 dynamic bodies at rest", () => runtime.Frame(0.02f), "< 200 us");

        var car = rig!.Controller;
        Measure.ReportPerCall(Name, "CarController.Move", () => car.Move(0.6f, 0.3f, 0.3f, 0f), "< 5 us", callsPerBatch: 10_000);

        var steps = 5000;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
            runtime.Frame(0.02f);
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        Measure.Report(Name, "headless level time per real time", steps * 0.02 / seconds, "x", ">= 100 x");
    }

    static List<Rigidbody> AddCones(List<Rigidbody> cones)
    {
        for (var i = 0; i < 20; i++)
        {
            var cone = new GameObject("Cone " + i) { Tag = "Obstacles" };
            cone.Transform.Position = new Vector3(-20f + i * 2f, 0.4f, 20f);
            cone.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.8f, 0.4f);
            var body = cone.AddComponent<Rigidbody>();
            body.Mass = 3f;
            cones.Add(body);
        }
        return cones;
    }
}
