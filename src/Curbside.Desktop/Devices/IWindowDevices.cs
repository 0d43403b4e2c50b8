using System.Numerics;
using Curbside.Platform.Devices;
using Raylib_cs;

namespace Curbside.Desktop.Devices;

/// <summary>The window's devices as the window system reports them at the moment of asking; the input sampler reads them once per frame.</summary>
public interface IWindowDevices
{
    /// <summary>Width of the window in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the window in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    bool IsFocused { get; }

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, in the order they went down; <see cref="KeyboardKey.Null"/> when there are no more.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>The next character typed since the last frame, as a Unicode code point; 0 when there are no more.</summary>
    int NextTypedCodePoint();

    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Wheel movement since the last frame (positive away from the player).</summary>
    float MouseWheel { get; }

    /// <summary>Whether a mouse button is held.</summary>
    bool IsMouseButtonDown(Raylib_cs.MouseButton button);

    /// <summary>Whether the mouse pointer is over the window.</summary>
    bool IsCursorOnScreen { get; }

    /// <summary>
    /// Hands each mouse button press (true) and release (false) reported since the last call to <paramref name="report"/>,
    /// in order, including those that came and went between two frames; reports nothing where the window system tells only the state.
    /// </summary>
    void DrainMouseButtonEvents(Action<Raylib_cs.MouseButton, bool> report);

    /// <summary>Fingers on a touch screen (0 where there is none).</summary>
    int TouchCount { get; }

    /// <summary>The finger at <paramref name="index"/> (0 ≤ index &lt; <see cref="TouchCount"/>).</summary>
    PointerContact Touch(int index);

    /// <summary>Whether the first gamepad is connected.</summary>
    bool IsGamepadAvailable { get; }

    /// <summary>An axis of the first gamepad as the driver reports it: sticks −1..1, triggers −1 (released) to 1.</summary>
    float GamepadAxis(Raylib_cs.GamepadAxis axis);

    /// <summary>Whether a button of the first gamepad is held.</summary>
    bool IsGamepadButtonDown(Raylib_cs.GamepadButton button);
}
