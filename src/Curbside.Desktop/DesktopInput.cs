/*
 * Reads keyboard, mouse, touch and gamepad from an IWindowDevices and writes them into the
 * InputState the game reads. Sample is called once before each frame, and its order matters:
 * contacts fall back on the left button that SampleMouseButtons has just fed. Without focus it
 * releases everything once and discards queued button events. Static tables pair the engine's keys
 * and buttons with raylib's, and the per-instance arrays follow the same indexes and are reused
 * from frame to frame.
 */
using Curbside.Desktop.Devices;
using Curbside.Platform.Devices;
using Curbside.Platform.Rendering;
using Raylib_cs;
using GamepadAxis = Curbside.Platform.Devices.GamepadAxis;
using GamepadButton = Curbside.Platform.Devices.GamepadButton;
using MouseButton = Curbside.Platform.Devices.MouseButton;

namespace Curbside.Desktop;

/// <summary>
/// Samples the window's devices into the engine's <see cref="InputState"/> once per frame: keys, typed text, mouse, wheel,
/// touches (real ones where the window system gives them, else the left mouse button as finger 0) and the first gamepad.
/// Keys and mouse buttons are fed as presses and releases, not only as the state at the poll, so a tap or a click that
/// begins and ends between two frames is still seen: keys through the window's queue of pressed keys, mouse buttons
/// through the raw button events where the window system has them.
/// </summary>
public sealed class DesktopInput
{
    const float StickDeadZone = 0.15f;

