/*
 * Checks what a ray reports under limits of distance, layer and trigger, in an empty scene, and
 * after a static collider has been moved by hand. Build lines up three blocks on the z axis, and
 * rays start at the origin, so each expected distance is the z of a block's near face. The physics
 * alias is needed because the class has the same name as its namespace.
 */
using System.Numerics;
using Curbside.Platform.Physics;
using Queries = Curbside.Platform.Physics.Physics;

namespace Curbside.Platform.Tests.Physics;

[Collection("Engine")]
public sealed class RaycastTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    void Build()
    {
        scene.Load(() =>
        {
            PhysicsScene.Block("Near", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 1f)).GameObject.Layer = 3;
            PhysicsScene.Block("Far", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 1f));
            PhysicsScene.Block("Veil", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 1f)).IsTrigger = true;
        });
    }

    /// <summary>
    /// Near faces are at 1.5 for Veil, 4.5 for Near and 9.5 for Far. The mask ~(1 &lt;&lt; 3)
    /// clears Near's layer, so Far is found; a reach of 4 ends before Near, and Veil is a trigger
    /// that was not asked for.
    /// </summary>
    [Theory]
    [InlineData(100f, Queries.AllLayers, false, "Near", 4.5f)]
    [InlineData(100f, Queries.AllLayers, true, "Veil", 1.5f)]
    [InlineData(100f, ~(1 << 3), false, "Far", 9.5f)]
    [InlineData(4f, Queries.AllLayers, false, null, 0f)]
    public void A_ray_finds_the_nearest_collider_it_may_see(float maxDistance, int layers, bool triggers, string? expected, float distance)
    {
        Build();
        // The direction has length 2, yet distances are expected in world units, so its length
        // must not scale them.
        var found = Queries.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit, maxDistance, layers, triggers);
        Assert.Equal(expected is not null, found);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Without_any_physics_a_ray_hits_nothing()
    {
        scene.Load(() => { });
        Assert.False(Queries.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("moved, read and moved again")]
    [InlineData("moved between steps of one frame")]
    public void A_static_collider_moved_by_hand_is_met_where_it_stands_after_the_next_step(string how)
    {
        Build();
        var near = Curbside.Platform.Objects.GameObject.Find("Near")!.Transform;
        var holder = new Curbside.Platform.Objects.GameObject("Holder").Transform;
        near.SetParent(holder);
        // This step runs with the block still at its old place, so the move below changes a
        // collider physics has already met.
        scene.Steps(1);

        // Each case leaves Near at z = 7. Moving the parent by 2 does so because the block kept
        // its world position of 5 when it was attached.
        switch (how)
        {
            case "moved":
                near.Position = new Vector3(0f, 0f, 7f);
                break;
            case "parent moved":
                holder.Position = new Vector3(0f, 0f, 2f);
                break;
            case "moved, read and moved again":
                near.Position = new Vector3(0f, 0f, 6f);
                Assert.Equal(6f, near.Position.Z);
                near.Position = new Vector3(0f, 0f, 7f);
                break;
            default:
                near.Position = new Vector3(0f, 0f, 6f);
                scene.Steps(1);
                near.Position = new Vector3(0f, 0f, 7f);
                break;
        }
        scene.Steps(1);

        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(6.5f, hit.Distance, 4);
    }
}
