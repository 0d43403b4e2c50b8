using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Controls;

/// <summary>
/// The keyboard and the gamepad as extra fingers on the on-screen controls: each key or button acts only on a widget
/// that is shown and not covered, exactly as a finger placed on it would, so every rule of the controls (the engine
/// cover, the pedal scaling, the brake sound once per press, the camera lock while a control is held) holds for them.
/// A key whose control is covered presses whatever covers it. Edge keys are read once per frame.
/// </summary>
public sealed class DeviceControls : Component
{
    /// <summary>Stick travel below which the stick counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Trigger travel from which a trigger counts as pressed.</summary>
    public const float TriggerPoint = 0.5f;

    /// <summary>How fast the keyboard's steering moves toward full lock, in axis units per second.</summary>
    public const float SteerRate = 3f;

    /// <summary>How fast the keyboard's steering returns to the middle, in axis units per second.</summary>
    public const float CentreRate = 5f;

    static readonly Key[] LayoutKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    readonly HeldControl accelerate = new();
    readonly HeldControl brake = new();
    readonly HeldControl left = new();
    readonly HeldControl right = new();
    float steering;
    bool wheelHeld;

    /// <summary>The accelerator pedal.</summary>
    public PressTrigger? accelerator;

    /// <summary>The handbrake pedal.</summary>
    public PressTrigger? handbrake;

    /// <summary>The steering wheel of the wheel layouts.</summary>
    public SteeringWheel? steeringWheel;

    /// <summary>The left steering button of the button layout.</summary>
    public PressTrigger? steerLeft;

    /// <summary>The right steering button of the button layout.</summary>
    public PressTrigger? steerRight;

    /// <summary>The gear lever.</summary>
    public Button? gearButton;

    /// <summary>The engine switch.</summary>
    public Button? engineButton;

    /// <summary>The camera-angle button.</summary>
    public Button? cameraButton;

    /// <summary>The mirror button.</summary>
    public Button? mirrorButton;

    /// <summary>The layout chooser's icons, pressed with the keys 1 to 3 while the chooser shows.</summary>
    public IReadOnlyList<Button> layoutIcons = [];

    /// <summary>What Escape and Start press, the first one reachable: closing buttons of open panels, then pause.</summary>
    public IReadOnlyList<Button> backButtons = [];

    /// <summary>The keyboard's and stick's steering, −1..1, as the wheel is being held at.</summary>
    public float Steering => steering;

    /// <inheritdoc/>
    protected override void Update()
    {
        var ui = UiSystem.Current;
        Hold(ui, accelerate, accelerator, Input.GetKey(Key.W) || Input.GetKey(Key.Up) || Input.GetAxis(GamepadAxis.RightTrigger) >= TriggerPoint);
        Hold(ui, brake, handbrake, Input.GetKey(Key.Space) || Input.GetKey(Key.S) || Input.GetKey(Key.Down)
            || Input.GetAxis(GamepadAxis.LeftTrigger) >= TriggerPoint || Input.GetButton(GamepadButton.East));
        Steer(ui);

        if (Input.GetKeyDown(Key.G) || Input.GetButtonDown(GamepadButton.North))
            Click(ui, gearButton);
        if (Input.GetKeyDown(Key.E) || Input.GetButtonDown(GamepadButton.West))
            Click(ui, engineButton);
        if (Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.RightBumper))
            Click(ui, cameraButton);
        if (Input.GetKeyDown(Key.M))
            Click(ui, mirrorButton);
        if (Input.BackPressed || Input.GetButtonDown(GamepadButton.Start))
            Back(ui);
        for (var i = 0; i < layoutIcons.Count && i < LayoutKeys.Length; i++)
            if (Input.GetKeyDown(LayoutKeys[i]))
                Click(ui, layoutIcons[i]);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        accelerate.Release();
        brake.Release();
        left.Release();
        right.Release();
        ReleaseWheel();
    }

    void Steer(UiSystem ui)
    {
        var keys = (Input.GetKey(Key.D) || Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.A) || Input.GetKey(Key.Left) ? 1f : 0f);
        var stick = Input.GetAxis(GamepadAxis.LeftX);
        var fromStick = MathF.Abs(stick) >= StickDeadZone;
        var wanted = fromStick ? stick : keys;
        var rate = MathF.Abs(wanted) < MathF.Abs(steering) || wanted * steering < 0f ? CentreRate : SteerRate;
        steering = fromStick ? stick : Maths.MoveTowards(steering, wanted, rate * Time.UnscaledDeltaTime);

        if (steeringWheel is not null && Reach(ui, steeringWheel, out _) == Reached.Widget && (steering != 0f || wanted != 0f))
        {
            steeringWheel.HoldFromDevice(steering);
            wheelHeld = true;
        }
        else
        {
            ReleaseWheel();
        }
        Hold(ui, left, steerLeft, wanted <= -TriggerPoint);
        Hold(ui, right, steerRight, wanted >= TriggerPoint);
    }

    void ReleaseWheel()
    {
        if (!wheelHeld)
            return;
        wheelHeld = false;
        steeringWheel?.ReleaseFromDevice();
    }

    static void Hold(UiSystem ui, HeldControl held, PressTrigger? control, bool wanted)
    {
        var pressedNow = wanted && !held.Wanted;
        held.Wanted = wanted;
        if (control is null)
            return;
        if (!wanted)
        {
            held.Release();
            return;
        }
        var reached = Reach(ui, control, out var cover);
        if (reached != Reached.Widget)
        {
            held.Release();
            if (pressedNow && reached == Reached.Cover)
                cover!.Click();
            return;
        }
        if (held.Control is not null)
            return;
        held.Control = control;
        control.HoldFromDevice();
    }

    static void Click(UiSystem ui, Button? button)
    {
        if (button is null)
            return;
        var reached = Reach(ui, button, out var cover);
        if (reached == Reached.Widget && button.Interactable)
            button.Click();
        else if (reached == Reached.Cover)
            cover!.Click();
    }

    void Back(UiSystem ui)
    {
        foreach (var button in backButtons)
        {
            if (Reach(ui, button, out _) != Reached.Widget || !button.Interactable)
                continue;
            button.Click();
            return;
        }
    }

    enum Reached { Nothing, Widget, Cover }

    /// <summary>Where a finger put on the middle of <paramref name="widget"/> would land: on the widget, on a button covering it, or on nothing that answers.</summary>
    static Reached Reach(UiSystem ui, Component widget, out Button? cover)
    {
        cover = null;
        if (!widget.IsActiveAndEnabled || widget.GetComponent<RectTransform>() is not { IsLaidOut: true } rect)
            return Reached.Nothing;
        var centre = rect.LocalToScreen(rect.Rect.Center);
        var hit = ui.Raycast(centre);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == widget.Transform)
                return Reached.Widget;
            if (cover is null && t.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
                cover = button;
        }
        return cover is null ? Reached.Nothing : Reached.Cover;
    }

    /// <summary>One pedal-like control as a key or gamepad button holds it.</summary>
    sealed class HeldControl
    {
        public PressTrigger? Control;
        public bool Wanted;

        public void Release()
        {
            Control?.ReleaseFromDevice();
            Control = null;
        }
    }
}
