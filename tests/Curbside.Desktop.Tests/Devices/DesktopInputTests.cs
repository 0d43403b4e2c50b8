/*
 * Drives a DesktopInput frame by frame against a FakeWindow and checks what arrives in the
 * InputState. A test sets the raw devices on the fake, calls Sample once per frame and then reads
 * the state, so the number of Sample calls before a check decides which frame is being checked.
 * Down and up answers hold for a single frame, while held answers last until the device lets go.
 * Plain GamepadAxis, GamepadButton and MouseButton mean the game's enums through the aliases;
 * names qualified with Raylib_cs, and KeyboardKey, belong to the library.
 */
using System.Numerics;
using Curbside.Platform.Devices;
using Raylib_cs;
using GamepadAxis = Curbside.Platform.Devices.GamepadAxis;
using GamepadButton = Curbside.Platform.Devices.GamepadButton;
using MouseButton = Curbside.Platform.Devices.MouseButton;

namespace Curbside.Desktop.Tests.Devices;

/// <summary>What the window's keyboard, mouse, touch screen and gamepad put into the state the game reads, frame by frame.</summary>
[Collection("Engine")]
public sealed class DesktopInputTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the window, state and input
    /// start fresh and no held key carries over from one case to the next.
    /// </summary>
    readonly FakeWindow window = new();
    readonly InputState state = new();
    readonly DesktopInput input;

    public DesktopInputTests() => input = new DesktopInput(state, window);

    /// <summary>
    /// Pairs picked from several groups of keys, some with different names on the two sides, such
    /// as Zero with Digit0 and Equal with EqualsSign. The test over the whole enum below proves the
    /// mapping is one to one, but only these pairs prove that a key lands on the right partner.
    /// </summary>
    public static TheoryData<KeyboardKey, Key> KeyCases => new()
    {
        { KeyboardKey.A, Key.A }, { KeyboardKey.W, Key.W }, { KeyboardKey.Z, Key.Z },
        { KeyboardKey.Zero, Key.Digit0 }, { KeyboardKey.One, Key.Digit1 }, { KeyboardKey.Nine, Key.Digit9 },
        { KeyboardKey.F1, Key.F1 }, { KeyboardKey.F11, Key.F11 }, { KeyboardKey.F12, Key.F12 },
        { KeyboardKey.Space, Key.Space }, { KeyboardKey.Escape, Key.Escape }, { KeyboardKey.Enter, Key.Enter },
        { KeyboardKey.Backspace, Key.Backspace }, { KeyboardKey.Up, Key.Up }, { KeyboardKey.Down, Key.Down },
        { KeyboardKey.Left, Key.Left }, { KeyboardKey.Right, Key.Right }, { KeyboardKey.LeftShift, Key.LeftShift },
        { KeyboardKey.RightControl, Key.RightControl }, { KeyboardKey.Equal, Key.EqualsSign }, { KeyboardKey.Period, Key.Period },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_key_held_on_the_keyboard_is_held_in_the_game_from_the_frame_it_goes_down_to_the_frame_it_comes_up(KeyboardKey pressed, Key expected)
    {
        window.Keys.Add(pressed);
        input.Sample();
        Assert.True(state.GetKeyDown(expected));
        // Nothing changed on the keyboard, so this second frame must turn the press into a plain
        // hold: GetKey stays true while GetKeyDown drops back to false.
        input.Sample();
        Assert.True(state.GetKey(expected));
        Assert.False(state.GetKeyDown(expected));
        window.Keys.Remove(pressed);
        input.Sample();
        Assert.True(state.GetKeyUp(expected));
        Assert.False(state.GetKey(expected));
    }

    [Fact]
    public void Every_game_key_has_exactly_one_keyboard_key_and_no_keyboard_key_holds_two()
    {
        // Remembers which keyboard key first reached each game key, so that a second one reaching
        // it makes TryAdd return false and the message can name both.
        var reached = new Dictionary<Key, KeyboardKey>();
        foreach (var pressed in Enum.GetValues<KeyboardKey>())
        {
            // Only one key may be down per pass; without the clear, earlier keys would still count
            // as held and the check for at most one would fail.
            window.Keys.Clear();
            window.Keys.Add(pressed);
            input.Sample();
            var held = Enum.GetValues<Key>().Where(state.GetKey).ToList();
            // Zero is allowed here, because the library has keys the game has no counterpart for;
            // the final comparison catches a game key that nothing reaches.
            Assert.True(held.Count <= 1, $"{pressed} holds {string.Join(" and ", held)}");
            foreach (var key in held)
                Assert.True(reached.TryAdd(key, pressed), $"{key} is held by both {reached.GetValueOrDefault(key)} and {pressed}");
        }
        // Key.None stands for no key and must stay unreached. Both sides are sorted because the
        // dictionary was filled in the order of the keyboard enum, not of the game's.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), reached.Keys.Order());
    }

    [Fact]
    public void Typed_characters_arrive_in_order_and_control_characters_do_not()
    {
        // The characters widen to int beside the numbers. 8 is the backspace control code and must
        // be dropped; 0x1F697 lies above 0xFFFF, so it has to become a surrogate pair, which makes
        // the expected text five chars long for four code points.
        foreach (var codePoint in new[] { 'P', 'a', 8, 0x1F697, 'k' })
            window.Typed.Enqueue(codePoint);
        input.Sample();
        Assert.Equal("Pa\U0001F697k", state.TypedText);
        // The queue is now empty, so the text must be empty too: it belongs to one frame and does
        // not build up.
        input.Sample();
        Assert.Equal("", state.TypedText);
    }

    [Theory]
    [InlineData(Raylib_cs.MouseButton.Left, MouseButton.Left)]
    [InlineData(Raylib_cs.MouseButton.Right, MouseButton.Right)]
    [InlineData(Raylib_cs.MouseButton.Middle, MouseButton.Middle)]
    public void A_mouse_button_is_held_in_the_game_while_it_is_held(Raylib_cs.MouseButton pressed, MouseButton expected)
    {
        window.MouseButtons.Add(pressed);
        input.Sample();
        Assert.True(state.GetMouseButtonDown(expected));
        // Filtering the whole enum shows that the expected button is held and that no other came
        // on with it.
        Assert.Equal([expected], Enum.GetValues<MouseButton>().Where(state.GetMouseButton));
        window.MouseButtons.Clear();
        input.Sample();
        Assert.True(state.GetMouseButtonUp(expected));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_down_for_one_frame_and_up_at_the_next()
    {
        // The key goes only into the queue of presses and never into Keys, so polling alone would
        // miss it. The next frame finds it neither queued nor held, which gives the release.
        window.Pressed.Enqueue(KeyboardKey.Space);
        input.Sample();
        Assert.True(state.GetKeyDown(Key.Space));
        input.Sample();
        Assert.True(state.GetKeyUp(Key.Space));
        input.Sample();
        Assert.False(state.GetKey(Key.Space));
    }

    [Fact]
    public void A_click_between_two_frames_is_seen_a_frame_later_as_one_press_and_one_release_and_as_a_finger_tap()
    {
        window.MousePosition = new Vector2(640f, 360f);
        window.RawButtons.Enqueue((Raylib_cs.MouseButton.Left, true));
        window.RawButtons.Enqueue((Raylib_cs.MouseButton.Left, false));
        // The poll sees the button up in this frame while the raw press and release come in, so
        // the click can only be replayed from the next frame on: down in the second, up in the
        // third, gone in the fourth.
        input.Sample();
        Assert.False(state.GetMouseButton(MouseButton.Left));
        input.Sample();
        Assert.True(state.GetMouseButtonDown(MouseButton.Left));
        Assert.Equal(TouchPhase.Began, state.GetTouch(0).Phase);
        input.Sample();
        Assert.True(state.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);
        input.Sample();
        Assert.False(state.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void A_click_outside_the_window_is_not_replayed_inside_it()
    {
        window.IsCursorOnScreen = false;
        window.RawButtons.Enqueue((Raylib_cs.MouseButton.Left, true));
        window.RawButtons.Enqueue((Raylib_cs.MouseButton.Left, false));
        input.Sample();
        input.Sample();
        // A replayed click would go down in the second frame and up in the third, so after three
        // samples the GetMouseButtonUp check is the one that would catch it.
        input.Sample();
        Assert.False(state.GetMouseButton(MouseButton.Left));
        Assert.False(state.GetMouseButtonUp(MouseButton.Left));
    }

    [Fact]
    public void The_mouse_position_and_wheel_are_those_of_the_frame_and_the_wheel_does_not_linger()
    {
        window.MousePosition = new Vector2(300f, 200f);
        window.MouseWheel = 2f;
        input.Sample();
        Assert.Equal((new Vector2(300f, 200f), 2f), (state.MousePosition, state.MouseWheel));
        // The fake keeps its wheel value until told otherwise, so the test sets it back to zero to
        // stand for a frame without scrolling.
        window.MouseWheel = 0f;
        input.Sample();
        Assert.Equal(0f, state.MouseWheel);
    }

    [Fact]
    public void The_left_button_is_finger_zero_at_the_mouse_so_that_on_screen_controls_work_with_a_mouse()
    {
        window.MousePosition = new Vector2(100f, 600f);
        window.MouseButtons.Add(Raylib_cs.MouseButton.Left);
        input.Sample();
        // A finger that has just landed has no earlier position to compare with, so its delta is
        // zero.
        Assert.Equal(new Touch(0, new Vector2(100f, 600f), Vector2.Zero, TouchPhase.Began), state.GetTouch(0));
        window.MousePosition = new Vector2(130f, 590f);
        input.Sample();
        // The delta is the move since the previous frame: 130 - 100 = 30 across and 590 - 600 =
        // -10 down the screen.
        Assert.Equal(new Touch(0, new Vector2(130f, 590f), new Vector2(30f, -10f), TouchPhase.Moved), state.GetTouch(0));
        window.MouseButtons.Clear();
        input.Sample();
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);

        // The ended finger is still listed in its last frame, so the count is read only after
        // further frames; zero then shows that the right button makes no finger.
        window.MouseButtons.Add(Raylib_cs.MouseButton.Right);
        input.Sample();
        input.Sample();
        Assert.Equal(0, state.TouchCount);
    }

    [Fact]
    public void Real_fingers_are_taken_instead_of_the_mouse_when_the_screen_reports_them()
    {
        // With the left button held, the mouse would be a finger at (5, 5). A count of two shows
        // it is left out while real contacts exist, and the contacts keep their own ids, 7 and 9,
        // and their order.
        window.MousePosition = new Vector2(5f, 5f);
        window.MouseButtons.Add(Raylib_cs.MouseButton.Left);
        window.Touches.AddRange([new PointerContact(7, new Vector2(200f, 300f)), new PointerContact(9, new Vector2(900f, 400f))]);
        input.Sample();
        Assert.Equal(2, state.TouchCount);
        Assert.Equal((7, new Vector2(200f, 300f)), (state.GetTouch(0).FingerId, state.GetTouch(0).Position));
        Assert.Equal((9, new Vector2(900f, 400f)), (state.GetTouch(1).FingerId, state.GetTouch(1).Position));
    }

    [Fact]
    public void The_window_losing_focus_lets_go_of_everything_and_ignores_the_devices_until_it_is_back()
    {
        window.Keys.Add(KeyboardKey.W);
        window.MouseButtons.Add(Raylib_cs.MouseButton.Left);
        window.IsGamepadAvailable = true;
        window.Axes[Raylib_cs.GamepadAxis.LeftX] = -0.8f;
        input.Sample();
        Assert.True(state.GetKey(Key.W));

        // Only the focus changes; key, button and stick stay held in the fake. The releases below
        // therefore come from the lost focus, and the finger ends as Canceled rather than Ended,
        // so it does not pass for a finished tap.
        window.IsFocused = false;
        input.Sample();
        Assert.True(state.GetKeyUp(Key.W));
        Assert.False(state.GetMouseButton(MouseButton.Left));
        Assert.Equal(0f, state.GetAxis(GamepadAxis.LeftX));
        Assert.Equal(TouchPhase.Canceled, state.GetTouch(0).Phase);
        input.Sample();
        Assert.False(state.GetKey(Key.W));
        Assert.Equal(0, state.TouchCount);

        // W was held all along, yet it must read as a new press, because the state had let go of
        // it while the window was away.
        window.IsFocused = true;
        input.Sample();
        Assert.True(state.GetKeyDown(Key.W));
    }

    [Fact]
    public void The_window_size_is_the_screen_size_the_game_lays_out_for()
    {
        (window.ScreenWidth, window.ScreenHeight) = (1024, 600);
        // The size differs from the fake's default of 1280 by 720, so a match means it was read
        // from the window.
        input.Sample();
        Assert.Equal((1024, 600), (state.ScreenWidth, state.ScreenHeight));
    }

    /// <summary>
    /// Small values of either sign, 0.1 and -0.14, become 0, while 0.5 comes through as exactly
    /// 0.5: values beyond the dead zone are passed on without being rescaled.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.14f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void A_stick_barely_off_centre_reads_as_centred(float reported, float expected)
    {
        window.IsGamepadAvailable = true;
        foreach (var axis in new[] { Raylib_cs.GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftY, Raylib_cs.GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightY })
            window.Axes[axis] = reported;
        input.Sample();
        Assert.True(state.GamepadConnected);
        Assert.Equal([expected, expected, expected, expected],
            new[] { GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY }.Select(state.GetAxis));
    }

    /// <summary>
    /// The driver's range of -1 to 1 is mapped to 0 to 1, which fits (reported + 1) / 2: -1 gives
    /// 0, 0 gives 0.5 and 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_trigger_reads_from_zero_released_to_one_pulled_all_the_way(float reported, float expected)
    {
        window.IsGamepadAvailable = true;
        window.Axes[Raylib_cs.GamepadAxis.LeftTrigger] = reported;
        window.Axes[Raylib_cs.GamepadAxis.RightTrigger] = reported;
        input.Sample();
        Assert.Equal((expected, expected), (state.GetAxis(GamepadAxis.LeftTrigger), state.GetAxis(GamepadAxis.RightTrigger)));
    }

    /// <summary>
    /// The library names face buttons by their place in the right or left cluster, the game by
    /// compass point or D-pad direction, so RightFaceDown is South and LeftFaceUp is DPadUp.
    /// </summary>
    [Theory]
    [InlineData(Raylib_cs.GamepadButton.RightFaceDown, GamepadButton.South)]
    [InlineData(Raylib_cs.GamepadButton.RightFaceRight, GamepadButton.East)]
    [InlineData(Raylib_cs.GamepadButton.RightFaceLeft, GamepadButton.West)]
    [InlineData(Raylib_cs.GamepadButton.RightFaceUp, GamepadButton.North)]
    [InlineData(Raylib_cs.GamepadButton.LeftTrigger1, GamepadButton.LeftBumper)]
    [InlineData(Raylib_cs.GamepadButton.RightTrigger1, GamepadButton.RightBumper)]
    [InlineData(Raylib_cs.GamepadButton.MiddleLeft, GamepadButton.Back)]
    [InlineData(Raylib_cs.GamepadButton.MiddleRight, GamepadButton.Start)]
    [InlineData(Raylib_cs.GamepadButton.LeftFaceUp, GamepadButton.DPadUp)]
    [InlineData(Raylib_cs.GamepadButton.LeftFaceLeft, GamepadButton.DPadLeft)]
    [InlineData(Raylib_cs.GamepadButton.LeftThumb, GamepadButton.LeftStick)]
    public void A_gamepad_button_holds_its_own_button_and_no_other(Raylib_cs.GamepadButton pressed, GamepadButton expected)
    {
        window.IsGamepadAvailable = true;
        window.Buttons.Add(pressed);
        input.Sample();
        Assert.True(state.GetButtonDown(expected));
        Assert.Equal([expected], Enum.GetValues<GamepadButton>().Where(state.GetButton));
    }

    [Fact]
    public void A_gamepad_unplugged_while_steering_lets_go_of_its_stick_triggers_and_buttons()
    {
        window.IsGamepadAvailable = true;
        window.Axes[Raylib_cs.GamepadAxis.LeftX] = 0.9f;
        window.Axes[Raylib_cs.GamepadAxis.RightTrigger] = 1f;
        window.Buttons.Add(Raylib_cs.GamepadButton.RightFaceDown);
        input.Sample();
        Assert.Equal(0.9f, state.GetAxis(GamepadAxis.LeftX));

        // The fake still holds the stick, trigger and button values, so the zeros must come from
        // the pad being gone. The held button gets a proper release in this frame instead of just
        // vanishing.
        window.IsGamepadAvailable = false;
        input.Sample();
        Assert.False(state.GamepadConnected);
        Assert.All(Enum.GetValues<GamepadAxis>(), axis => Assert.Equal(0f, state.GetAxis(axis)));
        Assert.True(state.GetButtonUp(GamepadButton.South));
        Assert.DoesNotContain(Enum.GetValues<GamepadButton>(), state.GetButton);
    }
}
