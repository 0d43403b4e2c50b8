using System.Numerics;
using Curbside.Controls;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes.Gameplay;

/// <summary>The driving controls: the two clusters, the engine switch and the cover over the controls.</summary>
public sealed partial class DrivingHud
{
    /// <summary>Where a control cluster's anchored x is measured from: the middle of its bottom edge.</summary>
    static readonly Vector2 ClusterPivot = new(0.5f, 0f);

    /// <summary>The driving controls (left-hand play).</summary>
    public GameObject DrivingControls { get; private set; } = null!;

    /// <summary>The cluster that holds the steering (left in layouts 1 and 3).</summary>
    public RectTransform LeftPanel { get; private set; } = null!;

    /// <summary>The cluster that holds the pedals and the gear lever (right in layouts 1 and 3).</summary>
    public RectTransform RightPanel { get; private set; } = null!;

    /// <summary>The frame the steering-size setting scales.</summary>
    public RectTransform WheelFrame { get; private set; } = null!;

    /// <summary>The steering wheel.</summary>
    public SteeringWheel Wheel { get; private set; } = null!;

    /// <summary>The steering buttons of the button layout.</summary>
    public GameObject SteeringButtons { get; private set; } = null!;

    /// <summary>Steers left while held.</summary>
    public PressTrigger SteerLeft { get; private set; } = null!;

    /// <summary>Steers right while held.</summary>
    public PressTrigger SteerRight { get; private set; } = null!;

    /// <summary>The accelerator pedal.</summary>
    public PressTrigger Accelerator { get; private set; } = null!;

    /// <summary>The handbrake pedal.</summary>
    public PressTrigger Handbrake { get; private set; } = null!;

    /// <summary>The gear lever.</summary>
    public Button Gear { get; private set; } = null!;

    /// <summary>Gear indicator "D".</summary>
    public GameObject DriveGear { get; private set; } = null!;

    /// <summary>Gear indicator "R".</summary>
    public GameObject ReverseGear { get; private set; } = null!;

    /// <summary>The engine switch.</summary>
    public Button Engine { get; private set; } = null!;

    /// <summary>The switch's face while the engine is stopped.</summary>
    public GameObject EngineStoppedFace { get; private set; } = null!;

    /// <summary>The switch's face while the engine runs.</summary>
    public GameObject EngineRunningFace { get; private set; } = null!;

    /// <summary>The cover over the controls while the engine is stopped; touching it asks for the engine.</summary>
    public Button Cover { get; private set; } = null!;

    /// <summary>The hint pointing at the engine switch.</summary>
    public GameObject StartEngineHint { get; private set; } = null!;

    void BuildControls()
    {
        var panel = UiFactory.Box("GamePlayPanelleft", null, default).Pin(Canvas, Anchor.Fill);
        DrivingControls = panel.GameObject;
        LeftPanel = Cluster("leftpanel", panel, Anchor.BottomLeft, ControlLayout.One.LeftPanelX);
        RightPanel = Cluster("rightpanel", panel, Anchor.BottomRight, ControlLayout.One.RightPanelX);
        BuildSteering();
        BuildPedals();
        BuildEngine(panel);
    }

    static RectTransform Cluster(string name, RectTransform parent, Anchor anchor, float x)
    {
        var cluster = UiFactory.Box(name, null, Theme.Hud.Cluster).Pin(parent, anchor);
        cluster.Pivot = ClusterPivot;
        cluster.AnchoredPosition = new Vector2(x, 0f);
        return cluster;
    }

    void BuildSteering()
    {
        WheelFrame = UiFactory.Box("steeringSize", null, new Vector2(Theme.Hud.Wheel)).Pin(LeftPanel, Anchor.Center);
        Wheel = UiFactory.SteeringWheel("SteeringWheel", null, Theme.Hud.Wheel, GameIcons.SteeringWheel, Theme.Hud.Control).Pin(WheelFrame, Anchor.Fill);

        SteerLeft = Pedal("SteerLeft", GameIcons.ArrowLeft, Theme.Hud.SteerButton);
        SteerRight = Pedal("SteerRight", GameIcons.ArrowRight, Theme.Hud.SteerButton);
        var buttons = new Row(Theme.Hud.Gap * 3f, name: "SteeringButtons") { SteerLeft, SteerRight }.Pin(LeftPanel, Anchor.Center);
        SteeringButtons = buttons.Rect.GameObject;
        SteeringButtons.SetActive(false);
    }

