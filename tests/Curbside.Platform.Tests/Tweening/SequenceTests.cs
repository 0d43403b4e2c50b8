/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays them. Each
 * test builds a sequence, steps the TweenHost and compares object positions or the journal, which
 * Note fills with a name and the engine's scaled time at the moment of the call. Nothing starts a
 * sequence by hand: it plays once frames are stepped, so it has to be complete before the first
 * step. Frames last 1/8 s and most times are multiples of that, which lets the tests compare many
 * times and end values without a tolerance.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;

namespace Curbside.Platform.Tests.Tweening;

[Collection("Engine")]
public sealed class SequenceTests : IDisposable
{
    readonly TweenHost engine = new();
    readonly List<(string What, double When)> journal = [];

    public void Dispose() => engine.Dispose();

    static Transform NewObject(string name) => new GameObject(name).Transform;

    /// <summary>
    /// Returns a callback instead of writing at once: the time is read when the callback runs, so
    /// an entry holds the time of the frame that fired it.
    /// </summary>
    Action Note(string what) => () => journal.Add((what, engine.Now));

    /// <summary>
    /// Linear easing over a distance of 1 makes x equal to the share of the tween that has passed.
    /// The start and end notes give the tween's span on the timeline.
    /// </summary>
    Tween Slide(Transform target, float seconds, string name)
        => target.TweenLocalPosition(new Vector3(1f, 0f, 0f), seconds).SetEase(Ease.Linear).OnStart(Note(name + " starts")).OnComplete(Note(name + " ends"));

    [Fact]
    public void Append_starts_after_everything_before_and_join_starts_with_the_item_before()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        var c = NewObject("c");
        // On the timeline a runs from 0 to 0.5, b from 0 to 0.25 beside it, c from 0.5 to 0.75,
        // and the interval to 1.0, where the callback sits. So c waits for the longer of the two
        // joined tweens, not for b, which was added last.
        var sequence = Sequence.Create()
            .Append(Slide(a, 0.5f, "a"))
            .Join(Slide(b, 0.25f, "b"))
            .Append(Slide(c, 0.25f, "c"))
            .AppendInterval(0.25f)
            .AppendCallback(Note("callback"));
        sequence.OnComplete(Note("sequence ends"));

        Assert.Equal(1f, sequence.Duration);
        engine.StepSeconds(1.5f);

