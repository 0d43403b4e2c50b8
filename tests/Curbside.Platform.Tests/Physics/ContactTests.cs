/*
 * Checks which contact and trigger reports bodies and colliders receive, how often and in what
 * order, and that fast bodies stop at thin walls. Most scenes send a weightless crate from Drifter
 * along the z axis at a wall or trigger, while ContactLog components write down each report as
 * text such as "Enter Wall". Timings follow from 0.02 second steps and from the crate being a unit
 * cube, so it touches something when its centre is still 0.5 away. Props are built in the Load
 * callback, and the logs are read only after stepping.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

[Collection("Engine")]
public sealed class ContactTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a unit crate that keeps its course and speed until it touches something, since
    /// gravity and angular drag are off; the arrival times in the tests depend on this. Continuous
    /// collision is on so that it can be launched at thin walls.
    /// </summary>
    static Rigidbody Drifter(Vector3 position, Vector3 velocity, float bounciness = 0f)
    {
        var body = PhysicsScene.Crate("Crate", position, Vector3.One, 10f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.Velocity = velocity;
        body.ContinuousCollision = true;
        body.GetComponent<BoxCollider>()!.Bounciness = bounciness;
        return body;
    }

    [Fact]
    public void A_trigger_reports_enter_once_stay_every_step_and_exit_once_and_pushes_nothing()
    {
        ContactLog? spotLog = null;
        ContactLog? crateLog = null;
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            var spot = PhysicsScene.Block("Spot", new Vector3(0f, 0f, 5f), new Vector3(3f, 3f, 2f));
            spot.IsTrigger = true;
            spotLog = spot.GameObject.AddComponent<ContactLog>();
            crate = Drifter(Vector3.Zero, new Vector3(0f, 0f, 5f));
            crateLog = crate.GameObject.AddComponent<ContactLog>();
        });
        // Two seconds at speed 5 cover 10 units, enough to leave the spot, which ends at z = 6.
        scene.Seconds(2f);

        var events = spotLog!.Events;
        Assert.Equal("TriggerEnter Crate", events[0]);
        Assert.Equal("TriggerExit Crate", events[^1]);
        Assert.Equal(1, spotLog.Count("TriggerEnter Crate"));
        Assert.Equal(1, spotLog.Count("TriggerExit Crate"));
        // The crate overlaps the spot while its centre goes from 3.5 to 6.5. Those 3 units at
        // speed 5 take 0.6 seconds, or 30 steps; one of them is the enter, and the range leaves
        // room for rounding at the edges.
        Assert.InRange(spotLog.Count("TriggerStay Crate"), 27, 31);
        // Both sides of the pair hear the same number of reports.
        Assert.Equal(events.Count, crateLog!.Events.Count);
        Assert.Equal("TriggerEnter Spot", crateLog.Events[0]);
        // An unchanged speed shows that the trigger did not push the crate.
        Assert.Equal(5f, crate!.Velocity.Z, 4);
    }

    [Fact]
    public void A_body_resting_in_a_trigger_keeps_staying_there_while_it_sleeps()
    {
        ContactLog? spotLog = null;
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            PhysicsScene.Ground();
            var spot = PhysicsScene.Block("Spot", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
            spot.IsTrigger = true;
            spotLog = spot.GameObject.AddComponent<ContactLog>();
            crate = PhysicsScene.Crate("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, 10f);
        });
        // The wait gives the crate time to settle and fall asleep; the log is then cleared so that
        // only reports made during sleep are counted.
        scene.Seconds(4f);
        Assert.True(crate!.IsSleeping);
        spotLog!.Events.Clear();
        scene.Steps(10);
        // One frame is one physics step, so ten frames must give exactly ten stays and nothing
        // else.
        Assert.Equal(Enumerable.Repeat("TriggerStay Crate", 10), spotLog.Events);
    }

    [Fact]
    public void A_touch_of_a_tagged_obstacle_is_reported_once_with_the_obstacle_and_its_tag()
    {
        ContactLog? crateLog = null;
        ContactLog? wallLog = null;
        BoxCollider? wall = null;
        scene.Load(() =>
        {
            wall = PhysicsScene.Block("Wall", new Vector3(0f, 0f, 4f), new Vector3(6f, 3f, 0.2f), tag: "Obstacles");
            wallLog = wall.GameObject.AddComponent<ContactLog>();
            crateLog = Drifter(Vector3.Zero, new Vector3(0f, 0f, 4f), bounciness: 0.5f).GameObject.AddComponent<ContactLog>();
        });
        // The wall's near face is at 3.9, so the crate touches when its centre is at 3.4, after
        // about 0.85 seconds. The rest of the time lets it bounce clear, which the exit report
        // needs.
        scene.Seconds(2f);

        Assert.Equal(1, crateLog!.Count("Enter Wall"));
        Assert.Equal(1, crateLog.Count("Exit Wall"));
        // The first collision recorded is the enter, with its values copied at the time of the
        // report.
        var hit = crateLog.Collisions[0];
        Assert.Same(wall, hit.Collider);
        Assert.Equal("Obstacles", hit.Tag);
        // Block adds only a collider, so the wall has no body to report.
        Assert.Null(hit.Rigidbody);
        Assert.True(hit.Contact.Normal.Z < -0.9f, "the normal points from the wall back at the crate");
        Assert.True(hit.RelativeVelocity.Z > 1f);
        Assert.Equal(1, wallLog!.Count("Enter Crate"));
        Assert.Equal(1, wallLog.Count("Exit Crate"));
    }

    [Fact]
    public void Touching_the_same_obstacle_twice_makes_two_reports()
    {
        ContactLog? log = null;
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            PhysicsScene.Block("Wall", new Vector3(0f, 0f, 4f), new Vector3(6f, 3f, 0.2f), tag: "Obstacles");
            crate = Drifter(Vector3.Zero, new Vector3(0f, 0f, 4f), bounciness: 0.5f);
            log = crate.GameObject.AddComponent<ContactLog>();
        });
        scene.Seconds(2f);
        // By now the crate has bounced off and parted from the wall; giving it the first velocity
        // again makes a second, separate touch.
        crate!.Velocity = new Vector3(0f, 0f, 4f);
        scene.Seconds(2f);
        Assert.Equal(2, log!.Count("Enter Wall"));
        Assert.Equal(2, log.Count("Exit Wall"));
    }

    [Fact]
    public void A_body_pressed_against_a_wall_stays_in_touch_every_step()
    {
        ContactLog? log = null;
        scene.Load(() =>
        {
            PhysicsScene.Block("Wall", new Vector3(0f, 0f, 3f), new Vector3(6f, 3f, 0.2f));
            var crate = Drifter(Vector3.Zero, new Vector3(0f, 0f, 3f));
            // The repeated push holds the crate against the wall, so it does not drift off after
            // the impact.
            crate.GameObject.AddComponent<StepHook>().Each = () => crate.AddForce(new Vector3(0f, 0f, 50f));
            log = crate.GameObject.AddComponent<ContactLog>();
        });
        scene.Seconds(2f);
        var enter = log!.Events.IndexOf("Enter Wall");
        Assert.True(enter >= 0);
        // After the enter nothing but stays may follow: an exit or a second enter would mean that
        // the touch had flickered.
        Assert.All(log.Events.Skip(enter + 1), e => Assert.Equal("Stay Wall", e));
        // With 5 units per second squared from the push, the crate covers the 2.4 units to the
        // wall in about 0.55 seconds, or 27 of the 100 steps. Some 70 steps of contact remain,
        // well above the limit.
        Assert.True(log.Count("Stay Wall") > 40);
    }

    [Fact]
    public void Reports_reach_the_rigid_body_object_of_a_child_collider_and_skip_disabled_components()
    {
        ContactLog? rootLog = null;
        ContactLog? muted = null;
        scene.Load(() =>
        {
            PhysicsScene.Block("Wall", new Vector3(0f, 0f, 4f), new Vector3(6f, 3f, 0.2f));
            // The body sits on the root and the collider on its child, so the root's log hears the
            // wall only if reports go to the body's object.
            var root = new GameObject("Car");
            var body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 4f);
            var shell = new GameObject("Shell");
            shell.Transform.SetParent(root.Transform, false);
            shell.AddComponent<BoxCollider>();
            rootLog = root.AddComponent<ContactLog>();
            muted = root.AddComponent<ContactLog>();
            // This log shares the object with the enabled one, so only its disabled state can keep
            // it empty.
            muted.Enabled = false;
        });
        scene.Seconds(1.5f);
        Assert.Equal(1, rootLog!.Count("Enter Wall"));
        Assert.Empty(muted!.Events);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(89.5f)]
    public void A_fast_body_does_not_pass_through_a_thin_wall(float speed)
    {
        Rigidbody? crate = null;
        ContactLog? log = null;
        scene.Load(() =>
        {
            PhysicsScene.Block("Wall", new Vector3(0f, 0f, 30f), new Vector3(10f, 10f, 0.1f));
            crate = Drifter(Vector3.Zero, new Vector3(0f, 0f, speed));
            log = crate.GameObject.AddComponent<ContactLog>();
        });
        // The crate must travel 29.45 units to touch. Even at speed 20 that takes 1.47 seconds,
        // just inside this time; at 89.5 it would move 1.79 units per step, more than the crate
        // and wall together are deep.
        scene.Seconds(1.5f);
        // The wall's near face is at 29.95, so a centre below 29.5 is still on the near side.
        Assert.InRange(crate!.Position.Z, 28.5f, 29.5f);
        Assert.Equal(1, log!.Count("Enter Wall"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_launched_from_rest_at_a_thin_wall_by_game_code_stops_at_it(bool byVelocityChange)
    {
        Rigidbody? crate = null;
        ContactLog? log = null;
        scene.Load(() =>
        {
            PhysicsScene.Block("Wall", new Vector3(0f, 0f, 3f), new Vector3(10f, 10f, 0.1f));
            crate = Drifter(Vector3.Zero, Vector3.Zero);
            log = crate.GameObject.AddComponent<ContactLog>();
            var steps = 0;
            crate.GameObject.AddComponent<StepHook>().Each = () =>
            {
                // The launch happens once, on the third call, after the crate has been at rest for
                // the earlier ones.
                if (++steps != 3)
                    return;
                // Speed 150 is 3 units per step, which would carry the centre from 0 into the wall
                // in a single step; contact begins at 2.45.
                var launch = new Vector3(0f, 0f, 150f);
                if (byVelocityChange)
                    crate.AddForce(launch, ForceMode.VelocityChange);
                else
                    crate.Velocity = launch;
            };
        });
        scene.Steps(6);
        Assert.InRange(crate!.Position.Z, 2f, 2.5f);
        Assert.Equal(1, log!.Count("Enter Wall"));
    }

    [Fact]
    public void Touches_that_come_and_go_name_each_wall_in_turn()
    {
        ContactLog? crateLog = null;
        ContactLog? rightLog = null;
        scene.Load(() =>
        {
            PhysicsScene.Block("Left", new Vector3(0f, 0f, -3f), new Vector3(10f, 10f, 0.2f));
            rightLog = PhysicsScene.Block("Right", new Vector3(0f, 0f, 3f), new Vector3(10f, 10f, 0.2f)).GameObject.AddComponent<ContactLog>();
            var crate = Drifter(Vector3.Zero, Vector3.Zero);
            var log = crateLog = crate.GameObject.AddComponent<ContactLog>();
            var heading = 1f;
            crate.GameObject.AddComponent<StepHook>().Each = () =>
            {
                // Only a fresh enter turns the crate round. While the last entry is a stay or an
                // exit, the heading is kept, so the crate goes on to the opposite wall.
                if (log.Events.Count > 0 && log.Events[^1].StartsWith("Enter", StringComparison.Ordinal))
                    heading = log.Events[^1] == "Enter Right" ? -1f : 1f;
                // Writing the velocity on every call overrides whatever the contact did to it.
                crate.Velocity = new Vector3(0f, 0f, 8f * heading);
            };
        });
        scene.Seconds(4f);

        var touches = crateLog!.Events.Where(e => !e.StartsWith("Stay", StringComparison.Ordinal)).ToList();
        // The crate first touches after about 0.3 seconds and then crosses 4.8 units at speed 8
        // every 0.6 seconds, so four seconds give more than the eight entries asked for.
        Assert.True(touches.Count >= 8, string.Join(", ", touches));
        for (var i = 0; i < touches.Count; i++)
        {
            // Entries come in pairs, enter then exit, and the wall changes with each pair. For i =
            // 5, 5 / 2 is 2, which is even, so the wall is Right, and the odd i makes it "Exit
            // Right".
            var wall = i / 2 % 2 == 0 ? "Right" : "Left";
            Assert.Equal((i % 2 == 0 ? "Enter " : "Exit ") + wall, touches[i]);
        }
        Assert.All(crateLog.Collisions, report => Assert.Contains(report.Collider.Name, new[] { "Left", "Right" }));
        Assert.All(rightLog!.Events, e => Assert.EndsWith(" Crate", e, StringComparison.Ordinal));
        Assert.Equal(rightLog.Count("Enter Crate"), crateLog.Count("Enter Right"));
    }
}
