/*
 * Gives the driving tests a small world whose time moves only when they ask. The constructor
 * merely registers a build function; Start loads the scene, which runs it and fills in Rig and
 * Driver, so those and everything read through them are unusable before Start. Steps, Seconds and
 * SecondsUntil then advance the host.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.LevelPlay;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Scenes;

namespace Curbside.Tests.LevelPlay;

/// <summary>A flat lot with one car of a template on it, driven by a <see cref="TestDriver"/> (unless not <c>driven</c>); one physics step per frame.</summary>
public sealed class DrivingScene : IDisposable
{
    public const float Step = 0.02f;
    public const float MetresPerSecondToMph = 2.23693629f;

    /// <summary>
    /// Runs at the end of the scene build. With replaces it, so only the last call before Start
    /// takes effect.
    /// </summary>
    Action extras = () => { };

    public DrivingScene(CarTemplate template, Vector3? start = null, Quaternion? heading = null, bool driven = true)
    {
        var scenes = new SceneList().Add("lot", _ =>
        {
            var ground = new GameObject("Ground");
            // The box is 1 m thick, so its centre at -0.5 puts the surface at Y 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
            Rig = CarBuilder.Build(template, start ?? Vector3.Zero, heading ?? Quaternion.Identity);
            Driver = Rig.Root.AddComponent<TestDriver>();
            Driver.Car = Rig.Controller;
            Driver.Enabled = driven;
            // Last, so that the extras can find the ground and the car.
            extras();
        });
        Host = new HeadlessHost(scenes, frameTime: Step);
    }

    public HeadlessHost Host { get; }

    public CarRig Rig { get; private set; } = null!;

    public TestDriver Driver { get; private set; } = null!;

    public CarController Car => Rig.Controller;

    public Rigidbody Body => Rig.Rigidbody;

    public float SpeedMph => Body.Velocity.Length() * MetresPerSecondToMph;

    /// <summary>
    /// Negative when the car moves backwards, unlike SpeedMph, which is the length of the whole
    /// velocity.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Rotation.Forward());

    public DrivingScene With(Action build)
    {
        extras = build;
        return this;
    }

    public DrivingScene Start(float settleSeconds = 1f)
    {
        Host.Load("lot");
        Seconds(settleSeconds);
        return this;
    }

    public void Steps(int count) => Host.StepFrames(count);

    /// <summary>
    /// Rounded because a float quotient may land just below a whole number, and a plain cast would
    /// then drop a step: 0.5 s is 25 steps.
    /// </summary>
    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Step));

    /// <summary>Steps until <paramref name="done"/> holds; the seconds it took, or infinity.</summary>
    public float SecondsUntil(Func<bool> done, float limit = 30f)
    {
        for (var step = 0; step * Step < limit; step++)
        {
            // Tested before stepping, so a condition that already holds returns 0 and leaves the
            // world untouched.
            if (done())
                return step * Step;
            Steps(1);
        }
        return float.PositiveInfinity;
    }

    public void Dispose() => Host.Dispose();
}

static class QuaternionExtensions
{
    public static Vector3 Forward(this Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);
}
