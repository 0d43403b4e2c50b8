using System.Numerics;
using Curbside.Audio;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Menus;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.State;

namespace Curbside.Controls;

/// <summary>
/// The driving scene's controls: the engine switch with the cover it lifts from the controls, applying and
/// previewing the control layouts, the trial-car buttons and the "start the engine" pop-up.
/// </summary>
public sealed partial class ControlsManager : Component
{
    /// <summary>What the pop-up says when a driving control is touched with the engine off.</summary>
    public const string StartEngineFirst = "You Need to Start The Engine First";

    /// <summary>Seconds after the engine starts before the idle loop plays.</summary>
    public const float IdleDelay = 2f;

    const float PanelMoveSeconds = 1f;

    /// <summary>The live controller.</summary>
    public static ControlsManager? instance;

    /// <summary>The engine idle sound object.</summary>
    public GameObject? neutralcarsound;

    /// <summary>The cover over the driving controls while the engine is stopped.</summary>
    public GameObject? StopControlsPanel;

    /// <summary>The hint that tells how to start the engine and drive; shown while the engine is stopped.</summary>
    public GameObject? engineHint;

    /// <summary>True while the engine is stopped, so that the next press of the switch starts it.</summary>
    public bool engine = true;

    /// <summary>The switch's picture while the engine is stopped.</summary>
    public GameObject? onImage;

    /// <summary>The switch's picture while the engine runs.</summary>
    public GameObject? offImage;

    /// <summary>The car's input binding.</summary>
    public CarUserControl? carUserControlscript;

    /// <summary>The relay whose engine flag the switch sets.</summary>
    public UserInput? userInput;

    /// <summary>The steering wheel widget.</summary>
    public GameObject? steeringwheel;

    /// <summary>The steering-button group.</summary>
    public GameObject? buttons;

    /// <summary>The left control panel.</summary>
    public RectTransform? leftpanel;

    /// <summary>The right control panel.</summary>
    public RectTransform? rightpanel;

    /// <summary>Chooser icon of layout 1.</summary>
    public RectTransform? tempOrientation1;

    /// <summary>Chooser icon of layout 2.</summary>
    public RectTransform? tempOrientation2;

    /// <summary>Chooser icon of layout 3.</summary>
    public RectTransform? tempOrientation3;

    /// <summary>Scale of the chosen icon.</summary>
    public Vector3 bigVector = new(1.2f, 1.2f, 1.2f);

    /// <summary>Scale of the other icons.</summary>
    public Vector3 smallVector = Vector3.One;

    /// <summary>The trial-car buttons of cars 1 to 4.</summary>
    public IReadOnlyList<RectTransform> tempCarsButtons = [];

    /// <summary>The gameplay pop-up.</summary>
    public GameObject? GameplayPopUpPanel;

    /// <summary>The pop-up's text.</summary>
    public Text? popuptext;

    /// <summary>The layout last previewed in the chooser (the stored one until a preview).</summary>
    public int previewedLayout = 1;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        neutralcarsound?.SetActive(false);
        StopControlsPanel?.SetActive(true);
        engine = true;
        offImage?.SetActive(false);
        onImage?.SetActive(true);
        previewedLayout = PlayerState.Orientation.Get();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        UnhookRandomCarAdvert();
        if (instance == this)
            instance = null;
    }

    /// <summary>The engine switch: starts a stopped engine and lifts the cover, or stops a running one and covers the controls.</summary>
    public void SwitchEngine()
    {
        if (engine)
        {
            engine = false;
            offImage?.SetActive(true);
            onImage?.SetActive(false);
            if (userInput is not null)
                userInput.engine = true;
            SoundManager.instance?.PlayEngineStartSound();
            StopControlsPanel?.SetActive(false);
            engineHint?.SetActive(false);
            CancelInvoke(nameof(Fade));
            Invoke(nameof(Fade), IdleDelay);
            return;
        }
        engine = true;
        StopControlsPanel?.SetActive(true);
        engineHint?.SetActive(true);
        offImage?.SetActive(false);
        onImage?.SetActive(true);
        if (userInput is not null)
        {
            userInput.engine = false;
            if (carUserControlscript is { canMove: true })
                userInput.Forward(false);
        }
        TutorialManager.Advance();
        CancelInvoke(nameof(Fade));
        neutralcarsound?.SetActive(false);
    }

    /// <summary>Shows the idle sound once the engine has been running for a moment.</summary>
    public void Fade() => neutralcarsound?.SetActive(true);

    /// <summary>Shows (true) or hides the "start the engine" pop-up.</summary>
    public void ShowPopUp(bool can)
    {
        if (popuptext is not null)
            popuptext.Value = StartEngineFirst;
        if (GameplayPopUpPanel is not null)
            AnimationManager.instance?.GAmeplayPopUpPanel(can, GameplayPopUpPanel);
    }

    /// <summary>Applies the stored control layout: steering kind, panel positions and the hint banner.</summary>
    public void SetOrientation()
    {
        if (ControlLayout.Find(PlayerState.Orientation.Get()) is not { } layout)
            return;
        previewedLayout = layout.Number;
        Apply(layout);
        if (AnimationManager.instance?.WarningPanel is { } warning)
            warning.TweenAnchoredPosition(Vector2.Zero, PanelMoveSeconds);
    }

    /// <summary>Previews layout <paramref name="a"/> without storing it.</summary>
    public void SetTempOrientation(int a)
    {
        if (ControlLayout.Find(a) is not { } layout)
            return;
        previewedLayout = a;
        Apply(layout);
        Mark([tempOrientation1, tempOrientation2, tempOrientation3], a);
    }

    /// <summary>Puts trial car <paramref name="a"/> (1 to 4) on the road for this level run.</summary>
    public void SetTempCar(int a)
    {
        if (a is < 1 or > 4)
            return;
        CarSelectionManager.instance?.AssignCollidersAndWheels(a);
        var marks = new RectTransform?[tempCarsButtons.Count];
        for (var i = 0; i < marks.Length; i++)
            marks[i] = tempCarsButtons[i];
        Mark(marks, a);
    }

    void Apply(ControlLayout layout)
    {
        if (carUserControlscript is not null)
            carUserControlscript.Digitialinput = !layout.Wheel;
        leftpanel?.TweenAnchoredPosition(new Vector2(layout.LeftPanelX, 0f), PanelMoveSeconds);
        rightpanel?.TweenAnchoredPosition(new Vector2(layout.RightPanelX, 0f), PanelMoveSeconds);
        steeringwheel?.SetActive(layout.Wheel);
        buttons?.SetActive(!layout.Wheel);
    }

    void Mark(ReadOnlySpan<RectTransform?> icons, int chosen)
    {
        for (var i = 0; i < icons.Length; i++)
            if (icons[i] is { } icon)
                icon.LocalScale = i + 1 == chosen ? bigVector : smallVector;
    }
}
