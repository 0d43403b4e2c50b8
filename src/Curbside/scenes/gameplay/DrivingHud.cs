using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes.Gameplay;

/// <summary>
/// The driving HUD on its wide canvas: the two control clusters with the wheel or steering buttons, the pedals and
/// the gear lever; the engine switch and the cover it lifts; the top bar; the pop-up, settings, layout chooser and
/// pause panels; and the intro's overlay. The scene wires its widgets to the controllers.
/// </summary>
public sealed partial class DrivingHud
{
    DrivingHud(Canvas canvas) => Canvas = canvas;

    /// <summary>The HUD canvas.</summary>
    public Canvas Canvas { get; }

    /// <summary>Builds the whole HUD.</summary>
    public static DrivingHud Build()
    {
        var canvas = UiFactory.Canvas("Driving HUD", Theme.Hud.Reference, CanvasMatch.Width);
        var hud = new DrivingHud(canvas);
        hud.BuildControls();
        hud.BuildTopBar();
        hud.BuildHint();
        hud.BuildSensor();
        hud.BuildPopUp();
        hud.BuildSettings();
        hud.BuildChooser();
        hud.BuildPause();
        hud.BuildIntro();
        return hud;
    }

    internal static Image Dimmed(string name, Component parent)
        => Widget.Cover(name, parent, Theme.Hud.Dim);

    /// <summary>A panel over <paramref name="parent"/> that dims the view, with <paramref name="content"/> in its middle; it starts hidden.</summary>
    internal static GameObject Dialog(string name, Component parent, Container content)
    {
        var dim = Dimmed(name, parent);
        content.Pin(dim, Anchor.Center);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    internal static Image Card(string name, float width = Theme.Hud.PanelWidth) => Widget.Panel(name, Theme.Hud.Card, width);

    internal static Text Label(string value, TextStyle style, float width = 0f)
    {
        var text = UiFactory.Label(value.Length == 0 ? "Text" : value, null, value, style.Size, new System.Numerics.Vector2(width, style.Height), style.Alignment, Theme.Palette);
        text.Color = style.Color;
        return text;
    }

    internal static Button TextButton(string label, Platform.Rendering.Color face)
        => UiFactory.Button(label, null, label, Theme.Hud.Button, face, Theme.Palette);

    static Button RoundButton(string name, string label)
    {
        var button = UiFactory.Button(name, null, label, Theme.Hud.RoundButton, Theme.Hud.Backdrop, Theme.Palette);
        ((Image)button.TargetGraphic!).CornerRadius = Theme.Hud.RoundButton.X / 2f;
        return button;
    }

    /// <summary>A button that is only a face of <paramref name="size"/> on the backdrop colour, for a picture to go on (no text, so nothing to lay out or draw for one).</summary>
    static Button FaceButton(string name, System.Numerics.Vector2 size, float radius)
    {
        var face = UiFactory.Image(name, null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, size);
        face.CornerRadius = radius;
        return Widget.Clickable(face);
    }

    /// <summary>A round button of the top bar showing <paramref name="icon"/>.</summary>
    static Button RoundButton(string name, Platform.UI.Icons.Icon icon)
    {
        var button = FaceButton(name, Theme.Hud.RoundButton, Theme.Hud.RoundButton.X / 2f);
        UiFactory.Image("Icon", null, icon, Theme.Hud.Control, Theme.Hud.RoundButton * 0.58f).Pin(button, Anchor.Center).RaycastTarget = false;
        return button;
    }

    static PressTrigger Pedal(string name, Platform.UI.Icons.Icon sprite, System.Numerics.Vector2 size)
        => UiFactory.PressTrigger(name, null, sprite, Theme.Hud.Control, size);
}
