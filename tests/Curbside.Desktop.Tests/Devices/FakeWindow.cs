/*
 * Stands in for the window system with plain collections and properties that a test fills before
 * each frame. Sets, lists and settable properties describe a lasting condition and keep their
 * value until the test changes it, while the three queues hold events that are used up as they are
 * read. Calls that set the frame timing change nothing here; they are written to TimingCalls, in
 * order, for the test to compare.
 */
using System.Numerics;
using Curbside.Desktop.Devices;
using Curbside.Platform.Devices;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Devices;

/// <summary>Devices and frame timing set by the test, as the window system would report them.</summary>
sealed class FakeWindow : IWindowDevices, IFrameTiming
{
    public HashSet<KeyboardKey> Keys { get; } = [];
    /// <summary>
    /// Separate from Keys, so a test can report a press that IsKeyDown does not show.
    /// </summary>
    public Queue<KeyboardKey> Pressed { get; } = new();
    public Queue<int> Typed { get; } = new();
    public HashSet<Raylib_cs.MouseButton> MouseButtons { get; } = [];
    public Queue<(Raylib_cs.MouseButton Button, bool Press)> RawButtons { get; } = new();
    public List<PointerContact> Touches { get; } = [];
    public Dictionary<Raylib_cs.GamepadAxis, float> Axes { get; } = [];
    public HashSet<Raylib_cs.GamepadButton> Buttons { get; } = [];
    public List<string> TimingCalls { get; } = [];

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool IsFocused { get; set; } = true;
    public Vector2 MousePosition { get; set; }
    public bool IsCursorOnScreen { get; set; } = true;
    public float MouseWheel { get; set; }
    public bool IsGamepadAvailable { get; set; }
    public int DisplayRate { get; set; } = 60;

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

    /// <summary>
    /// Null marks the end of the queue, so a caller can read until it appears.
    /// </summary>
    public KeyboardKey NextPressedKey() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;

    /// <summary>
    /// Zero plays the same part here, so a test cannot queue it as a character without ending the
    /// read early.
    /// </summary>
    public int NextTypedCodePoint() => Typed.Count > 0 ? Typed.Dequeue() : 0;

    public bool IsMouseButtonDown(Raylib_cs.MouseButton button) => MouseButtons.Contains(button);

    public void DrainMouseButtonEvents(Action<Raylib_cs.MouseButton, bool> report)
    {
        while (RawButtons.Count > 0)
        {
            // Each event leaves the queue before it is reported, so it is delivered once, in the
            // order queued.
            var (button, press) = RawButtons.Dequeue();
            report(button, press);
        }
    }

    public int TouchCount => Touches.Count;

    /// <summary>
    /// The index must be from 0 to TouchCount - 1; the list throws for anything else.
    /// </summary>
    public PointerContact Touch(int index) => Touches[index];

    // A stick at rest reads 0; a released trigger reads -1, as the drivers report them.
    public float GamepadAxis(Raylib_cs.GamepadAxis axis)
        => Axes.TryGetValue(axis, out var value) ? value : axis is Raylib_cs.GamepadAxis.LeftTrigger or Raylib_cs.GamepadAxis.RightTrigger ? -1f : 0f;

    public bool IsGamepadButtonDown(Raylib_cs.GamepadButton button) => Buttons.Contains(button);

    /// <summary>
    /// FramePacingTests compares these exact texts, so a change of wording must be made there too.
    /// </summary>
    public void SetVsync(bool on) => TimingCalls.Add(on ? "vsync on" : "vsync off");

    public void SetFrameCap(int framesPerSecond) => TimingCalls.Add($"cap {framesPerSecond}");
}