        // The first starts are noted at 0.125 because that is the first frame to run. Within a
        // frame the order counts as well: a ends before c starts, and the callback comes before
        // the sequence's own completion.
        Assert.Equal(
            [
                ("a starts", 0.125), ("b starts", 0.125),
                ("b ends", 0.25),
                ("a ends", 0.5), ("c starts", 0.5),
                ("c ends", 0.75),
                ("callback", 1.0), ("sequence ends", 1.0),
            ],
            journal);
    }

    /// <summary>Timelines whose tweens wait and repeat: how long each lasts, as the sequence adds it up.</summary>
    public static TheoryData<string, double> DelayedAndLooped => new()
    {
        { "delayed", 0.75 },
        { "looped", 1.5 },
        { "delayed and looped", 1.75 },
        { "yoyo", 1.0 },
        { "joined, ends last", 1.25 },
        { "joined, ends first", 0.5 },
        { "looped sequence inside", 1.5 },
        { "delayed sequence inside", 1.0 },
    };

    /// <summary>
    /// A delay counts once and loops multiply only the tween: 0.25 + 3 × 0.5 = 1.75 for "delayed
    /// and looped". A joined tween starts with the item before it, so "joined, ends last" is 0.75 +
    /// 0.5 = 1.25 and not 0.25 more, while in "joined, ends first" the joined one is over at 0.375
    /// and the length stays 0.5. The last arm serves "delayed sequence inside" but also catches a
    /// misspelt name.
    /// </summary>
    Tween Timed(string shape, Transform target) => shape switch
    {
        "delayed" => Sequence.Create().Append(Slide(target, 0.5f, "x").SetDelay(0.25f)),
        "looped" => Sequence.Create().Append(Slide(target, 0.5f, "x").SetLoops(3)),
        "delayed and looped" => Sequence.Create().Append(Slide(target, 0.5f, "x").SetDelay(0.25f).SetLoops(3)),
        "yoyo" => Sequence.Create().Append(Slide(target, 0.5f, "x").SetLoops(2, LoopType.Yoyo)),
        "joined, ends last" => Sequence.Create().AppendInterval(0.25f).Join(Slide(target, 0.5f, "x").SetDelay(0.75f)),
        "joined, ends first" => Sequence.Create().Append(Slide(target, 0.5f, "x")).Join(NewObject("y").TweenScale(2f, 0.25f).SetDelay(0.125f)),
        "looped sequence inside" => Sequence.Create().Append(Sequence.Create().AppendInterval(0.25f).Append(Slide(target, 0.25f, "x")).SetLoops(3)),
        _ => Sequence.Create().Append(Sequence.Create().Append(Slide(target, 0.5f, "x")).SetDelay(0.5f)),
    };

    [Theory]
    [MemberData(nameof(DelayedAndLooped))]
    public void A_sequence_lasts_as_long_as_its_tweens_with_their_delays_and_loops(string shape, double seconds)
    {
        var target = NewObject("target");
        var inner = Timed(shape, target);
        // Wrapping the timeline in an outer sequence shows that its full length, delays and loops
        // included, is what pushes the next item back. The callback takes no time, so both lengths
        // must agree.
        var outer = Sequence.Create().Append(inner).AppendCallback(Note("next"));
        outer.OnComplete(Note("sequence ends"));

        Assert.Equal(seconds, inner.FullDuration, 6);
        Assert.Equal(seconds, outer.Duration, 6);
        // Stops one frame short of the end, which catches a callback that comes too early; the
        // exact times below catch one that comes too late.
        engine.StepSeconds((float)seconds - TweenHost.Frame);
        Assert.DoesNotContain(journal, j => j.What == "next");
        engine.StepSeconds(1f);

        // The last entry is taken because a looped shape may note its end more than once.
        Assert.Equal(seconds, journal.Last(j => j.What == "x ends").When);
        Assert.Equal([("next", seconds), ("sequence ends", seconds)], journal.Where(j => j.What is "next" or "sequence ends"));
        // Two yoyo rounds go out and back, so that target finishes where it began; the other
        // shapes leave it at 1.
        Assert.Equal(shape == "yoyo" ? 0f : 1f, target.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_appended_after_another_on_the_same_value_starts_where_the_first_ended()
    {
        var target = NewObject("target");
        Sequence.Create()
            .Append(target.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Append(target.TweenLocalPosition(new Vector3(20f, 0f, 0f), 1f).SetEase(Ease.Linear));

        engine.StepSeconds(1.5f);

        // The second tween reads its start value when its turn comes: half way from 10 to 20 is
        // 15. Had it read the value when it was built, it would run from 0 and stand at 10.
        Assert.Equal(15f, target.LocalPosition.X, 4);
    }

    [Fact]
    public void Callbacks_fire_once_each_at_their_times_even_when_a_frame_jumps_past_several()
    {
        // The callbacks are inserted out of order on purpose; they have to fire by their time and
        // not by the order of insertion.
        Sequence.Create()
            .InsertCallback(0f, Note("0"))
            .InsertCallback(0.5f, Note("0.5"))
            .InsertCallback(0.25f, Note("0.25"))
            .AppendInterval(0.5f)
            .AppendCallback(Note("1"));
        // With frames of 0.3 s the first frame passes both 0 and 0.25. Step is used from here on
        // because StepSeconds divides by the fixed 1/8 s and would run the wrong number of frames.
        // Only the names are compared, since the journal holds frame times such as 0.3.
        engine.Host.FrameTime = 0.3f;

        engine.Step(5);

        Assert.Equal(["0", "0.25", "0.5", "1"], journal.Select(j => j.What));
    }

    [Fact]
    public void Star_stings_play_half_a_second_apart_starting_at_half_a_second()
    {
        var stars = new[] { NewObject("star1"), NewObject("star2"), NewObject("star3") };
        var sequence = Sequence.Create();
        foreach (var star in stars)
        {
            star.LocalScale = Vector3.Zero;
            // Each round adds 0.5 s and a callback at its end, so the sparkles fall at 0.5, 1.0
            // and 1.5.
            sequence.Append(star.TweenScale(1f, 0.5f).SetEase(Ease.OutBounce)).AppendCallback(Note("sparkle"));
        }

        engine.StepSeconds(2f);

        Assert.Equal([0.5, 1.0, 1.5], journal.Select(j => j.When));
        // Compared without a tolerance: a tween has to write its exact end value, whatever its
        // easing gives on the way.
        Assert.All(stars, s => Assert.Equal(Vector3.One, s.LocalScale));
    }

    /// <summary>
    /// Both moving cases cover 0.5 game seconds, 0.1 × 5 and 1 × 0.5. The interval takes 0.25 of
    /// it, and the other 0.25 is half the tween, so x is 4 of 8. At scale 0 even the interval does
    /// not pass.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(0.1f, 5f, 4f)]
    [InlineData(1f, 0.5f, 4f)]
    public void A_sequence_runs_in_scaled_time(float timeScale, float realSeconds, float expectedX)
    {
        var target = NewObject("target");
        Sequence.Create()
            .AppendInterval(0.25f)
            .Append(target.TweenLocalPosition(new Vector3(8f, 0f, 0f), 0.5f).SetEase(Ease.Linear));
        engine.TimeScale = timeScale;

        engine.StepSeconds(realSeconds);

        Assert.Equal(expectedX, target.LocalPosition.X, 2);
    }

    [Fact]
    public void Sequences_nest_and_repeat_with_their_callbacks_each_round()
    {
        var target = NewObject("target");
        var inner = Sequence.Create()
            .Append(target.TweenLocalPosition(new Vector3(4f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .AppendCallback(Note("inner"));
        var outer = Sequence.Create()
            .Append(inner)
            .AppendInterval(0.25f)
            .AppendCallback(Note("outer"))
            .SetLoops(2);

        engine.StepSeconds(0.375f);
        // At 0.375 the inner sequence is over and the outer one is in its interval, so the target
        // rests at its end value.
        Assert.Equal(4f, target.LocalPosition.X);
        engine.StepSeconds(0.25f);
        // At 0.625 the second round is 0.125 s into a 0.25 s tween. An x of 2 shows that the round
        // starts again from 0; starting from where the first round ended, it would stay at 4.
        Assert.Equal(2f, target.LocalPosition.X, 4);
        engine.StepSeconds(1f);

        Assert.Equal([("inner", 0.25), ("outer", 0.5), ("inner", 0.75), ("outer", 1.0)], journal);
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_later_calls()
    {
        var target = NewObject("target");
        var sequence = Sequence.Create()
            .Append(target.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .AppendCallback(Note("end"));
        engine.StepSeconds(0.25f);

        sequence.Kill();
        engine.StepSeconds(1f);

        // The target keeps the place it had when the sequence was killed, 0.25 × 8 = 2; it neither
        // jumps to the end nor goes back.
        Assert.Equal(2f, target.LocalPosition.X, 4);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_in_a_sequence_and_the_sequence_goes_on()
    {
        var target = NewObject("target");
        var other = NewObject("other");
        Sequence.Create()
            .Append(target.TweenLocalPosition(new Vector3(8f, 0f, 0f), 0.5f).OnComplete(Note("tween")))
            .Join(other.TweenLocalPosition(new Vector3(8f, 0f, 0f), 0.5f))
            .AppendCallback(Note("after"));
        // One frame lets the tween begin, so its target is lost in the middle of the move and not
        // before it.
        engine.Step();

        GameObject.Destroy(target.GameObject);
        engine.StepSeconds(1f);

        // The lost tween never reports completion, but its time on the line still passes, so the
        // joined tween and the later callback run as planned.
        Assert.Equal(["after"], journal.Select(j => j.What));
        Assert.Equal(8f, other.LocalPosition.X);
    }

    /// <summary>
    /// Unlike the test above, no tweened object is left here. The sequence then stops as a whole:
    /// neither the later callback nor OnComplete runs, so they cannot touch what was destroyed, and
    /// it counts as neither active nor complete.
    /// </summary>
    [Fact]
    public void A_sequence_whose_objects_are_all_destroyed_ends_quietly()
    {
        var panel = NewObject("panel");
        var sequence = Sequence.Create()
            .Append(panel.TweenScale(0f, 0.5f))
            .AppendCallback(Note("hide the panel"))
            .OnComplete(Note("done"));
        engine.Step();

        GameObject.Destroy(panel.GameObject);
        engine.StepSeconds(1f);

        Assert.Empty(journal);
        Assert.False(sequence.IsActive);
        Assert.False(sequence.IsComplete);
    }

    [Fact]
    public void A_sequence_refuses_changes_once_it_plays_and_tweens_that_already_play()
    {
        var target = NewObject("target");
        var playing = target.TweenLocalPosition(Vector3.One, 1f);
        var sequence = Sequence.Create().AppendInterval(1f);
        // One frame puts both the tween and the sequence into play. Until then a tween may still
        // be appended and a sequence extended.
        engine.Step();

        Assert.Throws<ArgumentException>(() => Sequence.Create().Append(playing));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        // This refusal has nothing to do with playing: a sequence may repeat, but not backwards.
        Assert.Throws<ArgumentException>(() => Sequence.Create().SetLoops(2, LoopType.Yoyo));
    }
}
