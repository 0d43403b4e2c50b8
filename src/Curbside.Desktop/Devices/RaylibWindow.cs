/*
 * Answers each question about keys, mouse, touch, gamepad and frame timing by asking raylib at
 * that moment, so no device state is kept here and raylib's window must already be open. Mouse
 * button events take a second path: they come from a separate X connection that opens with this
 * object, is emptied by DrainMouseButtonEvents and is closed by Dispose. Dispose leaves raylib's
 * own window open.
 */
using System.Numerics;
using Curbside.Platform.Devices;
using Raylib_cs;

namespace Curbside.Desktop.Devices;

/// <summary>The open raylib window's devices and frame timing, with the X server's raw mouse button events where there are any.</summary>
public sealed class RaylibWindow : IWindowDevices, IFrameTiming, IDisposable
{
    /// <summary>
    /// Null off Linux, without an X display or without the input extension; draining then reports
    /// nothing and only the polled button state remains. The field keeps its value after Dispose
    /// has closed the connection, so drain only before that.
    /// </summary>
    readonly RawMouseButtons? rawButtons = RawMouseButtons.Open();

    /// <inheritdoc/>
    public int ScreenWidth => Raylib.GetScreenWidth();

    /// <inheritdoc/>
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <inheritdoc/>
    public bool IsFocused => Raylib.IsWindowFocused();

    /// <inheritdoc/>
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <inheritdoc/>
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    /// <inheritdoc/>
    public int NextTypedCodePoint() => Raylib.GetCharPressed();

    /// <inheritdoc/>
    public Vector2 MousePosition => Raylib.GetMousePosition();

    /// <inheritdoc/>
    public float MouseWheel => Raylib.GetMouseWheelMove();

    /// <inheritdoc/>
    public bool IsMouseButtonDown(Raylib_cs.MouseButton button) => Raylib.IsMouseButtonDown(button);

    /// <inheritdoc/>
    public bool IsCursorOnScreen => Raylib.IsCursorOnScreen();

    /// <inheritdoc/>
    public void DrainMouseButtonEvents(Action<Raylib_cs.MouseButton, bool> report) => rawButtons?.Drain(report);

    /// <inheritdoc/>
    public int TouchCount => Raylib.GetTouchPointCount();

    /// <inheritdoc/>
    public PointerContact Touch(int index) => new(Raylib.GetTouchPointId(index), Raylib.GetTouchPosition(index));

    /// <inheritdoc/>
    public bool IsGamepadAvailable => Raylib.IsGamepadAvailable(0);

    /// <inheritdoc/>
    public float GamepadAxis(Raylib_cs.GamepadAxis axis) => Raylib.GetGamepadAxisMovement(0, axis);

    /// <inheritdoc/>
    public bool IsGamepadButtonDown(Raylib_cs.GamepadButton button) => Raylib.IsGamepadButtonDown(0, button);

    /// <inheritdoc/>
    public int DisplayRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <inheritdoc/>
    public void SetVsync(bool on)
    {
        // Only the vsync flag changes, on the running window, and other window flags stay as they
        // are. FramePacing asks for it on at a target of 30 on a 60 Hz display, and off at 120.
        if (on)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <inheritdoc/>
    public void SetFrameCap(int framesPerSecond) => Raylib.SetTargetFPS(framesPerSecond);

    /// <summary>Stops listening to the raw mouse buttons.</summary>
    public void Dispose() => rawButtons?.Dispose();
}
