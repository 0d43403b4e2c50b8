/*
 * Builds the pop-up, settings, layout chooser and pause panels of the driving HUD and keeps the
 * widgets that other code reads or listens to in properties. The build methods first create their
 * widgets without a parent, then hand them to a column on a card, which becomes a dialog over
 * Canvas or, for the chooser, is pinned into a plain full-screen box. No click or slider handler
 * is attached here, so behaviour comes from whoever uses the properties. Canvas must exist before
 * these methods run, and BuildSettings must run before BuildPause, because the two share the sound
 * and music slider lists.
 */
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

/// <summary>The panels over the driving view: the pop-up, the settings, the layout chooser and the pause panel.</summary>
public sealed partial class DrivingHud
{
    /// <summary>The gameplay pop-up (dimmed backdrop and card).</summary>
    public GameObject PopUpPanel { get; private set; } = null!;

    /// <summary>The pop-up's card, the element that slides and pops.</summary>
    public RectTransform PopUpCard { get; private set; } = null!;

    /// <summary>The pop-up's message.</summary>
    public Text PopUpText { get; private set; } = null!;

    /// <summary>Closes the pop-up.</summary>
    public Button PopUpClose { get; private set; } = null!;

    /// <summary>The settings panel.</summary>
    public GameObject SettingsPanel { get; private set; } = null!;

    /// <summary>Closes the settings panel.</summary>
    public Button SettingsClose { get; private set; } = null!;

    /// <summary>The steering-wheel size slider.</summary>
    public Slider SteeringSizeSlider { get; private set; } = null!;

    /// <summary>The camera turning speed slider.</summary>
    public Slider CameraSpeedSlider { get; private set; } = null!;

    /// <summary>The steering angle slider.</summary>
    public Slider SteeringAngleSlider { get; private set; } = null!;

    /// <summary>The field-of-view slider.</summary>
    public Slider FieldOfViewSlider { get; private set; } = null!;

    /// <summary>The sound-effect volume sliders (settings, pause).</summary>
    public IReadOnlyList<Slider> SoundSliders { get; private set; } = [];

    /// <summary>The music volume sliders (settings, pause).</summary>
    public IReadOnlyList<Slider> MusicSliders { get; private set; } = [];

    /// <summary>The trial-car buttons of cars 1 to 4.</summary>
    public IReadOnlyList<Button> TrialCarButtons { get; private set; } = [];

    /// <summary>The layout chooser.</summary>
    public GameObject ChooserPanel { get; private set; } = null!;

    /// <summary>The chooser's three layout icons, layouts 1 to 3.</summary>
    public IReadOnlyList<Button> LayoutIcons { get; private set; } = [];

    /// <summary>The chooser's marks on the stored layout, layouts 1 to 3.</summary>
    public IReadOnlyList<GameObject> LayoutMarks { get; private set; } = [];

    /// <summary>Stores the previewed layout and applies it.</summary>
    public Button ChooserApply { get; private set; } = null!;

    /// <summary>The pause panel.</summary>
    public GameObject PausePanel { get; private set; } = null!;

    /// <summary>Resumes the level.</summary>
    public Button ResumeButton { get; private set; } = null!;

    /// <summary>Leaves the level for the menu.</summary>
    public Button HomeButton { get; private set; } = null!;

