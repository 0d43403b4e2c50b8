using System.Numerics;
using System.Text;
using Curbside.Platform.Core;

namespace Curbside.Platform.Devices;

/// <summary>
/// What the player is doing with the devices this frame. A device (the desktop sampler, or a test) calls
/// <see cref="BeginFrame"/> once per frame before the engine's frame, then feeds the raw state with the
/// setters; the queries derive presses, releases and touch phases by comparing with the frame before.
/// Positions are window pixels with the origin at the top-left corner.
/// </summary>
public sealed class InputState
{
    /// <summary>Most fingers tracked at once.</summary>
    public const int MaxContacts = 10;

    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;

    readonly SwitchBank keys = new(KeyCount);
    readonly float[] axes = new float[AxisCount];
    readonly SwitchBank buttons = new(ButtonCount);
    readonly SwitchBank mouseButtons = new(MouseButtonCount);
    readonly PointerContact[] contacts = new PointerContact[MaxContacts];
    readonly PointerContact[] previousContacts = new PointerContact[MaxContacts];
    readonly Touch[] touches = new Touch[MaxContacts * 2];
    readonly StringBuilder typed = new();
    readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    int contactCount;
    int previousContactCount;
    int touchCount;
    string? typedText;

    /// <summary>Width of the window in pixels.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Height of the window in pixels.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive away from the player).</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>Fingers on the screen this frame, including those that ended this frame.</summary>
    public int TouchCount => touchCount;

    /// <summary>Whether the back key (Escape) was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText => typedText ??= typed.Length == 0 ? string.Empty : typed.ToString();

    /// <summary>Rolls the current state into "the frame before": held keys stay held, fingers stay put, typed text and wheel clear.</summary>
    public void BeginFrame()
    {
        keys.BeginFrame();
        buttons.BeginFrame();
        mouseButtons.BeginFrame();
        Array.Copy(contacts, previousContacts, contactCount);
        previousContactCount = contactCount;
        typed.Clear();
        typedText = string.Empty;
        MouseWheel = 0f;
        DeriveTouches(canceled: false);
    }

    /// <summary>Sets the size of the window.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Sets whether <paramref name="key"/> is held now.</summary>
    public void SetKey(Key key, bool held) => keys.Set((int)key, held);

    /// <summary>
    /// Feeds one press (<paramref name="down"/> true) or release of <paramref name="key"/> as the window system reported
    /// it. A key changes at most once a frame: a press and release between two frames read as one frame held.
    /// </summary>
    public void FeedKey(Key key, bool down) => keys.Feed((int)key, down);

    /// <summary>Whether the last press or release fed for <paramref name="key"/> left it down.</summary>
    public bool KeyReported(Key key) => keys.Reported((int)key);

