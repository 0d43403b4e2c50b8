using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>
/// An object that leaves the world while it is inside a trigger or touching another body (destroyed, deactivated,
/// its collider switched off, or swapped for another): the side that stays hears it leave once, and hears whatever
/// comes in its place arrive. The parking spot and the obstacle hits are decided by these reports.
/// </summary>
[Collection("Engine")]
public sealed class LeavingTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Ways a settled object leaves the world, between two frames.</summary>
    public static TheoryData<string> Departures => ["destroyed", "deactivated", "collider off", "parent deactivated"];

    static void Leave(GameObject target, string how)
    {
        switch (how)
        {
            case "destroyed": GameObject.Destroy(target); break;
            case "deactivated": target.SetActive(false); break;
            case "collider off": target.GetComponent<Collider>()!.Enabled = false; break;
            default: target.Transform.Parent!.GameObject.SetActive(false); break;
        }
    }

    /// <summary>A crate resting on the ground inside a parking spot (a trigger), each with a log; the crate under a holder object.</summary>
    (ContactLog Spot, ContactLog Crate, ContactLog Ground) CrateInSpot()
    {
        ContactLog? spot = null;
        ContactLog? crate = null;
        ContactLog? ground = null;
        scene.Load(() =>
        {
            ground = PhysicsScene.Ground().GameObject.AddComponent<ContactLog>();
            var box = PhysicsScene.Block("Spot", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
            box.IsTrigger = true;
            spot = box.GameObject.AddComponent<ContactLog>();
            var holder = new GameObject("Holder");
            var body = PhysicsScene.Crate("Crate", new Vector3(0f, 0.6f, 0f), Vector3.One, 10f);
            body.Transform.SetParent(holder.Transform);
            crate = body.GameObject.AddComponent<ContactLog>();
        });
        scene.Seconds(1f);
        Assert.Contains("TriggerStay Crate", spot!.Events);
        Assert.Contains("Stay Crate", ground!.Events);
        spot.Events.Clear();
        crate!.Events.Clear();
        ground.Events.Clear();
        return (spot, crate, ground);
    }

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_body_that_leaves_the_world_inside_a_trigger_and_on_the_ground_is_heard_leaving_once(string how)
    {
        var (spot, crate, ground) = CrateInSpot();

        Leave(crate.GameObject, how);
        scene.Seconds(0.5f);

        // A destroyed object goes at the end of the frame, after that frame's step: it may still be heard staying first.
        Assert.Equal(["TriggerExit Crate"], spot.Events.SkipWhile(e => e == "TriggerStay Crate"));
        Assert.Equal(["Exit Crate"], ground.Events.SkipWhile(e => e == "Stay Crate"));
        Assert.All(crate.Events, e => Assert.Contains("Stay", e, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_trigger_that_leaves_the_world_around_a_body_is_heard_leaving_once(string how)
    {
        var (spot, crate, _) = CrateInSpot();
        var holder = new GameObject("Spot holder");
        spot.Transform.SetParent(holder.Transform);

        Leave(spot.GameObject, how);
        scene.Seconds(0.5f);

        Assert.Equal(["TriggerExit Spot"], crate.Events.Where(e => e.StartsWith("Trigger", StringComparison.Ordinal)).SkipWhile(e => e == "TriggerStay Spot"));
        Assert.All(spot.Events, e => Assert.Equal("TriggerStay Crate", e));
    }

    [Fact]
    public void A_body_swapped_for_another_in_the_same_place_is_heard_leaving_and_the_other_arriving()
    {
        var (spot, crate, _) = CrateInSpot();
        var spare = PhysicsScene.Crate("Spare", crate.Transform.Position, Vector3.One, 10f);
        spare.GameObject.SetActive(false);
        scene.Steps(1);

        crate.GameObject.SetActive(false);
        spare.GameObject.SetActive(true);
        scene.Seconds(0.5f);

        Assert.Equal(["TriggerExit Crate", "TriggerEnter Spare"], spot.Events.Where(e => e is "TriggerExit Crate" or "TriggerEnter Spare" or "TriggerEnter Crate"));
        Assert.Equal("TriggerStay Spare", spot.Events[^1]);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_inside_a_trigger_leaves_and_enters_again()
    {
        var (spot, crate, _) = CrateInSpot();

        crate.GameObject.SetActive(false);
        scene.Steps(2);
        crate.GameObject.SetActive(true);
        scene.Steps(3);

        Assert.Equal(["TriggerExit Crate", "TriggerEnter Crate", "TriggerStay Crate", "TriggerStay Crate"], spot.Events);
    }

    [Fact]
    public void A_collider_added_to_a_body_inside_a_trigger_does_not_make_the_body_leave_and_enter_again()
    {
        var (spot, crate, ground) = CrateInSpot();
        var roof = new GameObject("Roof");
        roof.Transform.SetParent(crate.Transform);
        roof.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.5f);

        scene.Steps(5);

        Assert.DoesNotContain("TriggerExit Crate", spot.Events);
        Assert.DoesNotContain("TriggerEnter Crate", spot.Events);
        Assert.Contains("TriggerEnter Roof", spot.Events);
        Assert.All(ground.Events, e => Assert.Equal("Stay Crate", e));
    }

    [Fact]
    public void Leaving_inside_a_report_is_heard_after_it_and_a_destroyed_obstacle_is_heard_once()
    {
        ContactLog? crate = null;
        BoxCollider? cone = null;
        scene.Load(() =>
        {
            cone = PhysicsScene.Block("Cone", new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 0.4f), tag: "Obstacles");
            var body = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 10f);
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 4f);
            crate = body.GameObject.AddComponent<ContactLog>();
            body.GameObject.AddComponent<KnockOver>();
        });
        scene.Seconds(1.5f);

        Assert.Equal(["Enter Cone", "Exit Cone"], crate!.Events);
        Assert.False(cone!.GameObject.ActiveSelf);
    }

    /// <summary>Hides an obstacle as soon as it is hit, the way a knocked cone is cleared away.</summary>
    sealed class KnockOver : Component
    {
        protected override void OnCollisionEnter(Collision collision) => collision.GameObject.SetActive(false);
    }
}
