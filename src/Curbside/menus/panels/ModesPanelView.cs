/*
 * Builds the mode chooser: a row of tiles over a dimmed backdrop, each tile parked away from its
 * slot until AnimationManager brings it in. Four tiles go through OpenMode, which prepares the
 * chapters of a mode number and then opens the levels panel; the missions tile starts the practice
 * course directly. Tile gives them a common card layout, so they differ in texts, icon, colour and
 * action.
 */
using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Icons;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The five mode tiles: classic (DAY), night, timer (TIME), challenge (NO HIT) and missions (the practice course).</summary>
public static class ModesPanelView
{
    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim) = (c.Main, c.Animations);
        var panel = FullPanel("ModesPanel", c.Canvas);
        // Added before the tiles so that they are drawn over it.
        Backdrop(panel);
        // Both controllers need the same object: MainManager hides it at start, and
        // AnimationManager keeps its own reference.
        main.ModesPanel = panel.GameObject;
        anim.ModesPanelObject = panel.GameObject;

        // The numbers 1 to 4 are what ShowModesChapters uses to pick a mode, so they must follow
        // its numbering and not the order of tiles on screen.
        var classic = Tile("ClassicMode", "CLASSIC", "Day", "Twenty levels in daylight.", GameIcons.Car, Theme.Colors.Accent, () => OpenMode(main, 1));
        var night = Tile("NightMode", "NIGHT", "After dark", "Twenty levels by the light of your lamps.", GameIcons.Star, new(0.35f, 0.45f, 0.85f), () => OpenMode(main, 2));
        var timer = Tile("TimerMode", "TIMER", "Time", "Thirty levels against the clock.", GameIcons.Pedal, new(0.2f, 0.7f, 0.5f), () => OpenMode(main, 3));
        var challenge = Tile("ChallengeModeMode", "CHALLENGE", "No hit", "Thirty levels where one touch ends the run.", GameIcons.Lock, Theme.Colors.Danger, () => OpenMode(main, 4));
        var missions = Tile("MissionsMode", "MISSIONS", "Practice", "Drive the practice course, free of rules.", GameIcons.Check, Theme.Colors.Gold, main.OpenPracticeGame);

        // The row arranges the slots, not the tiles, so a tile in motion does not push its
        // neighbours.
        new Column(Theme.Gap.Large, align: Align.Center)
        {
            Widget.Label("Choose a mode", Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter }, 900f),
            new Row(Theme.Gap.Medium) { Slot(classic), Slot(night), Slot(timer), Slot(challenge), Slot(missions) },
        }.Pin(panel, Anchor.Center);
        BackButton(panel, () => main.ShowModesPanel(false));

        // These offsets come after the slots are made, since Slot sets the home position. Classic
        // waits on the left, timer and challenge on the right, night and missions below; each rect
        // must go to its own property or the wrong tile will move.
        anim.ClassicMode = Away(classic.Rect(), new Vector2(-1200f, 0f));
        anim.NightMode = Away(night.Rect(), new Vector2(0f, -2000f));
        anim.TimerMode = Away(timer.Rect(), new Vector2(2000f, 0f));
        anim.ChallengeModeMode = Away(challenge.Rect(), new Vector2(2000f, 0f));
        anim.MissionsMode = Away(missions.Rect(), new Vector2(0f, -2000f));
    }

    /// <summary>A mode button opens its chapters in the levels panel.</summary>
    static void OpenMode(MainManager main, int mode)
    {
        // Chapters are chosen before the panel opens, so it does not appear with those of another
        // mode.
        main.ShowModesChapters(mode);
        main.ShowLevelsPanel(true);
    }

    /// <summary>
    /// Builds one card that is a button as a whole; the colour is shared by title and picture.
    /// </summary>
    static Button Tile(string name, string title, string subtitle, string blurb, Icon icon, Platform.Rendering.Color color, Action action)
    {
        var button = CardButton(name, Theme.Menu.ModeTile.X, Theme.Menu.ModeTile.Y, action);
        var picture = Widget.Icon("Icon", icon, color, new Vector2(150f));
        // Lets a press on the picture reach the card's button.
        picture.RaycastTarget = false;
        // The content is laid directly on the button, with the card's own padding except for a
        // larger top. The fixed blurb height of 90 reserves equal room for short and long texts,
        // keeping the tiles alike.
        _ = new Column(Theme.Gap.Small, Theme.Panels.Card.Padding with { Top = Theme.Gap.Large }, on: button)
        {
            Widget.Label(title, Theme.Fonts.Heading with { Alignment = TextAlignment.MiddleCenter, Color = color }),
            Widget.Label(subtitle, Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter }),
            LayoutItem.Space(Theme.Gap.Medium),
            picture.Aligned(Align.Center),
            LayoutItem.Space(Theme.Gap.Medium),
            Widget.Label(blurb, Theme.Fonts.Caption with { Alignment = TextAlignment.UpperCenter, Height = 90f }),
        };
        return button;
    }
}