    /// <summary>Releases every key, button and finger (the window lost focus); fingers report Canceled.</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        buttons.Clear();
        mouseButtons.Clear();
        Array.Clear(axes);
        contactCount = 0;
        DeriveTouches(canceled: true);
    }

    /// <summary>Sets the contacts that are down now; contacts beyond <see cref="MaxContacts"/> are ignored.</summary>
    public void SetContacts(ReadOnlySpan<PointerContact> down)
    {
        contactCount = Math.Min(down.Length, MaxContacts);
        down[..contactCount].CopyTo(contacts);
        DeriveTouches(canceled: false);
    }

    /// <summary>Adds one typed character.</summary>
    public void AddTypedCharacter(char character)
    {
        if (char.IsControl(character))
            return;
        typed.Append(character);
        typedText = null;
    }

    /// <summary>Adds one typed Unicode code point (as the window system reports it); invalid ones are ignored.</summary>
    public void AddTypedCodePoint(int codePoint)
    {
        if (!Rune.IsValid(codePoint) || Rune.IsControl(new Rune(codePoint)))
            return;
        Span<char> units = stackalloc char[2];
        var length = new Rune(codePoint).EncodeToUtf16(units);
        typed.Append(units[..length]);
        typedText = null;
    }

    /// <summary>Sets whether a gamepad is connected; a gamepad that goes away lets go of its sticks, triggers and buttons.</summary>
    public void SetGamepadConnected(bool connected)
    {
        GamepadConnected = connected;
        if (connected)
            return;
        Array.Clear(axes);
        buttons.Clear();
    }

    /// <summary>Sets a gamepad axis, clamped to its range.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis >= (uint)AxisCount)
            return;
        var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        axes[(int)axis] = float.IsFinite(value) ? Maths.Clamp(value, low, 1f) : 0f;
    }

    /// <summary>Sets whether a gamepad button is held.</summary>
    public void SetGamepadButton(GamepadButton button, bool held) => buttons.Set((int)button, held);

    /// <summary>Sets the mouse position and this frame's wheel movement.</summary>
    public void SetMouse(Vector2 position, float wheel)
    {
        MousePosition = position;
        MouseWheel = float.IsFinite(wheel) ? wheel : 0f;
    }

    /// <summary>Sets whether a mouse button is held.</summary>
    public void SetMouseButton(MouseButton button, bool held) => mouseButtons.Set((int)button, held);

    /// <summary>Feeds one press or release of a mouse button, one change a frame like <see cref="FeedKey"/>.</summary>
    public void FeedMouseButton(MouseButton button, bool down) => mouseButtons.Feed((int)button, down);

    /// <summary>Whether the last press or release fed for <paramref name="button"/> left it down.</summary>
    public bool MouseButtonReported(MouseButton button) => mouseButtons.Reported((int)button);

    /// <summary>Sets a named axis that an on-screen control feeds (for example "Horizontal" from the steering wheel).</summary>
    public void SetVirtualAxis(string name, float value) => virtualAxes[name] = float.IsFinite(value) ? value : 0f;

    /// <summary>The value of a named on-screen axis; 0 when nothing feeds it.</summary>
    public float GetAxis(string name) => virtualAxes.GetValueOrDefault(name);

    /// <summary>The finger at <paramref name="index"/> (0 ≤ index &lt; <see cref="TouchCount"/>).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touchCount} touches this frame.");
        return touches[index];
    }

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public bool GetKey(Key key) => keys.Held((int)key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool GetKeyDown(Key key) => keys.WentDown((int)key);

    /// <summary>Whether <paramref name="key"/> came up this frame.</summary>
    public bool GetKeyUp(Key key) => keys.CameUp((int)key);

    /// <summary>A gamepad axis (sticks −1..1, triggers 0..1); 0 with no gamepad.</summary>
    public float GetAxis(GamepadAxis axis) => (uint)axis < (uint)AxisCount ? axes[(int)axis] : 0f;

    /// <summary>Whether a gamepad button is held.</summary>
    public bool GetButton(GamepadButton button) => buttons.Held((int)button);

    /// <summary>Whether a gamepad button went down this frame.</summary>
    public bool GetButtonDown(GamepadButton button) => buttons.WentDown((int)button);

    /// <summary>Whether a gamepad button came up this frame.</summary>
    public bool GetButtonUp(GamepadButton button) => buttons.CameUp((int)button);

    /// <summary>Whether a mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => mouseButtons.Held((int)button);

    /// <summary>Whether a mouse button went down this frame.</summary>
    public bool GetMouseButtonDown(MouseButton button) => mouseButtons.WentDown((int)button);

    /// <summary>Whether a mouse button came up this frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) => mouseButtons.CameUp((int)button);

    void DeriveTouches(bool canceled)
    {
        touchCount = 0;
        for (var i = 0; i < previousContactCount; i++)
        {
            var before = previousContacts[i];
            var now = IndexOf(contacts, contactCount, before.Id);
            if (now < 0)
            {
                touches[touchCount++] = new Touch(before.Id, before.Position, Vector2.Zero, canceled ? TouchPhase.Canceled : TouchPhase.Ended);
                continue;
            }
            var position = contacts[now].Position;
            var delta = position - before.Position;
            touches[touchCount++] = new Touch(before.Id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        for (var i = 0; i < contactCount; i++)
        {
            var contact = contacts[i];
            if (IndexOf(previousContacts, previousContactCount, contact.Id) < 0)
                touches[touchCount++] = new Touch(contact.Id, contact.Position, Vector2.Zero, TouchPhase.Began);
        }
    }

    static int IndexOf(PointerContact[] list, int count, int id)
    {
        for (var i = 0; i < count; i++)
            if (list[i].Id == id)
                return i;
        return -1;
    }
}