    void BuildPedals()
    {
        Accelerator = Pedal("Accelerator", GameIcons.Pedal, Theme.Hud.Accelerator);
        Handbrake = Pedal("Handbrake", GameIcons.Handbrake, Theme.Hud.Handbrake);
        Handbrake.GetComponent<Image>()!.Color = Theme.Colors.Accent;

        var drive = Label("D", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Gold }, 120f);
        var reverse = Label("R", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Danger }, 120f);
        var indicator = UiFactory.Image("GearIndicator", null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, new Vector2(120f, 96f));
        drive.Pin(indicator, Anchor.Fill);
        reverse.Pin(indicator, Anchor.Fill);
        DriveGear = drive.GameObject;
        ReverseGear = reverse.GameObject;
        ReverseGear.SetActive(false);
        Gear = FaceButton("GearLever", Theme.Hud.Gear, Theme.Hud.Gear.X * 0.3f);
        UiFactory.Image("Lever", null, GameIcons.GearLever, Theme.Hud.Control, new Vector2(Theme.Hud.Gear.X * 0.8f)).Pin(Gear, Anchor.Center).RaycastTarget = false;

        new Row(Theme.Hud.Gap * 1.5f, new Edges(Bottom: Theme.Hud.Margin, Right: Theme.Hud.Margin), Align.End, Align.End)
        {
            new Column(Theme.Hud.Gap / 2f, align: Align.Center) { indicator, Gear },
            Handbrake,
            Accelerator,
        }.Pin(RightPanel, Anchor.Fill);
    }

    void BuildEngine(RectTransform panel)
    {
        var cover = UiFactory.Image("StopControlsPanel", null, UiSprite.Rectangle, Theme.Hud.Cover, new Vector2(0f, Theme.Hud.Cluster.Y)).Pin(panel, Anchor.StretchBottom);
        Cover = cover.GameObject.AddComponent<Button>();
        Label("Switch the engine on to drive", Theme.Hud.Fonts.Hint, 1200f).Pin(cover, Anchor.Center, new Edges(Bottom: Theme.Hud.Engine + 40f));

        var face = UiFactory.Image("EngineSwitch", null, UiSprite.Circle, Theme.Hud.Backdrop, new Vector2(Theme.Hud.Engine)).Pin(panel, Anchor.Bottom, new Edges(Bottom: Theme.Hud.Margin));
        Engine = Widget.Clickable(face);
        EngineStoppedFace = EngineFace("onImage", face, Theme.Hud.EngineStopped, "START");
        EngineRunningFace = EngineFace("offImage", face, Theme.Hud.EngineRunning, "STOP");

        var hint = UiFactory.Image("startEnginePanel", null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, new Vector2(520f, 90f))
            .Pin(panel, Anchor.Bottom, new Edges(Bottom: Theme.Hud.Engine + Theme.Hud.Margin * 2f));
        Label("Tap to start", Theme.Hud.Fonts.Small).Pin(hint, Anchor.Fill);
        StartEngineHint = hint.GameObject;
    }

    static GameObject EngineFace(string name, Image face, Platform.Rendering.Color colour, string word)
    {
        var ring = UiFactory.Image(name, null, UiSprite.Circle, colour, new Vector2(Theme.Hud.Engine * 0.82f)).Pin(face, Anchor.Center);
        ring.RaycastTarget = false;
        Label(word, Theme.Hud.Fonts.Value with { Color = Theme.Colors.Text }, Theme.Hud.Engine).Pin(ring, Anchor.Fill);
        return ring.GameObject;
    }
}