    static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    /// <summary>
    /// Must stay below Keys: static fields are initialised in the order they are written, and
    /// BuildKeyLookup reads Keys.
    /// </summary>
    static readonly int[] KeyIndexOfRaylib = BuildKeyLookup();
    static readonly (MouseButton Button, Raylib_cs.MouseButton Raylib)[] MouseButtons =
    [
        (MouseButton.Left, Raylib_cs.MouseButton.Left),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
        (MouseButton.Right, Raylib_cs.MouseButton.Right),
    ];
    /// <summary>
    /// Pairs buttons by their place on the pad, so South is the lowest face button whatever is
    /// printed on it. The analogue triggers are missing here because SampleGamepad reads them as
    /// axes.
    /// </summary>
    static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    ];

    readonly PointerContact[] contacts = new PointerContact[InputState.MaxContacts];
    readonly bool[] pressedKeys = new bool[Keys.Length];
    readonly bool[] polledButtons = new bool[MouseButtons.Length];
    /// <summary>
    /// One for each entry of MouseButtons, at the same index. A button added there needs another
    /// element here, or the loops run past the end.
    /// </summary>
    readonly MissedClicks[] missedClicks = [new(), new(), new()];
    readonly IWindowDevices devices;
    /// <summary>
    /// Kept in a field because passing the method itself would create a new delegate each frame.
    /// </summary>
    readonly Action<Raylib_cs.MouseButton, bool> takeRawButton;
    /// <summary>
    /// Starts true so that a window that opens without focus still goes through the release once.
    /// </summary>
    bool focused = true;

    /// <summary>A sampler that reads <paramref name="devices"/> into <paramref name="state"/>, the state the game reads.</summary>
    public DesktopInput(InputState state, IWindowDevices devices)
    {
        State = state;
        this.devices = devices;
        takeRawButton = TakeRawButton;
    }

    /// <summary>The state this sampler feeds.</summary>
    public InputState State { get; }

    /// <summary>Reads the devices for the frame about to run.</summary>
    public void Sample()
    {
        State.BeginFrame();
        State.SetScreenSize(devices.ScreenWidth, devices.ScreenHeight);
        Display.SetSize(devices.ScreenWidth, devices.ScreenHeight);
        if (!devices.IsFocused)
        {
            // Releases on the first frame without focus only, so a key held while switching away
            // does not stay down in the game.
            if (focused)
                State.ReleaseAll();
            focused = false;
            // The events are taken and dropped, and the counts reset, so that clicks made before
            // focus returns are not played back afterwards.
            devices.DrainMouseButtonEvents(static (_, _) => { });
            foreach (var missed in missedClicks)
                missed.Reset();
            return;
        }
        focused = true;
        SampleKeys();
        // A code point of 0 means the queue is empty.
        for (var codePoint = devices.NextTypedCodePoint(); codePoint != 0; codePoint = devices.NextTypedCodePoint())
            State.AddTypedCodePoint(codePoint);
        State.SetMouse(devices.MousePosition, devices.MouseWheel);
        SampleMouseButtons();
        SampleContacts();
        SampleGamepad();
    }

    /// <summary>Feeds each key pressed since the last frame, then the state at the poll (which brings the releases).</summary>
    void SampleKeys()
    {
        Array.Clear(pressedKeys);
        // The queue ends with 0. The unsigned comparison turns a negative code into a huge one, so
        // a single test covers both ends of the table; -1 in the table marks a key the game does
        // not read.
        for (var code = (int)devices.NextPressedKey(); code != 0; code = (int)devices.NextPressedKey())
            if ((uint)code < (uint)KeyIndexOfRaylib.Length && KeyIndexOfRaylib[code] >= 0)
                pressedKeys[KeyIndexOfRaylib[code]] = true;
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, raylib) = Keys[i];
            // A key tapped between two polls is fed as down here and as up by the poll below. If
            // the state already has it as down, it was let go and pressed again in between, so a
            // release goes first to make the second press count as new.
            if (pressedKeys[i])
            {
                if (State.KeyReported(key))
                    State.FeedKey(key, false);
                State.FeedKey(key, true);
            }
            State.FeedKey(key, devices.IsKeyDown(raylib));
        }
    }

    /// <summary>Feeds the clicks the poll missed, then the state at the poll.</summary>
    void SampleMouseButtons()
    {
        // Missed clicks are dropped while the cursor is outside the window, but Frame is still
        // called for each button so that its tally keeps up.
        var onScreen = devices.IsCursorOnScreen;
        for (var i = 0; i < MouseButtons.Length; i++)
        {
            polledButtons[i] = devices.IsMouseButtonDown(MouseButtons[i].Raylib);
            // Frame runs before this frame's raw events are drained, so the clicks it returns come
            // from events taken in earlier calls. A click missed by the poll therefore reaches the
            // game one sample later at the soonest.
            var missed = missedClicks[i].Frame(polledButtons[i]);
            for (var click = 0; click < missed && onScreen; click++)
            {
                // Press and release are fed as a pair, so each missed click arrives whole.
                State.FeedMouseButton(MouseButtons[i].Button, true);
                State.FeedMouseButton(MouseButtons[i].Button, false);
            }
        }
        // Has to follow the loop above, because TakeRawButton hands each event on together with
        // the state just polled.
        devices.DrainMouseButtonEvents(takeRawButton);
        // Fed last, so the frame ends with the buttons as the poll saw them, whatever clicks were
        // replayed.
        for (var i = 0; i < MouseButtons.Length; i++)
            State.FeedMouseButton(MouseButtons[i].Button, polledButtons[i]);
    }

    /// <summary>
    /// Called for each raw event during the drain. A button that is not in MouseButtons matches
    /// nothing and is ignored.
    /// </summary>
    void TakeRawButton(Raylib_cs.MouseButton raw, bool press)
    {
        for (var i = 0; i < MouseButtons.Length; i++)
            if (MouseButtons[i].Raylib == raw)
                missedClicks[i].Raw(press, polledButtons[i]);
    }

    /// <summary>
    /// Real touches win; the mouse stands in as finger 0 only when there are none. Touches beyond
    /// the size of the buffer are left out.
    /// </summary>
    void SampleContacts()
    {
        var count = Math.Min(devices.TouchCount, contacts.Length);
        if (count > 0)
        {
            for (var i = 0; i < count; i++)
                contacts[i] = devices.Touch(i);
            State.SetContacts(contacts.AsSpan(0, count));
            return;
        }
        // Asks the state and not the device, so SampleMouseButtons must already have run for this
        // frame.
        if (State.GetMouseButton(MouseButton.Left))
        {
            contacts[0] = new PointerContact(0, devices.MousePosition);
            State.SetContacts(contacts.AsSpan(0, 1));
            return;
        }
        // An empty set tells the state that no finger is down.
        State.SetContacts([]);
    }

    void SampleGamepad()
    {
        var connected = devices.IsGamepadAvailable;
        State.SetGamepadConnected(connected);
        if (!connected)
            return;
        State.SetGamepadAxis(GamepadAxis.LeftX, DeadZone(devices.GamepadAxis(Raylib_cs.GamepadAxis.LeftX)));
        State.SetGamepadAxis(GamepadAxis.LeftY, DeadZone(devices.GamepadAxis(Raylib_cs.GamepadAxis.LeftY)));
        State.SetGamepadAxis(GamepadAxis.RightX, DeadZone(devices.GamepadAxis(Raylib_cs.GamepadAxis.RightX)));
        State.SetGamepadAxis(GamepadAxis.RightY, DeadZone(devices.GamepadAxis(Raylib_cs.GamepadAxis.RightY)));
        State.SetGamepadAxis(GamepadAxis.LeftTrigger, Trigger(devices.GamepadAxis(Raylib_cs.GamepadAxis.LeftTrigger)));
        State.SetGamepadAxis(GamepadAxis.RightTrigger, Trigger(devices.GamepadAxis(Raylib_cs.GamepadAxis.RightTrigger)));
        foreach (var (button, raylib) in Buttons)
            State.SetGamepadButton(button, devices.IsGamepadButtonDown(raylib));
    }

    /// <summary>
    /// Cuts small values to 0 without rescaling the rest, so a stick goes from 0 straight to 0.15
    /// as it leaves the zone. The sign is kept.
    /// </summary>
    static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;

    /// <summary>
    /// Maps raylib's trigger range of -1 to 1 onto 0 to 1: released (-1) gives 0, halfway (0) gives
    /// 0.5, fully pressed (1) gives 1.
    /// </summary>
    static float Trigger(float value) => (value + 1f) * 0.5f;

    /// <summary>For each raylib key code, its place in <see cref="Keys"/>, or -1 for keys the game does not read.</summary>
    static int[] BuildKeyLookup()
    {
        // One longer than the highest code, so that this code is itself a valid index. SampleKeys
        // turns away codes beyond the end.
        var lookup = new int[Keys.Max(k => (int)k.Raylib) + 1];
        Array.Fill(lookup, -1);
        for (var i = 0; i < Keys.Length; i++)
            lookup[(int)Keys[i].Raylib] = i;
        return lookup;
    }

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // Counts on the letters being consecutive in both enums: i = 3 pairs D with D. The digit
        // and function key loops below rest on the same rule, so reordering the Key enum would
        // silently mix up keys.
        for (var i = 0; i < 26; i++)
            keys.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These keys have no common run in the two enums, so each pair is written out. A key
        // missing from this list is never polled, and its presses are skipped by the lookup.
        keys.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.EqualsSign, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        ]);
        return [.. keys];
    }
}
