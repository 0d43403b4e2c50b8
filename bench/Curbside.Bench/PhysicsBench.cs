/*
 * Builds a one-scene runtime holding the driven car, then times its frame against a raw Jitter
 * world that copies the car's pose and velocities before each of its own steps. The phases share
 * that runtime and run in order: the comparison, single physics steps with cones added, Move
 * alone, and a long run for throughput. The drive's position and the cones carry over, so moving a
 * phase changes what later ones measure.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.LevelPlay;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;

namespace Curbside.Bench;

/// <summary>
/// Cost of the physics of a level. The player's car, driven through the game's controls along a fixed drive, among
/// 300 static colliders and a parking bay's trigger: the engine frame of one fixed step (every fixed-update callback,
/// the wheels, Jitter's step, the contact and trigger reports) timed step by step against a bare Jitter step over the
/// same colliders with the car's wheel rays (<see cref="RawJitterLot"/>), in alternating blocks of the same run once
/// both have reached their steady state. Then 20 dynamic obstacles awake, and the car's
/// <see cref="CarController.Move"/> on its own.
/// </summary>
public sealed class PhysicsBench : IBenchSuite
{
    const int Blocks = 200;
    const int BlockSteps = 25;
    static readonly Vector3 GroundSize = new(400f, 1f, 400f);
    /// <summary>
    /// The ground is 1 high, so this centre puts its top at y = 0, where posts and cones stand.
    /// </summary>
    static readonly Vector3 GroundCentre = new(0f, -0.5f, 0f);
    static readonly Vector3 PostSize = new(0.4f, 1f, 0.4f);
    static readonly (Vector3 Centre, Vector3 Size) BayVolume = (new Vector3(0f, 1f, 12f), new Vector3(3f, 2f, 6f));

    /// <inheritdoc/>
    public string Name => "physics";

    /// <inheritdoc/>
    public void Run()
    {
        var posts = Posts();
        // Both are filled by the scene's builder, so they may be used only once LoadSceneNow has
        // returned.
        CarRig? rig = null;
        CarUserControl? driver = null;
        var scenes = new SceneList().Add("lot", _ =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = GroundCentre;
            ground.AddComponent<BoxCollider>().Size = GroundSize;
            for (var i = 0; i < posts.Count; i++)
            {
                var post = new GameObject("Post " + i);
                post.Transform.Position = posts[i];
                post.AddComponent<BoxCollider>().Size = PostSize;
            }
            rig = CarBuilder.Build(CarTemplates.Pipit, Vector3.Zero, Quaternion.Identity);
            driver = rig.Root.AddComponent<CarUserControl>();
            AddBay(rig.Rigidbody);
        });
        using var runtime = new Runtime(scenes);
        runtime.LoadSceneNow(0);
        var physics = PhysicsWorld.Of(runtime);
        var step = 0;
        void EngineStep()
        {
            // The step counter is shared by all phases and never reset, so the drive continues
            // where the last phase left it.
            ScriptedDrive.Apply(driver!, step++);
            runtime.Frame(Clock.FixedStep);
        }
        for (var i = 0; i < 100; i++)
            EngineStep();
        var solids = posts.Select(post => (post, PostSize)).Prepend((GroundCentre, GroundSize));
        // This query is lazy: the raw lot's constructor enumerates it and turns the world points
        // into the car's frame using the pose it reads there. No engine step may come between the
        // two, or the rays would be offset from the wheels.
        var wheelRays = rig!.Wheels.Select(wheel => (wheel.Transform.TransformPoint(wheel.Center), wheel.SuspensionDistance + wheel.Radius));
        using var raw = new RawJitterLot(solids, BayVolume, CarTemplates.Pipit.Hull, rig.Rigidbody.Body!, wheelRays);
        void RawStep() => raw.Step(Clock.FixedStep);

        SteadyState.Reach(() =>
        {
            EngineStep();
            RawStep();
        });
        var stepsBefore = physics.StepCount;
        var (engine, bare) = new Interleaved(Blocks, BlockSteps, () => { }).Run(EngineStep, RawStep, 500);
        // The 500 are the extra frames passed to Run beside the timed ones. Any other count would
        // mean the figures are not the cost of one step.
        if (physics.StepCount - stepsBefore != engine.Seconds.Count + 500)
            throw new BenchFailedException("an engine frame did not take exactly one fixed step");
        if (raw.GroundedWheels != 4)
            throw new BenchFailedException($"the raw lot's wheel rays found the ground under {raw.GroundedWheels} of 4 wheels");
        Measure.Report(Name, "full fixed step, driven car + 300 colliders", Micro(engine), "us", "<= 200 us");
        Measure.Report(Name, "raw Jitter2 step, same colliders", Micro(bare), "us", "-");
        Measure.Report(Name, "full step / raw Jitter2 step", Interleaved.Ratios(bare, engine), "x", "<= 2 x");
        Measure.Report(Name, "full fixed step allocated", engine.BytesPerFrame, "B", "0");
        // Straight-line distance from the origin, where the car was built, not the length of its
        // path.
        Measure.Report(Name, "car travelled over the drive", rig.Rigidbody.Position.Length(), "m", "> 0 m (it moved)");

        var cones = AddCones();
        Measure.ReportPerCall(Name, "physics step, + 20 dynamic bodies awake", () =>
        {
            // Woken before each step, since bodies that fell asleep would make later steps
            // cheaper.
            foreach (var cone in cones)
                cone.WakeUp();
            physics.FixedStep(Clock.FixedStep);
        }, "< 200 us");

        var car = rig.Controller;
        Measure.ReportPerCall(Name, "CarController.Move", () => car.Move(0.6f, 0.3f, 0.3f, 0f), "< 5 us", callsPerBatch: 10_000);

        var steps = 5000;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
            EngineStep();
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Simulated seconds over real ones: if a step were 0.02 s, 5000 steps would be 100 s, and
        // finishing them in 1 s would give 100 x.
        Measure.Report(Name, "headless level time per real time", steps * Clock.FixedStep / seconds, "x", ">= 100 x");
    }

    static Spread Micro(Interleaved.Side side) => Spread.Of(side.Seconds).Map(s => s * 1e6);

    static List<Vector3> Posts()
    {
        // The fixed seed repeats the layout on a given runtime. Distances run from 30 to just
        // under 180, which keeps the start clear and every post on the ground, whose edges lie 200
        // from the centre.
        var random = new Random(7);
        var posts = new List<Vector3>();
        for (var i = 0; i < 300; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = 30f + random.NextSingle() * 150f;
            posts.Add(new Vector3(MathF.Cos(angle) * distance, 0.5f, MathF.Sin(angle) * distance));
        }
        return posts;
    }

    /// <summary>A parking bay's trigger beside the start, which the drive passes through.</summary>
    static void AddBay(Rigidbody car)
    {
        var bay = new GameObject("Bay");
        bay.Transform.Position = BayVolume.Centre;
        var volume = bay.AddComponent<BoxCollider>();
        volume.Size = BayVolume.Size;
        volume.IsTrigger = true;
        bay.AddComponent<ParkingSpotWatch>().car = car;
    }

    static List<Rigidbody> AddCones()
    {
        var cones = new List<Rigidbody>();
        for (var i = 0; i < 20; i++)
        {
            var cone = new GameObject("Cone " + i) { Tag = "Obstacles" };
            // A row from x = -20 to 18; half the height of 0.8 puts each base on the ground.
            cone.Transform.Position = new Vector3(-20f + i * 2f, 0.4f, 20f);
            cone.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.8f, 0.4f);
            var body = cone.AddComponent<Rigidbody>();
            body.Mass = 3f;
            cones.Add(body);
        }
        return cones;
    }
}
