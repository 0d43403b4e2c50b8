using System.Numerics;
using Curbside.Audio;
using Curbside.Controls;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;
using Curbside.State;

namespace Curbside.LevelPlay;

/// <summary>
/// Sits on the player's car between the driving controls and the vehicle dynamics: holds the driver's intent (steering,
/// accelerator, handbrake, gear) and turns it into one <see cref="CarController.Move"/> per physics step. It also owns
/// what the driver's actions show: pressed pedals, brake and reverse lights, the gear indicator, the mirror and the
/// camera's field of view.
/// </summary>
public sealed class CarUserControl : Component
{
    /// <summary>Throttle of the drive gear.</summary>
    public const float DriveGear = 1f;

    /// <summary>Throttle of the reverse gear (the car brakes first when still rolling forward).</summary>
    public const float ReverseGear = -0.35f;

    /// <summary>Mass of the car while the handbrake is held, so that nothing pushes it away.</summary>
    public const float HandbrakeMass = 15000f;

    const float CoastDrag = 1f;
    const float HandbrakeDrag = 3f;
    const float ReverseShiftDrag = 3f;
    const float DriveShiftDrag = 0.1f;

    static readonly Vector3 bigvector = new(1.1f, 1.1f, 1.1f);
    static readonly Vector3 normalvector = Vector3.One;

    float v;

    /// <summary>Brake lights; shown while the handbrake is held.</summary>
    public GameObject? CarBreakLights;

    /// <summary>Reverse lights; shown in reverse gear.</summary>
    public GameObject? CarReverseLights;

    /// <summary>The live binding.</summary>
    public static CarUserControl? instance;

    /// <summary>The accelerator pedal widget.</summary>
    public RectTransform? racePadel;

    /// <summary>The handbrake pedal widget.</summary>
    public RectTransform? breakPadel;

    /// <summary>The rear-view mirror picture; shown in reverse gear.</summary>
    public GameObject? BackViewMirror;

    /// <summary>The frame of the rear-view mirror; shown in reverse gear.</summary>
    public GameObject? BackViewMirrorPanel;

    /// <summary>Gear indicator "D"; exactly one of the two is shown.</summary>
    public GameObject? driveGear;

    /// <summary>Gear indicator "R".</summary>
    public GameObject? reverseeGear;

    /// <summary>Throttle of the selected gear: <see cref="DriveGear"/> or <see cref="ReverseGear"/>.</summary>
    public float gear = DriveGear;

    /// <summary>The driving camera whose field of view the zoom slider sets.</summary>
    public Camera? mainCamera;

    /// <summary>The field-of-view slider.</summary>
    public Slider? fovSlider;

    /// <summary>The car's vehicle dynamics.</summary>
    public CarController? m_Car;

    /// <summary>True when steering comes from the left and right buttons instead of the wheel.</summary>
    public bool Digitialinput;

    /// <summary>The brake sound may play at the next handbrake press.</summary>
    public bool canPlayBreakSound;

    /// <summary>Steering, −1..1.</summary>
    public float h;

    /// <summary>The accelerator pedal is held.</summary>
    public bool canMove;

    /// <summary>The handbrake is held.</summary>
    public bool handBreak;

    /// <summary>Mass of the car with the handbrake released: the car's own tuned mass.</summary>
    public float releasedMass = 1000f;

    /// <summary>Whether reverse is engaged.</summary>
    public bool InReverse => gear != DriveGear;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        BackViewMirror?.SetActive(false);
        BackViewMirrorPanel?.SetActive(false);
        CarReverseLights?.SetActive(false);
        m_Car = GetComponent<CarController>();
        gear = DriveGear;
        driveGear?.SetActive(true);
        reverseeGear?.SetActive(false);
        if (fovSlider is null)
            return;
        fovSlider.ValueChanged += _ => Zoom();
        fovSlider.Value = PlayerState.ZoomValue.Get();
        Zoom();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (m_Car?.m_Rigidbody is not { } body)
            return;
        if (!Digitialinput)
            h = InputAxes.GetAxis(InputAxes.Horizontal);
        if (canMove)
        {
            v = gear;
        }
        else
        {
            v = 0f;
            body.Drag = CoastDrag;
        }

        if (handBreak)
        {
            m_Car.Move(h, 0f, 0f, 1f);
            body.Mass = HandbrakeMass;
            body.Drag = HandbrakeDrag;
            CarBreakLights?.SetActive(true);
            return;
        }
        canPlayBreakSound = true;
        CarBreakLights?.SetActive(false);
        m_Car.Move(h, v, v, 0f);
        body.Mass = releasedMass;
    }

    /// <summary>Holds (true) or releases the accelerator.</summary>
    public void Foward(bool pressed)
    {
        StopCameraMove(pressed);
        canMove = pressed;
        if (racePadel is not null)
            racePadel.LocalScale = pressed ? bigvector : normalvector;
        SoundManager.instance?.SetRaceSound(pressed);
    }

    /// <summary>Holds (true) or releases the handbrake input; the wheels stay braked until <see cref="ResetTireTorques"/>.</summary>
    public void HandBreak(bool pressed)
    {
        if (pressed && canPlayBreakSound)
        {
            SoundManager.instance?.PlayBreakSound();
            canPlayBreakSound = false;
        }
        handBreak = pressed;
        StopCameraMove(pressed);
        if (breakPadel is not null)
            breakPadel.LocalScale = pressed ? bigvector : normalvector;
    }

    /// <summary>Releases the handbrake fully: the input and every wheel's brake torque.</summary>
    public void ResetTireTorques()
    {
        handBreak = false;
        m_Car?.ResetTiresTorque();
        StopCameraMove(false);
        if (breakPadel is not null)
            breakPadel.LocalScale = normalvector;
    }

    /// <summary>Toggles drive and reverse.</summary>
    public void ShiftGear()
    {
        var toReverse = gear == DriveGear;
        gear = toReverse ? ReverseGear : DriveGear;
        if (m_Car?.m_Rigidbody is { } body)
            body.Drag = toReverse ? ReverseShiftDrag : DriveShiftDrag;
        driveGear?.SetActive(!toReverse);
        reverseeGear?.SetActive(toReverse);
        BackViewMirror?.SetActive(toReverse);
        BackViewMirrorPanel?.SetActive(toReverse);
        CarReverseLights?.SetActive(toReverse);
    }

    /// <summary>Sets the steering from the button layout: −1 left, 0 straight, 1 right.</summary>
    public void Steer(int direction) => h = direction;

    /// <summary>Tells the orbit camera whether a driving control is being held.</summary>
    public void StopCameraMove(bool flag)
    {
        if (CameraFollowScript.instance is { } camera)
            camera.isInControl = flag;
    }

    /// <summary>Gives the driving camera the slider's field of view and stores it.</summary>
    public void Zoom()
    {
        if (fovSlider is null || mainCamera is null)
            return;
        mainCamera.FieldOfView = fovSlider.Value;
        PlayerState.ZoomValue.Set(mainCamera.FieldOfView);
    }
}
