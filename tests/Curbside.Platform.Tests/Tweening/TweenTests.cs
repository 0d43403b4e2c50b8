/*
 * Checks single tweens: how they move, start, end, loop and are killed, on transforms, on UI
 * components and on plain floats. Each test makes an object, starts a tween through an extension
 * method or the Tweens class, steps the TweenHost and reads the value back. Tweens play by
 * themselves once frames run, and options such as easing, delay and loops are chained on before
 * the first step. Most tests use linear easing so that the expected value is simply start plus
 * distance times elapsed share. Disposing the host after each test ends the engine its tweens ran
 * on.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Platform.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenTests : IDisposable
{
    readonly TweenHost engine = new();

    public void Dispose() => engine.Dispose();

    static Transform NewObject(string name = "target") => new GameObject(name).Transform;

    [Fact]
    public void A_position_tween_moves_along_its_easing_and_completes_once_at_its_end()
    {
        var target = NewObject();
        var completions = 0;
        var tween = target.TweenPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Half of the tween's second at linear easing covers half the distance, so x is 5.
        engine.StepSeconds(0.5f);
        Assert.Equal(5f, target.Position.X, 4);
        Assert.Equal(0, completions);

        engine.StepSeconds(0.5f);
        // The end is compared exactly, so the last frame has to write the target value itself and
        // not a rounded interpolation.
        Assert.Equal(new Vector3(10f, 0f, 0f), target.Position);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);

        // Further frames show that a finished tween is no longer run and does not report its
        // completion again.
        engine.Step(4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_that_names_no_easing_uses_out_quad()
    {
        var target = NewObject();
        var tween = target.TweenLocalPosition(new Vector3(0f, 4f, 0f), 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);

        engine.StepSeconds(0.5f);
        // Out-quad gives 1 − 0.5² = 0.75 at half time, and 0.75 × 4 = 3; a linear default would
        // give 2.
        Assert.Equal(3f, target.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Starts a tween from inside Update, which a test body cannot do because it runs between
    /// frames. Made keeps it to a single tween; without it each frame would start another one.
    /// </summary>
    sealed class StartsTween : Component
    {
        public Transform? Target;
        public bool Made;

        protected override void Update()
        {
            if (Made || Target is null)
                return;
            Made = true;
            Target.TweenPosition(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_moving_in_the_next_frame()
    {
        var target = NewObject();
        var starter = new GameObject("starter").AddComponent(new StartsTween { Target = target });

        engine.Step();
        Assert.True(starter.Made);
        // The tween exists but has not moved: it does not use up the time of the frame that
        // created it.
        Assert.Equal(0f, target.Position.X);

        engine.Step();
        // One frame of 0.125 s in a linear tween of 1 unit in 1 s moves it by 0.125, which is why
        // the frame length itself serves as the expected position.
        Assert.Equal(TweenHost.Frame, target.Position.X, 5);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_0_and_run_ten_times_slower_at_0_1_while_unscaled_ones_go_on()
    {
        var scaled = NewObject("scaled");
        var unscaled = NewObject("unscaled");
        scaled.TweenPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        unscaled.TweenPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).SetUnscaled();

        engine.TimeScale = 0f;
        engine.StepSeconds(0.5f);
        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(4f, unscaled.Position.X, 4);

        engine.TimeScale = 0.1f;
        // Two real seconds at scale 0.1 are 0.2 game seconds, so the scaled tween stands at 8 ×
        // 0.2 = 1.6. The unscaled one has had 2.5 real seconds in all and finished long ago.
        engine.StepSeconds(2f);
        Assert.Equal(8f * 0.2f, scaled.Position.X, 3);
        Assert.Equal(8f, unscaled.Position.X);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_and_complete_jumps_to_the_end()
    {
        var stopped = NewObject("stopped");
        var finished = NewObject("finished");
        var calls = new List<string>();
        var a = stopped.TweenPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("stopped"));
        var b = finished.TweenPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("finished"));
        engine.StepSeconds(0.25f);

        a.Kill();
        // A plain kill leaves the value alone and skips OnComplete; with complete set, the tween
        // writes its end value and runs OnComplete, once.
        b.Kill(complete: true);
        engine.StepSeconds(1f);

        Assert.Equal(2f, stopped.Position.X, 4);
        Assert.Equal(8f, finished.Position.X);
        Assert.Equal(["finished"], calls);
    }

    [Fact]
    public void Killing_a_target_stops_every_tween_of_it_and_of_its_object_but_no_other()
    {
        var target = NewObject();
        var other = NewObject("other");
        target.TweenPosition(new Vector3(8f, 0f, 0f), 1f);
        target.TweenScale(3f, 1f);
        var image = target.GameObject.AddComponent<Image>();
        image.TweenAlpha(0f, 1f);
        other.TweenPosition(new Vector3(8f, 0f, 0f), 1f);

        // The returned counts show what each kill reaches. The transform owns the position and
        // scale tweens but not the alpha tween, whose target is the Image; the kill through the
        // game object finds that one. No frame has run yet, so the values below are still the
        // initial ones.
        Assert.Equal(2, Tweens.Kill(target));
        Assert.Equal(1, Tweens.Kill(target.GameObject));
        engine.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, target.Position);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(1f, image.Alpha);
        Assert.Equal(8f, other.Position.X);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        var target = NewObject();
        var completed = false;
        var tween = target.TweenPosition(new Vector3(8f, 0f, 0f), 0.5f).OnComplete(() => completed = true);
        engine.Step();

        GameObject.Destroy(target.GameObject);
        engine.StepSeconds(1f);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.False(completed);
        // The runner must also drop the tween, or dead ones would pile up and be visited in each
        // frame.
        Assert.Equal(0, TweenRunner.Current.PlayingCount);
    }

    [Fact]
    public void A_rotation_turns_the_shortest_way()
    {
        var target = NewObject();
        target.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 10 the short way is 20 degrees forward through 0. Blending the plain numbers
        // would pass (350 + 10) / 2 = 180 instead.
        target.TweenRotation(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        engine.StepSeconds(0.5f);
        var yaw = target.WorldEulerAngles.Y;
        // At the half-way point rounding may put the yaw just above 0 or just below 360, so both
        // sides are accepted.
        Assert.True(yaw < 0.01f || yaw > 359.99f, $"half way the yaw should pass 0, not 180; it is {yaw}");

        engine.StepSeconds(0.5f);
        Assert.Equal(10f, target.WorldEulerAngles.Y, 2);
    }

    [Fact]
    public void A_local_rotation_reaches_the_euler_angles_it_was_given()
    {
        var parent = NewObject("parent");
        // The parent is turned by 1 radian, about 57 degrees, so a tween that set the world
        // rotation instead of the local one would miss the expected angles.
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var target = NewObject();
        target.SetParent(parent, false);
        target.TweenLocalRotation(new Vector3(40f, 90f, 0f), 3f);

        engine.StepSeconds(3f);

        var angles = target.LocalEulerAngles;
        Assert.Equal(40f, angles.X, 2);
        Assert.Equal(90f, angles.Y, 2);
    }

    [Fact]
    public void User_interface_values_tween_and_alpha_may_go_past_one()
    {
        var target = new GameObject("panel");
        var rect = target.AddComponent<RectTransform>();
        var image = target.AddComponent<Image>();
        image.FillAmount = 0f;
        image.Alpha = 0f;
        rect.AnchoredPosition = new Vector2(2000f, 0f);
        rect.TweenAnchoredPosition(Vector2.Zero, 0.5f);
        rect.TweenScale(1.208f, 0.5f);
        image.TweenFillAmount(1f, 1f).SetEase(Ease.Linear);
        // The alpha tween and the colour tween both write the image's alpha. The colour tween runs
        // twice as long, so it decides the final value. An alpha of 1.1 must come through without
        // being cut to 1.
        image.TweenAlpha(1.1f, 0.5f);
        image.TweenColor(new Color(1f, 0f, 0f, 1.1f), 1f);

        engine.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(1.208f, rect.LocalScale.X, 5);
        Assert.Equal(0.5f, image.FillAmount, 4);

        engine.StepSeconds(0.5f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Color(1f, 0f, 0f, 1.1f), image.Color);
    }

    [Fact]
    public void Float_tweens_reach_values_through_getters_and_setters()
    {
        var held = 2f;
        var counted = new List<float>();
        var updates = 0;
        // The start value comes from the getter, here 2, so half way to 6 is 4.
        Tweens.To(() => held, v => held = v, 6f, 0.5f).SetEase(Ease.Linear).OnUpdate(() => updates++);
        Tweens.Float(0f, 100f, 0.5f, counted.Add).SetEase(Ease.Linear);

        engine.StepSeconds(0.25f);
        Assert.Equal(4f, held, 4);
        engine.StepSeconds(0.25f);
        Assert.Equal(6f, held);
        // Half a second is four frames, so the setter runs four times at 25 apart. It gets no call
        // with the start value 0, and the last call carries the exact end value.
        Assert.Equal([25f, 50f, 75f, 100f], counted);
        Assert.Equal(4, updates);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_ends_and_from_overrides_it()
    {
        var target = NewObject();
        var started = false;
        target.TweenPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        var other = NewObject("other");
        other.TweenPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).From(new Vector3(-10f, 0f, 0f));

        engine.StepSeconds(0.25f);
        Assert.False(started);
        // Moving the object during the delay shows when the start value is taken. The tween begins
        // at 0.5 s from 6, and at 1.0 s it is half way to 10, at 8; a start value taken at
        // creation would give 5.
        target.Position = new Vector3(6f, 0f, 0f);
        // From replaces the object's own position: a quarter of the way from −10 to 10 is −5.
        Assert.Equal(-5f, other.Position.X, 4);

        engine.StepSeconds(0.75f);
        Assert.True(started);
        Assert.Equal(8f, target.Position.X, 4);
    }

    /// <summary>
    /// A loop count of −1 repeats without end. At 1.25 s the second round is a quarter done:
    /// Restart begins again at 0 and stands at 2, while Yoyo comes back from 8 and stands at 6. At
    /// 2.25 s Yoyo is going forward again, so it is at 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 2f)]
    [InlineData(LoopType.Restart, 1.25f, 2f)]
    [InlineData(LoopType.Yoyo, 1.25f, 6f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, float seconds, float expected)
    {
        var target = NewObject();
        target.TweenPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, type);

        engine.StepSeconds(seconds);

        Assert.Equal(expected, target.Position.X, 4);
    }

    [Fact]
    public void A_finite_number_of_loops_ends_on_the_last_round()
    {
        var target = NewObject();
        var tween = target.TweenPosition(new Vector3(8f, 0f, 0f), 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);

        // Three rounds of 0.5 s last 1.5 s, so at 1.25 s the third one is still running. Being
        // odd, it goes forward and ends at 8; an even count would end back at 0.
        engine.StepSeconds(1.25f);
        Assert.True(tween.IsActive);
        engine.StepSeconds(0.25f);

        Assert.True(tween.IsComplete);
        Assert.Equal(8f, target.Position.X);
    }
}
