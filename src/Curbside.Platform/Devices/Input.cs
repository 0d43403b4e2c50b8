using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Devices;

/// <summary>The game's view of the devices: a static facade over the running engine's <see cref="Runtime.Input"/>.</summary>
public static class Input
{
    /// <summary>The state the queries read; the host (or a test) feeds it once per frame.</summary>
    public static InputState State => Runtime.Current.Input;

    /// <summary>Fingers on the screen this frame (the mouse's left button counts as finger 0 when there is no touch screen).</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>Whether the back key (Escape) was pressed this frame.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>Characters typed this frame.</summary>
    public static string TypedText => State.TypedText;

    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Mouse wheel movement this frame.</summary>
    public static float MouseWheel => State.MouseWheel;

    /// <summary>Width of the window in pixels.</summary>
    public static int ScreenWidth => State.ScreenWidth;

    /// <summary>Height of the window in pixels.</summary>
    public static int ScreenHeight => State.ScreenHeight;

    /// <summary>Whether a gamepad is connected.</summary>
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>The finger at <paramref name="index"/>.</summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    /// <summary>Whether <paramref name="key"/> came up this frame.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>A gamepad axis.</summary>
    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);

    /// <summary>A named on-screen axis (for example "Horizontal").</summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    /// <summary>Sets a named on-screen axis.</summary>
    public static void SetAxis(string name, float value) => State.SetVirtualAxis(name, value);

    /// <summary>Whether a gamepad button is held.</summary>
    public static bool GetButton(GamepadButton button) => State.GetButton(button);

    /// <summary>Whether a gamepad button went down this frame.</summary>
    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);

    /// <summary>Whether a gamepad button came up this frame.</summary>
    public static bool GetButtonUp(GamepadButton button) => State.GetButtonUp(button);

    /// <summary>Whether a mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    /// <summary>Whether a mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    /// <summary>Whether a mouse button came up this frame.</summary>
    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);
}
