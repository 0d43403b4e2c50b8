/*
 * Builds the level list as a grid of LevelButtons and hands them to the manager, whose Start opens
 * or locks each one from the stored count. A press goes to laodlevel with that button's number.
 * Build therefore has to run before the manager starts, as the locks are set only there.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Menus.Thumbnails;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Menus.Screens;

/// <summary>The level list: one button per level, open up to the number of levels cleared, locked after.</summary>
public static class LevelPanelScreen
{
    /// <summary>How many levels the list offers.</summary>
    public const int LevelCount = 47;

    /// <summary>
    /// With 47 levels this gives three full rows and a fourth of 11.
    /// </summary>
    const int Columns = 12;

    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.Level);
        ScreenParts.Header(screen, "Day career · choose a lot", manager);
        var grid = new Grid(MenuStyle.Level.Size, Columns, new Vector2(16f), name: "Levels");
        var buttons = new LevelButton[LevelCount];
        for (var i = 0; i < LevelCount; i++)
        {
            buttons[i] = Create(i + 1, manager);
            grid.Add(buttons[i]);
        }
        // Order matters: the manager opens by index, so a stored count of 3 opens elements 0 to 2,
        // which are levels 1 to 3.
        manager.Levels = buttons;
        new Column(Theme.Gap.Medium, MenuStyle.CardPadding, on: Widget.Card("Level list"))
        {
            grid,
            Widget.Label("Park in a lot to open the next one.", Theme.Fonts.Note),
        }.Pin(ScreenParts.Body(screen), Anchor.Center, new Edges(Top: 160f));
        return screen;
    }

    static LevelButton Create(int level, MenuManager manager)
    {
        // The handler captures this call's own parameter; capturing the loop's counter instead
        // would leave all the buttons sharing its final value.
        var button = ScreenParts.Button(level.ToString(CultureInfo.InvariantCulture), MenuStyle.Level, () => manager.laodlevel(level));
        button.GameObject.Name = "Level " + level.ToString(CultureInfo.InvariantCulture);
        var picture = LevelThumbnail.Dress(button, level);
        var padlock = Widget.Icon("Padlock", GameIcons.Lock, Theme.Colors.Muted, new Vector2(54f)).Pin(button, Anchor.Center);
        padlock.RaycastTarget = false;
        var levelButton = button.GameObject.AddComponent<LevelButton>();
        levelButton.Level = level;
        levelButton.Button = button;
        // If the button holds no Text this stays null, and SetOpen skips the number.
        levelButton.Number = button.GetComponentInChildren<Text>()?.GameObject;
        levelButton.Padlock = padlock.GameObject;
        levelButton.Picture = picture;
        levelButton.UnlockImage = MenuStyle.Level.Face;
        levelButton.LockImage = MenuStyle.LockedLevel;
        return levelButton;
    }
}
