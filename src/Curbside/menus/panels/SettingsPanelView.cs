/*
 * Builds the settings dialog and wires each control to a method of the menu controller. The
 * controller also receives the switch faces, sliders and layout markers, because the controls
 * start with fixed values here and the stored settings are not read. Changes flow from a control
 * to main, and main shows the resulting state through the parts it was given.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The settings panel: the music and sound switches, the two volumes the driving scene plays at, and the control layout.</summary>
public static class SettingsPanelView
{
    /// <summary>
    /// The order is significant: entry i selects scheme i + 1 and owns marker i, and Build assigns
    /// exactly three markers to main.
    /// </summary>
    static readonly string[] Layouts = ["Wheel left", "Wheel right", "Buttons"];

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var main = c.Main;
        var panel = FullPanel("SettingsPanel", c.Canvas);
        Backdrop(panel);
        main.SettingsPanel = panel.GameObject;

        // Main keeps the face, on which it can call Show, while the button goes into the settings
        // row below.
        main.musicSwitch = Switch("Music Switch", main.ToggleMusic, out var musicButton);
        main.soundSwitch = Switch("Sound Switch", main.ToggleSound, out var soundButton);
        // The handler is attached after the slider exists, so creating it at full volume does not
        // call SetMusicVolume.
        var music = Widget.Slider("Music Volume", 0f, 1f, 1f, 520f);
        music.ValueChanged += main.SetMusicVolume;
        var sound = Widget.Slider("Sound Volume", 0f, 1f, 1f, 520f);
        sound.ValueChanged += main.SetSoundVolume;
        (main.musicVolume, main.soundVolume) = (music, sound);

        var layouts = new Row(Theme.Gap.Medium);
        var markers = new GameObject[Layouts.Length];
        for (var i = 0; i < Layouts.Length; i++)
        {
            // Copied for the lambda, which would otherwise see the final i of 3 and make each
            // button ask for scheme 4.
            var scheme = i + 1;
            var button = Button(Layouts[i], Theme.Buttons.Secondary with { Size = new Vector2(220f, 76f) }, () => main.SetOrientation(scheme));
            // Negative insets push the check mark 12 units out past the button's top right corner.
            var mark = Widget.Icon("Marker", GameIcons.Check, Theme.Colors.Accent, new Vector2(40f)).Pin(button, Anchor.TopRight, new Edges(Top: -12f, Right: -12f));
            mark.RaycastTarget = false;
            // No layout is marked at first; main decides which marker to activate.
            mark.GameObject.SetActive(false);
            markers[i] = mark.GameObject;
            layouts.Add(button);
        }
        (main.currentOrientation1, main.currentOrientation2, main.currentOrientation3) = (markers[0], markers[1], markers[2]);

        new Column(Theme.Gap.Large, DialogPadding, on: Widget.Card("Settings", 860f))
        {
            Heading("Settings"),
            Setting("Music", musicButton),
            Setting("Sound", soundButton),
            Setting("Music volume", music),
            Setting("Sound volume", sound),
            Widget.Label("Controls", Theme.Fonts.Heading),
            layouts.Aligned(Align.Center),
            Button("Done", Theme.Buttons.Primary, () => main.ShowSettingsPanel(false)).Aligned(Align.Center),
        }.Pin(panel, Anchor.Center);
    }

    /// <summary>
    /// The label grows to take the spare width, which pushes the control to the far end of the row.
    /// </summary>
    static Row Setting(string label, Component control)
        => new(Theme.Gap.Medium) { Widget.Label(label, Theme.Fonts.Body).Grow(), control };

    /// <summary>
    /// A click runs only the toggle and does not repaint the switch; the look changes when
    /// SwitchFace.Show is called on the returned view.
    /// </summary>
    static SwitchFace Switch(string name, Action toggle, out Button button)
    {
        var face = Widget.Icon(name, UiSprite.RoundedPanel, Theme.Colors.Accent, Theme.Menu.Switch);
        // A radius of half the height makes the ends fully round.
        face.CornerRadius = Theme.Menu.Switch.Y / 2f;
        button = Widget.Clickable(face);
        button.Clicked += toggle;
        var label = Widget.Label("ON", Theme.Fonts.Body with { Alignment = TextAlignment.MiddleCenter }).Pin(face, Anchor.Fill);
        var view = face.GameObject.AddComponent<SwitchFace>();
        (view.Face, view.Label) = (face, label);
        return view;
    }
}
