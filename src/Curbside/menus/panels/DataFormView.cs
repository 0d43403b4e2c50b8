/*
 * Builds the data form under the menu's canvas in a single call and keeps no state of its own. The
 * input controls are created first and stored on the main manager, then the same objects are
 * placed in a centred card, so the manager's references point at what the player edits. Skip and
 * Save go straight to the manager's methods.
 */
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The first-run data form: name, age and gender, saved or skipped.</summary>
public static class DataFormView
{
    /// <summary>The longest name the field takes.</summary>
    public const int NameLimit = 16;

    /// <summary>The longest age the field takes.</summary>
    public const int AgeLimit = 3;

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var main = c.Main;
        var panel = FullPanel("GetDataPanel", c.Canvas);
        Backdrop(panel);
        main.GetDataPanel = panel.GameObject;

        main.nameIF = Widget.Field("Name", "Your name", NameLimit);
        main.ageIF = Widget.Field("Age", "Your age", AgeLimit);
        var genders = new Row(Theme.Gap.Large, name: "Gender");
        // Sharing one group makes the two choices exclusive. Both start off, and AllowSwitchOff
        // lets the group stay that way, so a player can leave gender unanswered.
        var group = genders.Rect.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        main.maleToggle = Widget.Toggle("Male", false, 200f);
        main.femaleToggle = Widget.Toggle("Female", false, 200f);
        main.maleToggle.Group = group;
        main.femaleToggle.Group = group;
        genders.Add(main.maleToggle);
        genders.Add(main.femaleToggle);

        // Children appear in the order listed, so each label must stay directly before its field.
        new Column(Theme.Gap.Large, DialogPadding, on: Widget.Card("Data Form", 760f))
        {
            Heading("Welcome, driver"),
            Line("Tell us a little about yourself. It stays on this computer."),
            Widget.Label("Name", Theme.Fonts.Label),
            main.nameIF,
            Widget.Label("Age", Theme.Fonts.Label),
            main.ageIF,
            genders,
            new Row(Theme.Gap.Medium, justify: Align.Center)
            {
                Button("Skip", Theme.Buttons.Secondary, main.SkipUserData),
                Button("Save", Theme.Buttons.Primary, main.SetUserData),
            },
        }.Pin(panel, Anchor.Center);
    }
}
