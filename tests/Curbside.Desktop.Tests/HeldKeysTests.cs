using Curbside.Platform.Devices;

namespace Curbside.Desktop.Tests;

/// <summary>Keys a headless run holds at set moments, frame by frame at 60 frames a second.</summary>
public sealed class HeldKeysTests
{
    const double Frame = 1.0 / 60.0;

    /// <summary>The frames (from 0) of the first two seconds in which <paramref name="key"/> is held.</summary>
    static List<int> FramesHeld(Key key, params string[] texts)
    {
        // Parse returns null for a bad text, so a mistake in a test's own input stops it with the
        // parser's message.
        var held = HeldKeys.Parse(texts, out var error) ?? throw new InvalidOperationException(error);
        var state = new InputState();
        var frames = new List<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            held.Apply(state, frame * Frame, Frame);
            if (state.GetKey(key))
                frames.Add(frame);
        }
        return frames;
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is frame 30 and 1 s is frame 60. The end is left out, so frames
    /// 30 to 59 are held.
    /// </summary>
    [Fact]
    public void A_span_holds_the_key_from_its_start_up_to_its_end()
        => Assert.Equal(Enumerable.Range(30, 30), FramesHeld(Key.W, "W@0.5-1"));

    [Fact]
    public void A_moment_presses_the_key_for_the_one_frame_that_starts_there_so_it_goes_down_once()
    {
        // The lower-case name still finds Digit3, and 0.5 * 60 gives the single frame 30.
        Assert.Equal([30], FramesHeld(Key.Digit3, "digit3@0.5"));
        Assert.Equal([0], FramesHeld(Key.R, "R@0"));
    }

    [Fact]
    public void Spans_of_one_key_add_up_and_other_keys_are_left_alone()
    {
        // 0.1 s covers frames 0 to 5, and 1 to 1.1 s covers 60 to 65.
        Assert.Equal([.. Enumerable.Range(0, 6), .. Enumerable.Range(60, 6)], FramesHeld(Key.Space, "Space@0-0.1", "Space@1-1.1", "A@0-2"));
        Assert.Equal(Enumerable.Range(0, 120), FramesHeld(Key.A, "Space@0-0.1", "A@0-2"));
        Assert.Empty(FramesHeld(Key.D, "A@0-2"));
    }

    [Theory]
    [InlineData("W@")]
    [InlineData("@1")]
    [InlineData("W@1-")]
    [InlineData("W@1-1")]
    [InlineData("W@-1")]
    [InlineData("W@1@2")]
    [InlineData("W@NaN")]
    [InlineData("W@1,5")]
    public void Texts_that_are_not_a_key_at_a_time_are_refused_with_the_form_to_use(string text)
    {
        // A good text comes first, so null shows that one bad entry refuses the whole list.
        Assert.Null(HeldKeys.Parse(["W@1", text], out var error));
        Assert.Contains("KEY@FROM-TO", error);
        Assert.Contains(text, error);
    }
}
