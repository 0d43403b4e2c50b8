/*
 * Plays animation clips through an Animator on a stepped engine and reads the resulting poses from
 * the transforms and interface elements. The constructor builds a driver with a child arm and a
 * two state controller, switched by the boolean parameter "reached"; two tests build objects of
 * their own instead. Clip events write the engine time into a shared journal, which shows when
 * they fired. A frame lasts 0.125 seconds, so the times used fall on whole frames.
 */
using System.Numerics;
using Curbside.Platform.Animation;
using Curbside.Platform.Objects;
using Curbside.Platform.Tests.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Platform.Tests.Animation;

[Collection("Engine")]
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Created before the game objects in the fields below, which need a running engine;
    /// initialisers run in the order they are written.
    /// </summary>
    readonly TweenHost engine = new();
    readonly List<(string What, double When)> journal = [];
    readonly GameObject driver = new("driver");
    readonly Transform arm;
    readonly Animator animator;

    // A driver whose "reached" parameter raises the arm: idle holds it at 0, "reached" lifts it to 4 in a second.
    public AnimatorTests()
    {
        // Tracks find their target by name below the animator's object, so the name "arm" must
        // match the tracks and the arm must be a child of the driver. An empty path means the
        // animator's own object.
        arm = new GameObject("arm").Transform;
        arm.SetParent(driver.Transform, false);
        // Idle holds both position and rotation at zero, which gives the blend back from "reached"
        // a target for each of them.
        var idle = new AnimationClip("idle")
            .Add(AnimationTrack.Vector("arm", AnimatedProperty.LocalPosition, false, (0f, Vector3.Zero), (1f, Vector3.Zero)))
            .Add(AnimationTrack.Vector("arm", AnimatedProperty.LocalRotation, false, (0f, Vector3.Zero)));
        var reached = new AnimationClip("reached")
            .Add(AnimationTrack.Vector("arm", AnimatedProperty.LocalPosition, false, (0f, Vector3.Zero), (1f, new Vector3(0f, 4f, 0f))))
            .Add(AnimationTrack.Vector("arm", AnimatedProperty.LocalRotation, false, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 90f))))
            .AddEvent(0.5f, () => journal.Add(("half way", engine.Now)));
        // Going to "reached" switches at once, while the way back blends for half a second.
        var controller = new AnimatorController()
            .AddBool("reached")
            .AddState("idle", idle)
            .AddState("reached", reached)
            .AddTransition("idle", "reached", "reached", true, blendTime: 0f)
            .AddTransition("reached", "idle", "reached", false, blendTime: 0.5f);
        animator = driver.AddComponent<Animator>();
        animator.Controller = controller;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_boolean_parameter_switches_to_its_clip_which_plays_and_holds_its_last_pose()
    {
        engine.Step(2);
        Assert.Equal("idle", animator.CurrentState?.Name);

        animator.SetBool("reached", true);
        engine.StepSeconds(0.5f);
        Assert.Equal("reached", animator.CurrentState?.Name);
        // Half way through the one second clip, the arm is at half of its height of 4.
        Assert.Equal(2f, arm.LocalPosition.Y, 4);

        engine.StepSeconds(2f);
        Assert.Equal(4f, arm.LocalPosition.Y, 4);
        Assert.Equal(90f, arm.LocalEulerAngles.Z, 2);
        // Two frames of idle take 0.25 seconds and the event sits 0.5 seconds into the clip, so it
        // fires at 0.75. It fires once, although the state stays active for two more seconds.
        Assert.Equal([("half way", 0.75)], journal);
    }

    [Fact]
    public void The_way_back_blends_from_the_current_pose_over_the_blend_time()
    {
        animator.SetBool("reached", true);
        engine.StepSeconds(2f);

        animator.SetBool("reached", false);
        engine.StepSeconds(0.25f);
        Assert.True(animator.IsInTransition);
        // After 0.25 of the 0.5 second blend the pose is half way from the held end to idle: 4
        // becomes 2 and 90 degrees become 45.
        Assert.Equal(2f, arm.LocalPosition.Y, 4);
        Assert.Equal(45f, arm.LocalEulerAngles.Z, 2);

        engine.StepSeconds(0.5f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0f, arm.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_and_enabling_starts_again_from_the_default_state()
    {
        animator.SetBool("reached", true);
        engine.StepSeconds(0.5f);
        animator.Enabled = false;
        engine.StepSeconds(1f);
        // The arm stays at the height it had after half a second, although the clip would have
        // ended while the animator was disabled.
        Assert.Equal(2f, arm.LocalPosition.Y, 4);

        // Cleared while disabled, so that enabling starts in idle and no transition leads back to
        // "reached".
        animator.SetBool("reached", false);
        animator.Enabled = true;
        engine.Step();

        Assert.Equal("idle", animator.CurrentState?.Name);
        Assert.Equal(0f, arm.LocalPosition.Y, 4);
        Assert.True(animator.GetBool("reached") == false);
    }

    [Fact]
    public void Animators_stop_at_time_scale_zero()
    {
        animator.SetBool("reached", true);
        engine.StepSeconds(0.25f);
        engine.TimeScale = 0f;
        // A scaled second adds nothing: the arm stays at 1, a quarter of the way to 4.
        engine.StepSeconds(1f);

        Assert.Equal(1f, arm.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_looping_clip_moves_interface_elements_and_makes_its_calls_every_round()
    {
        var badge = new GameObject("badge");
        var rect = badge.AddComponent<RectTransform>();
        var image = badge.AddComponent<Image>();
        var pulse = new AnimationClip("pulse") { Loop = true }
            .Add(AnimationTrack.Vector("", AnimatedProperty.AnchoredPosition, false, (0f, Vector3.Zero), (1f, new Vector3(100f, 0f, 0f))))
            .Add(AnimationTrack.Vector("", AnimatedProperty.LocalScale, false, (0f, Vector3.One), (1f, new Vector3(2f))))
            .Add(AnimationTrack.Alpha("", false, (0f, 0f), (1f, 1f)))
            .AddEvent(0f, () => journal.Add(("round", engine.Now)));
        var looping = badge.AddComponent<Animator>();
        looping.Controller = new AnimatorController().AddState("pulse", pulse);

        engine.StepSeconds(2.25f);

        // After 2.25 seconds the clip is a quarter into its third round, so each track stands a
        // quarter of the way between its keys.
        Assert.Equal(25f, rect.AnchoredPosition.X, 3);
        Assert.Equal(1.25f, rect.LocalScale.X, 3);
        Assert.Equal(0.25f, image.Alpha, 3);
        // An event at time 0 fires in the first frame, which ends at 0.125, and then whenever a
        // new round begins, at 1 and 2 seconds.
        Assert.Equal([0.125, 1.0, 2.0], journal.Select(j => j.When));
    }

    [Fact]
    public void An_exit_transition_follows_when_a_clip_has_played_to_its_end()
    {
        var door = new GameObject("door");
        var knock = new AnimationClip("knock over")
            .Add(AnimationTrack.Vector("", AnimatedProperty.LocalRotation, false, (0f, Vector3.Zero), (0.5f, new Vector3(90f, 0f, 0f))));
        var lie = new AnimationClip("lying")
            .Add(AnimationTrack.Vector("", AnimatedProperty.LocalRotation, false, (0f, new Vector3(90f, 0f, 0f))));
        var obstacle = door.AddComponent<Animator>();
        obstacle.Controller = new AnimatorController()
            .AddState("knock over", knock)
            .AddState("lying", lie)
            .AddExitTransition("knock over", "lying", 0f);

        // The first clip lasts half a second and the exit has no blend, so the door has been in
        // "lying" for a while by now. That clip's single key holds the 90 degrees.
        engine.StepSeconds(1f);

        Assert.Equal("lying", obstacle.CurrentState?.Name);
        Assert.Equal(90f, door.Transform.LocalEulerAngles.X, 2);
    }
}
