/*
 * Tests the input state frame by frame, without an engine: touches, keys, mouse, typed text and
 * gamepad. A test opens a frame with BeginFrame, reports device state, then reads what the game
 * would see. BeginFrame is what ages the state, so the same report means "began" or "down" in one
 * frame and "stationary" or "held" in the next. Set methods give the current state, while Feed
 * methods queue changes that are shown one per frame.
 */
using System.Numerics;
using Curbside.Platform.Devices;

namespace Curbside.Platform.Tests.Devices;

public sealed class InputStateTests
{
    readonly InputState state = new();

    /// <summary>
    /// The list is the full set of fingers on the screen, so one that was there before and is
    /// missing now has been lifted. Calling it with no arguments lifts them all.
    /// </summary>
    void Frame(params PointerContact[] down)
    {
        state.BeginFrame();
        state.SetContacts(down);
    }

    static PointerContact Finger(int id, float x, float y) => new(id, new Vector2(x, y));

    [Fact]
    public void A_finger_begins_stays_moves_and_ends_across_frames()
    {
        Frame(Finger(0, 10, 20));
        Assert.Equal(1, state.TouchCount);
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began), state.GetTouch(0));

        Frame(Finger(0, 10, 20));
        Assert.Equal(TouchPhase.Stationary, state.GetTouch(0).Phase);

        Frame(Finger(0, 15, 18));
        // The delta is the move since the previous frame: (15, 18) - (10, 20) = (5, -2).
        Assert.Equal(new Touch(0, new Vector2(15, 18), new Vector2(5, -2), TouchPhase.Moved), state.GetTouch(0));

        Frame();
        // A lifted finger stays listed for one more frame, at its last position, so that the game
        // can see it end.
        Assert.Equal(1, state.TouchCount);
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);
        Assert.Equal(new Vector2(15, 18), state.GetTouch(0).Position);

        Frame();
        Assert.Equal(0, state.TouchCount);
    }

    [Fact]
    public void Two_fingers_keep_their_ids_and_phases_apart()
    {
        Frame(Finger(3, 100, 100));
        Frame(Finger(3, 100, 100), Finger(7, 500, 300));
        Assert.Equal(2, state.TouchCount);
        // GetTouch takes a position in the list, not a finger id: finger 3 is at index 0 and
        // finger 7 at index 1.
        Assert.Equal((3, TouchPhase.Stationary), (state.GetTouch(0).FingerId, state.GetTouch(0).Phase));
        Assert.Equal((7, TouchPhase.Began), (state.GetTouch(1).FingerId, state.GetTouch(1).Phase));

        Frame(Finger(7, 510, 300));
        Assert.Equal((3, TouchPhase.Ended), (state.GetTouch(0).FingerId, state.GetTouch(0).Phase));
        Assert.Equal((7, TouchPhase.Moved), (state.GetTouch(1).FingerId, state.GetTouch(1).Phase));
    }

    [Fact]
    public void A_frame_the_device_does_not_report_leaves_fingers_where_they_were()
    {
        Frame(Finger(0, 1, 1));
        // Beginning a frame without SetContacts means no news, unlike an empty Frame(), which
        // would end the touch.
        state.BeginFrame();
        Assert.Equal(TouchPhase.Stationary, state.GetTouch(0).Phase);
    }

    [Fact]
    public void Losing_focus_cancels_fingers_and_releases_keys()
    {
        Frame(Finger(0, 1, 1));
        state.SetKey(Key.W, true);
        state.BeginFrame();
        state.ReleaseAll();
        // The phase is Canceled rather than Ended, so a game can tell lost focus from a deliberate
        // lift. The key, in contrast, reports an ordinary release.
        Assert.Equal(TouchPhase.Canceled, state.GetTouch(0).Phase);
        Assert.False(state.GetKey(Key.W));
        Assert.True(state.GetKeyUp(Key.W));
    }

    [Fact]
    public void Asking_for_a_finger_that_is_not_there_is_an_error()
    {
        Frame(Finger(0, 1, 1));
        // With one touch, index 0 is the last valid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetTouch(1));
    }

    [Fact]
    public void Contacts_beyond_the_limit_are_ignored()
    {
        // Three more fingers than the limit; the surplus is dropped without an error.
        var many = Enumerable.Range(0, InputState.MaxContacts + 3).Select(i => Finger(i, i, i)).ToArray();
        Frame(many);
        Assert.Equal(InputState.MaxContacts, state.TouchCount);
    }

    [Fact]
    public void Keys_report_down_and_up_only_in_the_frame_they_change()
    {
        var seen = new List<(bool Held, bool Down, bool Up)>();
        foreach (var held in new[] { true, true, false, false })
        {
            state.BeginFrame();
            state.SetKey(Key.Space, held);
            seen.Add((state.GetKey(Key.Space), state.GetKeyDown(Key.Space), state.GetKeyUp(Key.Space)));
        }
        // Down and up are true just on a change, so the second true and the second false show
        // neither.
        Assert.Equal([(true, true, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    /// <summary>
    /// What each frame was fed, one text per frame: d a press, u a release, S and s the state at a poll (down, up);
    /// and what the game sees in each: D went down, H held, U came up, - up.
    /// </summary>
    public static TheoryData<string, string[], string> FedPresses => new()
    {
        { "a press and release across frames", ["d", "", "u", ""], "DHU-" },
        { "a tap between two frames", ["du", "", ""], "DU-" },
        { "two taps between two frames", ["dudu", "", "", "", ""], "DUDU-" },
        { "a release and a new press between two frames", ["d", "ud", "", "u"], "DUDU" },
        { "repeated reports of the same state", ["dd", "d", "uu", "u"], "DHU-" },
        { "a poll that says down overrides what waits", ["du", "S", ""], "DHH" },
        { "a poll that says up drops what waits", ["dud", "s", ""], "DU-" },
    };

    /// <summary>
    /// In "d", "ud" the second frame shows the release and holds the new press back for the third,
    /// giving D, U, D. For "du", "S" the poll discards the waiting release, so the second frame
    /// reads H.
    /// </summary>
    [Theory]
    [MemberData(nameof(FedPresses))]
    public void Fed_presses_and_releases_show_one_change_a_frame_and_no_tap_is_lost(string what, string[] frames, string seen)
    {
        var keys = new System.Text.StringBuilder();
        var buttons = new System.Text.StringBuilder();
        foreach (var frame in frames)
        {
            state.BeginFrame();
            foreach (var step in frame)
            {
                // Capital and small S go through the Set methods, which override the queue; d and
                // u go through the Feed methods, which add to it.
                if (step is 'S' or 's')
                {
                    state.SetKey(Key.Space, step == 'S');
                    state.SetMouseButton(MouseButton.Left, step == 'S');
                    continue;
                }
                state.FeedKey(Key.Space, step == 'd');
                state.FeedMouseButton(MouseButton.Left, step == 'd');
            }
            // Read once, after the whole frame was fed. Keys and buttons get the same steps and
            // must give the same text.
            keys.Append(Seen(state.GetKey(Key.Space), state.GetKeyDown(Key.Space), state.GetKeyUp(Key.Space)));
            buttons.Append(Seen(state.GetMouseButton(MouseButton.Left), state.GetMouseButtonDown(MouseButton.Left), state.GetMouseButtonUp(MouseButton.Left)));
        }
        Assert.True(seen == keys.ToString() && seen == buttons.ToString(), $"{what}: keys {keys}, mouse {buttons}, expected {seen}");
    }

    /// <summary>
    /// Down is tested before held because a key that has just gone down is also held.
    /// </summary>
    static char Seen(bool held, bool down, bool up) => down ? 'D' : up ? 'U' : held ? 'H' : '-';

    [Fact]
    public void Losing_focus_drops_presses_that_wait()
    {
        state.BeginFrame();
        state.FeedKey(Key.Space, true);
        state.FeedKey(Key.Space, false);
        state.FeedKey(Key.Space, true);
        state.ReleaseAll();
        // The first press shows at once, leaving a release and a press waiting. Two more frames
        // give both time to surface if they had been kept.
        state.BeginFrame();
        state.BeginFrame();
        Assert.False(state.GetKey(Key.Space) || state.KeyReported(Key.Space));
    }

    [Fact]
    public void Escape_is_the_back_key()
    {
        state.BeginFrame();
        state.SetKey(Key.Escape, true);
        Assert.True(state.BackPressed);
        // The key is not released here: BackPressed marks the press itself, not the holding.
        state.BeginFrame();
        Assert.False(state.BackPressed);
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_keeps_characters_outside_the_basic_plane()
    {
        state.BeginFrame();
        state.AddTypedCharacter('h');
        state.AddTypedCodePoint('i');
        // This code point lies beyond 16 bits and takes two chars in the string. The backspace and
        // the negative code point that follow must add nothing.
        state.AddTypedCodePoint(0x1F697);
        state.AddTypedCharacter('\b');
        state.AddTypedCodePoint(-5);
        Assert.Equal("hi\U0001F697", state.TypedText);
        state.BeginFrame();
        Assert.Equal(string.Empty, state.TypedText);
    }

    /// <summary>
    /// Sticks are held to -1 to 1 and triggers to 0 to 1, so -0.5 on a trigger reads 0. NaN also
    /// reads 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 2f, 1f)]
    [InlineData(GamepadAxis.LeftX, -3f, -1f)]
    [InlineData(GamepadAxis.RightTrigger, -0.5f, 0f)]
    [InlineData(GamepadAxis.LeftTrigger, 0.25f, 0.25f)]
    [InlineData(GamepadAxis.LeftY, float.NaN, 0f)]
    public void Gamepad_axes_stay_in_their_range(GamepadAxis axis, float fed, float read)
    {
        state.SetGamepadAxis(axis, fed);
        Assert.Equal(read, state.GetAxis(axis));
    }

    [Fact]
    public void Gamepad_buttons_report_presses_like_keys()
    {
        state.BeginFrame();
        state.SetGamepadButton(GamepadButton.South, true);
        Assert.True(state.GetButtonDown(GamepadButton.South));
        // Without a new report the button stays held, but its press is no longer new.
        state.BeginFrame();
        Assert.True(state.GetButton(GamepadButton.South));
        Assert.False(state.GetButtonDown(GamepadButton.South));
        state.SetGamepadButton(GamepadButton.South, false);
        Assert.True(state.GetButtonUp(GamepadButton.South));
    }

    [Fact]
    public void The_wheel_moves_for_one_frame()
    {
        state.BeginFrame();
        state.SetMouse(new Vector2(3, 4), 1.5f);
        Assert.Equal(1.5f, state.MouseWheel);
        // The wheel is a movement and resets with the frame, while the pointer position is a state
        // and stays.
        state.BeginFrame();
        Assert.Equal(0f, state.MouseWheel);
        Assert.Equal(new Vector2(3, 4), state.MousePosition);
    }
}
