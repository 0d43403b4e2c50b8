/*
 * Hosts the engine for the physics tests and lets each test supply its scene as a callback. One
 * scene named "physics" is registered, and it runs whatever builder Load stored last; the test
 * then advances time with Steps or Seconds and disposes the host at the end. The static builders
 * create objects in the current scene, so they are called from the builder or after Load.
 */
using System.Numerics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Physics;

/// <summary>A headless engine stepping one physics step per frame, with builders for the usual test props.</summary>
public sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Also the host's frame time, which makes 50 frames a second.
    /// </summary>
    public const float Step = 0.02f;

    Action build = () => { };

    public PhysicsScene()
    {
        // The lambda reads the field when the scene loads, not now, so later builders are picked
        // up.
        var scenes = new SceneList().Add("physics", _ => build());
        Host = new HeadlessHost(scenes, frameTime: Step);
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Host.Runtime);

    public PhysicsScene Load(Action builder)
    {
        // Must be stored before the host loads, or the previous builder would run.
        build = builder;
        Host.Load("physics");
        return this;
    }

    public void Steps(int count) => Host.StepFrames(count);

    /// <summary>
    /// Rounding keeps a float quotient just under a whole number from losing a frame: 1.5 seconds
    /// is 75 frames.
    /// </summary>
    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Step));

    public void Dispose() => Host.Dispose();

    /// <summary>A static box whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Ground(float top = 0f, float size = 400f, Quaternion? rotation = null)
    {
        var ground = new GameObject("Ground");
        ground.Transform.Rotation = rotation ?? Quaternion.Identity;
        // The box is 1 thick, so its centre lies 0.5 below the top. The offset is turned too,
        // which tilts the ground about the world origin.
        ground.Transform.Position = Vector3.Transform(new Vector3(0f, top - 0.5f, 0f), rotation ?? Quaternion.Identity);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="position"/>.</summary>
    public static BoxCollider Block(string name, Vector3 position, Vector3 size, string tag = GameObject.Untagged)
    {
        var block = new GameObject(name) { Tag = tag };
        block.Transform.Position = position;
        var box = block.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A dynamic box of <paramref name="mass"/> kilograms.</summary>
    public static Rigidbody Crate(string name, Vector3 position, Vector3 size, float mass)
    {
        var crate = new GameObject(name);
        crate.Transform.Position = position;
        crate.AddComponent<BoxCollider>().Size = size;
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }
}
