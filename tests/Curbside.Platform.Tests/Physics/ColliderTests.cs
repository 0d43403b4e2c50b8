/*
 * Drives box, sphere, capsule and mesh colliders through a headless physics scene and judges them
 * by where bodies come to rest and what rays hit. Each test builds its props inside the Load
 * callback, steps the engine, then reads the results, so the bodies are captured in locals that
 * stay null until the callback has run. The xUnit collection keeps these classes from running in
 * parallel, and Dispose shuts the engine down after each test.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

[Collection("Engine")]
public sealed class ColliderTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Corners 0 to 3 are the top at y = 0 and 4 to 7 lie one unit below them in the same order, so
    /// corner i + 4 is under corner i.
    /// </summary>
    static readonly Vector3[] Slab =
    [
        new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f),
        new(-5f, -1f, -5f), new(5f, -1f, -5f), new(5f, -1f, 5f), new(-5f, -1f, 5f),
    ];

    /// <summary>
    /// The winding decides the facing: for 0, 2, 1 the edges are (10, 0, 10) and (10, 0, 0), whose
    /// cross product points to +Y, so the top faces up.
    /// </summary>
    static readonly int[] SlabTop = [0, 2, 1, 0, 3, 2];

    /// <summary>
    /// Twelve triangles, two for each face, close the slab into a solid.
    /// </summary>
    static readonly int[] SlabFaces = [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 2, 3, 7, 2, 7, 6, 1, 2, 6, 1, 6, 5, 3, 0, 4, 3, 4, 7];

    public static TheoryData<string> Floors => new() { "box", "scaled box", "triangle mesh", "convex mesh" };

    /// <summary>
    /// Each kind must put its top at y = 0, because the test expects the same heights for all of
    /// them. The box has its centre at -0.5 and is 1 high; the scaled box has its centre at -1 and
    /// is 2 high, relying on a default collider size of one unit.
    /// </summary>
    static void Floor(string kind)
    {
        var floor = new GameObject("Floor");
        switch (kind)
        {
            case "box":
                floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
                floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
                break;
            case "scaled box":
                floor.Transform.Position = new Vector3(0f, -1f, 0f);
                floor.Transform.LocalScale = new Vector3(10f, 2f, 10f);
                floor.AddComponent<BoxCollider>();
                break;
            case "triangle mesh":
                floor.AddComponent<MeshCollider>().SetMesh(Slab, SlabTop);
                break;
            default:
                var hull = floor.AddComponent<MeshCollider>();
                hull.SetMesh(Slab, SlabFaces);
                hull.Convex = true;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_crate_comes_to_rest_on_every_kind_of_floor(string kind)
    {
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            Floor(kind);
            crate = PhysicsScene.Crate("Crate", new Vector3(0.3f, 2f, -0.2f), new Vector3(1f, 0.6f, 1f), 10f);
        });
        scene.Seconds(3f);
        // The crate is 0.6 high, so its centre rests at 0.3; the range allows 0.02 of sinking and
        // 0.01 of lift.
        Assert.InRange(crate!.Position.Y, 0.28f, 0.31f);
        Assert.True(crate.Velocity.Length() < 0.01f);
        // The ray comes down beside the crate, whose sides end near x = 0.8 and z = 0.3, so it
        // meets the floor itself.
        Assert.True(Curbside.Platform.Physics.Physics.Raycast(new Vector3(2f, 5f, 1.3f), -Vector3.UnitY, out var hit));
        Assert.Equal(0f, hit.Point.Y, 2);
    }

    [Fact]
    public void Sphere_and_capsule_colliders_stand_on_the_ground_at_their_size()
    {
        Rigidbody? ball = null;
        Rigidbody? pill = null;
        scene.Load(() =>
        {
            PhysicsScene.Ground();
            var sphere = new GameObject("Ball");
            sphere.Transform.Position = new Vector3(0f, 1f, 0f);
            sphere.AddComponent<SphereCollider>().Radius = 0.25f;
            ball = sphere.AddComponent<Rigidbody>();
            var capsule = new GameObject("Pill");
            capsule.Transform.Position = new Vector3(3f, 2f, 0f);
            var shape = capsule.AddComponent<CapsuleCollider>();
            shape.Radius = 0.3f;
            shape.Height = 1.6f;
            pill = capsule.AddComponent<Rigidbody>();
            pill.AngularDrag = 5f;
        });
        scene.Seconds(3f);
        Assert.InRange(ball!.Position.Y, 0.235f, 0.255f);
        // Standing upright the centre is at 0.8, half the height; lying down it is at 0.3, the
        // radius. The range accepts either pose.
        Assert.InRange(pill!.Position.Y, 0.29f, 0.81f);
    }

    [Fact]
    public void A_collider_added_under_a_rigid_body_joins_it_and_leaves_it_when_disabled()
    {
        Rigidbody? body = null;
        BoxCollider? extra = null;
        scene.Load(() =>
        {
            body = PhysicsScene.Crate("Body", new Vector3(0f, 5f, 0f), Vector3.One, 2f);
            // Without gravity the body stays at height 5, where the rays below expect it.
            body.UseGravity = false;
        });
        scene.Steps(1);
        Assert.Equal(1, scene.World.BodyCount);
        var wing = new GameObject("Wing");
        wing.Transform.SetParent(body!.Transform, false);
        wing.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        extra = wing.AddComponent<BoxCollider>();
        scene.Steps(1);
        Assert.Equal(1, scene.World.BodyCount);
        // Two equal unit cubes at x = 0 and x = 2 balance at (0 + 2) / 2 = 1.
        Assert.Equal(1f, body.CenterOfMass.X, 3);
        Assert.True(Curbside.Platform.Physics.Physics.Raycast(new Vector3(2f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(extra, hit.Collider);
        Assert.Same(body, hit.Rigidbody);

        extra.Enabled = false;
        scene.Steps(1);
        Assert.False(Curbside.Platform.Physics.Physics.Raycast(new Vector3(2f, 10f, 0f), -Vector3.UnitY, 20f));
        Assert.Equal(0f, body.CenterOfMass.X, 3);
    }

    [Fact]
    public void A_mesh_with_an_index_out_of_range_is_refused()
    {
        scene.Load(() => { });
        var mesh = new GameObject("Mesh").AddComponent<MeshCollider>();
        // The slab has eight corners, so 7 is the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetMesh(Slab, [0, 1, 9]));
        // Two indices do not make a whole triangle. Assert.Throws wants the exact type, so the
        // out-of-range exception would not pass here.
        Assert.Throws<ArgumentException>(() => mesh.SetMesh(Slab, [0, 1]));
    }
}