    /// <summary>
    /// Keeps the whole dialog and its card apart, so the card can be animated by itself while the
    /// backdrop stays still.
    /// </summary>
    void BuildPopUp()
    {
        PopUpText = Label(ControlsManager.StartEngineFirst, Theme.Hud.Fonts.Hint);
        PopUpClose = TextButton("OK", Theme.Colors.Accent);
        // Held in a local because it is needed twice: as the surface the column is laid out on,
        // and for the transform published as PopUpCard.
        var card = Card("PopUpCard", 1100f);
        PopUpPanel = Dialog("GameplayPopUpPanel", Canvas, new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: card)
        {
            Label("Engine off", Theme.Hud.Fonts.Title, 900f),
            ((LayoutItem)PopUpText).Aligned(Align.Stretch),
            PopUpClose,
        });
        PopUpCard = card.Rect();
        // The card starts at zero scale, so activating PopUpPanel alone shows no card; something
        // must also scale PopUpCard up.
        PopUpCard.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Lays six captioned sliders out in two columns of three, with the trial-car row and the close
    /// button beneath. The last argument of each SettingSlider call is the value the slider holds
    /// when built, not one read from stored settings.
    /// </summary>
    void BuildSettings()
    {
        SettingsClose = TextButton("Done", Theme.Colors.Accent);
        SteeringSizeSlider = SettingSlider("steeringSizeSlider", ControlSettings.SteeringSize, 1f);
        CameraSpeedSlider = SettingSlider("cameraTurningSpeed", ControlSettings.CameraTurningSpeed, 1f);
        SteeringAngleSlider = SettingSlider("carTurningAngle", ControlSettings.SteeringAngle, 30f);
        FieldOfViewSlider = SettingSlider("fovSlider", ControlSettings.FieldOfView, 50f);
        // The volume sliders stay local because callers reach them through SoundSliders and
        // MusicSliders, which also take in the pause panel's pair.
        var sound = SettingSlider("SoundSlider", ControlSettings.Volume, 0f);
        var music = SettingSlider("MusicSlider", ControlSettings.Volume, 0f);
        var cars = new Button[4];
        var carRow = new Row(Theme.Hud.Gap, justify: Align.Center);
        // Names and captions count from 1 while the array counts from 0, so TrialCarButtons[0] is
        // "TrialCar1" and TrialCarButtons[3] is "TrialCar4".
        for (var i = 0; i < cars.Length; i++)
        {
            cars[i] = RoundButton("TrialCar" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            carRow.Add(cars[i]);
        }
        TrialCarButtons = cars;

        SettingsPanel = Dialog("SettingsPanel", Canvas, new Column(Theme.Hud.Gap / 2f, Theme.Hud.Card.Padding, on: Card("SettingsCard", Theme.Hud.PanelWidth * 1.6f))
        {
            Label("Settings", Theme.Hud.Fonts.Title),
            new Row(Theme.Hud.Gap * 2f, align: Align.Start)
            {
                new Column(Theme.Hud.Gap / 2f)
                {
                    Caption("Steering wheel size"), SteeringSizeSlider,
                    Caption("Camera turning speed"), CameraSpeedSlider,
                    Caption("Steering angle"), SteeringAngleSlider,
                },
                new Column(Theme.Hud.Gap / 2f)
                {
                    Caption("Field of view"), FieldOfViewSlider,
                    Caption("Sound"), sound,
                    Caption("Music"), music,
                },
            },
            Caption("Try a car in this level"),
            carRow,
            ((LayoutItem)SettingsClose).Aligned(Align.Center),
        });
        // This replaces the lists instead of adding to them. Run after BuildPause, it would drop
        // the pause panel's sliders, and code that walks the lists would no longer reach them.
        SoundSliders = [sound];
        MusicSliders = [music];
    }

    /// <summary>
    /// Uses a bare box without a sprite in place of a dialog, with the card at the top, so the
    /// driving controls at the bottom stay in view while a layout is tried.
    /// </summary>
    void BuildChooser()
    {
        var holder = UiFactory.Box("SetOrientationPanel", null, default).Pin(Canvas, Anchor.Fill);
        ChooserPanel = holder.GameObject;
        var icons = new Button[3];
        var marks = new GameObject[3];
        var row = new Row(Theme.Hud.Gap * 2f, justify: Align.Center);
        // LayoutIcons and LayoutMarks share an index: entry i belongs to layout i + 1, so layout 3
        // has its icon and its mark at index 2.
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = LayoutIcon(i + 1, out marks[i]);
            row.Add(icons[i]);
        }
        LayoutIcons = icons;
        LayoutMarks = marks;
        ChooserApply = TextButton("Apply", Theme.Colors.Accent);
        new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: Card("ChooserCard", Theme.Hud.PanelWidth * 1.4f))
        {
            Label("Choose your controls", Theme.Hud.Fonts.Title, 1400f),
            Label("Tap a layout to try it below, then apply it", Theme.Hud.Fonts.Label with { Alignment = TextAlignment.MiddleCenter }, 1400f),
            row,
            ChooserApply,
        }.Pin(holder, Anchor.Top, new Edges(Top: Theme.Hud.Margin));
        // Hiding the holder hides the card and icons with it, so the chooser stays out of sight
        // until ChooserPanel is activated.
        ChooserPanel.SetActive(false);
    }

    /// <summary>
    /// Builds one layout's button, a small picture of which control sits on which side, and hands
    /// back its check mark separately so that it can be switched without touching the button.
    /// </summary>
    static Button LayoutIcon(int layout, out GameObject mark)
    {
        var icon = UiFactory.Button("tempOrientation" + layout, null, string.Empty, Theme.Hud.LayoutIcon, Theme.Colors.Track, Theme.Palette);
        // Layout 1 has the wheel left and the pedal right, and layout 2 swaps them. Layout 3 falls
        // to the default arm, as would any other number, and shows an arrow in place of the wheel.
        // The sides must agree with where the clusters really go.
        var picture = layout switch
        {
            1 => (Left: GameIcons.SteeringWheel, Right: GameIcons.Pedal),
            2 => (Left: GameIcons.Pedal, Right: GameIcons.SteeringWheel),
            _ => (Left: GameIcons.ArrowLeft, Right: GameIcons.Pedal),
        };
        // One number gives a square, so the pictures scale with the icon's height: an icon 200
        // high would get pictures of 110 by 110.
        var size = new Vector2(Theme.Hud.LayoutIcon.Y * 0.55f);
        // The pictures and the check mark take no raycasts, so a touch on them lands on the button
        // beneath.
        UiFactory.Image("Left", null, picture.Left, Theme.Hud.Control, size).Pin(icon, Anchor.Left, new Edges(Left: 30f)).RaycastTarget = false;
        UiFactory.Image("Right", null, picture.Right, Theme.Hud.Control, size).Pin(icon, Anchor.Right, new Edges(Right: 30f)).RaycastTarget = false;
        Label(layout.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Hud.Fonts.Small, 60f).Pin(icon, Anchor.Top);
        var check = UiFactory.Image("currentOrientation" + layout, null, GameIcons.Check, Theme.Colors.Gold, new Vector2(64f));
        check.Pin(icon, Anchor.TopRight, new Edges(-20f));
        check.RaycastTarget = false;
        mark = check.GameObject;
        return icon;
    }

    /// <summary>
    /// Has volume sliders of its own, since a widget can sit in only one panel; whoever sets a
    /// volume has to keep both pairs in step.
    /// </summary>
    void BuildPause()
    {
        ResumeButton = TextButton("Resume", Theme.Colors.Accent);
        HomeButton = TextButton("Menu", Theme.Colors.Track);
        var sound = SettingSlider("PauseSoundSlider", ControlSettings.Volume, 0f);
        var music = SettingSlider("PauseMusicSlider", ControlSettings.Volume, 0f);
        PausePanel = Dialog("PausePanel", Canvas, new Column(Theme.Hud.Gap / 2f, Theme.Hud.Card.Padding, on: Card("PauseCard"))
        {
            Label("Paused", Theme.Hud.Fonts.Title),
            Caption("Sound"), sound,
            Caption("Music"), music,
            LayoutItem.Space(Theme.Hud.Gap),
            new Row(Theme.Hud.Gap, justify: Align.Center) { ResumeButton, HomeButton },
        });
        // Builds new lists from the ones BuildSettings left, giving the settings slider at index 0
        // and the pause slider at index 1. A reference to a list taken before this point does not
        // include the pause slider.
        SoundSliders = [.. SoundSliders, sound];
        MusicSliders = [.. MusicSliders, music];
    }

    static Text Caption(string value) => Label(value, Theme.Hud.Fonts.Label);

    /// <summary>
    /// Takes both ends of the slider from the setting's range, so a changed limit in
    /// ControlSettings carries over, but the start value is passed separately and is not checked
    /// against that range here.
    /// </summary>
    static Slider SettingSlider(string name, SettingRange range, float value)
        => UiFactory.Slider(name, null, range.Min, range.Max, value, new Vector2(Theme.Hud.SliderWidth, Theme.Hud.SliderHeight), Theme.Palette);
}
