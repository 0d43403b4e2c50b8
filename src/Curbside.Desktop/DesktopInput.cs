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
/// </summary>
public sealed class DesktopInput
{
    const float StickDeadZone = 0.15f;

    static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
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
    readonly IWindowDevices devices;
    bool focused = true;

    /// <summary>A sampler that reads <paramref name="devices"/> into <paramref name="state"/>, the state the game reads.</summary>
    public DesktopInput(InputState state, IWindowDevices devices)
    {
        State = state;
        this.devices = devices;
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
            if (focused)
                State.ReleaseAll();
            focused = false;
            return;
        }
        focused = true;
        foreach (var (key, raylib) in Keys)
            State.SetKey(key, devices.IsKeyDown(raylib));
        for (var codePoint = devices.NextTypedCodePoint(); codePoint != 0; codePoint = devices.NextTypedCodePoint())
            State.AddTypedCodePoint(codePoint);
        State.SetMouse(devices.MousePosition, devices.MouseWheel);
        State.SetMouseButton(MouseButton.Left, devices.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        State.SetMouseButton(MouseButton.Right, devices.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        State.SetMouseButton(MouseButton.Middle, devices.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        SampleContacts();
        SampleGamepad();
    }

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
        if (devices.IsMouseButtonDown(Raylib_cs.MouseButton.Left))
        {
            contacts[0] = new PointerContact(0, devices.MousePosition);
            State.SetContacts(contacts.AsSpan(0, 1));
            return;
        }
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

    static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;

    static float Trigger(float value) => (value + 1f) * 0.5f;

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
            keys.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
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
