/*
 * Builds the level selection panel and wires it to the menu. Build makes one group per numbered
 * mode, fills it with pages through Page and LevelButton, and stores the groups, pages and lock
 * icons on MainManager, which later switches them on and off. Clicks run the other way: an arrow
 * goes through ShowPage to the manager's chapter setters, a level button to OpenLevel. The order
 * of LevelModes.Numbered must stay DAY, NIGHT, TIME, NO HIT, because the hand-over goes by index.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Menus.Thumbnails;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Icons;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The levels panel: each mode's chapter pages of ten level buttons with arrows between the pages, and two tiles beside them.</summary>
public static class LevelsPanelView
{
    /// <summary>Level buttons on one chapter page.</summary>
    public const int LevelsPerPage = 10;

    /// <summary>
    /// With ten levels to a page, five columns give two rows.
    /// </summary>
    const int Columns = 5;

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim) = (c.Main, c.Animations);
        var panel = FullPanel("LevelsPanel", c.Canvas);
        Backdrop(panel);
        main.LevelsPanel = panel.GameObject;

        var chapters = Widget.Card("Chapters", 1120f, 620f);
        var pages = new List<GameObject>();
        // Indexed like LevelModes.Numbered. The hand-over below reads entries 0 to 3, so fewer
        // than four modes would throw.
        var groups = new GameObject[LevelModes.Numbered.Count];
        var locks = new List<GameObject>[LevelModes.Numbered.Count];
        for (var m = 0; m < LevelModes.Numbered.Count; m++)
        {
            var mode = LevelModes.Numbered[m];
            // Groups fill the same card and so overlap, as do the pages inside them. Nothing here
            // hides any; MainManager.ShowModesChapters leaves one group and its first page active.
            var group = UiFactory.Box(mode.Name + " Chapters", null, Vector2.Zero).Pin(chapters, Anchor.Fill);
            groups[m] = group.GameObject;
            locks[m] = [];
            // Integer division drops a remainder: 25 levels would give 2 pages and no button for
            // levels 21 to 25.
            var pageCount = mode.LevelCount / LevelsPerPage;
            for (var p = 1; p <= pageCount; p++)
                pages.Add(Page(main, group, mode, m + 1, p, pageCount, locks[m]));
        }
        (main.DayModeChapters, main.NightModeChapters, main.TimeModeChapters, main.NoHitModeChapters) = (groups[0], groups[1], groups[2], groups[3]);
        // One flat list across the modes. MainManager finds pages by fixed starts (0, 2, 4 and 7)
        // and counts (2, 2, 3 and 3), so a changed page count here must be matched there.
        main.Chapters = pages;
        (main.daylocks, main.nightlocks, main.timelocks, main.nohitlocks) = (locks[0], locks[1], locks[2], locks[3]);

        var freeCoins = SideTile("GameAd1", "Free coins", "Watch a short video for coins.", GameIcons.Coin, main.WatchVideo);
        var more = SideTile("GameAd2", "More games", "Other games from us.", GameIcons.Car, main.CommingSoon);
        new Row(Theme.Gap.Large, align: Align.Center)
        {
            Slot(chapters),
            new Column(Theme.Gap.Large) { Slot(freeCoins), Slot(more) },
        }.Pin(panel, Anchor.Center, new Edges(Top: 60f));
        // Closes by the same call as the back key in MainManager.Back.
        BackButton(panel, () => main.ShowLevelsPanel(false));

        anim.Chapters = Shrunk(chapters.Rect());
        anim.GameAd1 = Away(freeCoins.Rect(), new Vector2(2000f, 0f));
        anim.GameAd2 = Away(more.Rect(), new Vector2(2000f, 0f));
    }

    /// <summary>One chapter page: its title, ten level buttons and the arrows to the neighbouring pages.</summary>
    static GameObject Page(MainManager main, RectTransform group, LevelMode mode, int modeNumber, int page, int pageCount, List<GameObject> locks)
    {
        var box = UiFactory.Box($"{mode.Name} Page {page}", null, Vector2.Zero).Pin(group, Anchor.Fill);
        var grid = new Grid(Theme.Menu.LevelButton, Columns, new Vector2(Theme.Gap.Medium));
        for (var i = 0; i < LevelsPerPage; i++)
        {
            // Numbering restarts in each mode: page 2 with i = 3 gives 10 + 3 + 1 = 14. Adding
            // mode.Offset turns it into the global number that OpenLevel stores.
            var inMode = (page - 1) * LevelsPerPage + i + 1;
            var (button, lockIcon) = LevelButton(inMode, mode.Offset + inMode, main);
            grid.Add(button);
            // The list is shared by all pages of the mode, so the icon of level n sits at index n
            // - 1.
            locks.Add(lockIcon);
        }
        // On the first page the target would be page 0, but the arrow is disabled there, and
        // MainManager ignores pages out of range.
        var previous = Arrow(GameIcons.ArrowLeft, page > 1, () => ShowPage(main, modeNumber, page - 1));
        var next = Arrow(GameIcons.ArrowRight, page < pageCount, () => ShowPage(main, modeNumber, page + 1));
        _ = new Column(Theme.Gap.Large, Theme.Panels.Card.Padding with { Top = Theme.Gap.Large }, align: Align.Center, on: box)
        {
            Widget.Label(mode.Name, Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter, Color = Theme.Colors.Gold }, 600f),
            Widget.Label($"Chapter {page} of {pageCount} · levels {(page - 1) * LevelsPerPage + 1}–{page * LevelsPerPage}", Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter }, 600f),
            grid,
            new Row(Theme.Gap.Large * 4f) { previous, next },
        };
        return box.GameObject;
    }

    /// <summary>
    /// Takes the mode number counted from 1, as ShowModesChapters does; anything but 1 to 3 is
    /// treated as NO HIT.
    /// </summary>
    static void ShowPage(MainManager main, int modeNumber, int page)
    {
        switch (modeNumber)
        {
            case 1: main.SetChapterDayMode(page); break;
            case 2: main.SetChapterNightMode(page); break;
            case 3: main.SetChapterTimeMode(page); break;
            default: main.SetChapterNoKillMode(page); break;
        }
    }

    static (Button Button, GameObject Lock) LevelButton(int inMode, int global, MainManager main)
    {
        var button = Button(inMode.ToString(CultureInfo.InvariantCulture), Theme.Buttons.Primary, Theme.Menu.LevelButton, () => main.OpenLevel(global));
        // Named by the global number, since the number on the label recurs in every mode.
        button.GameObject.Name = $"Level {global}";
        LevelThumbnail.Dress(button, global);
        var lockIcon = Widget.Icon("Lock", GameIcons.Lock, Theme.Colors.Text, new Vector2(44f)).Pin(button, Anchor.TopRight, new Edges(Top: 8f, Right: 8f));
        // Keeps the icon from catching pointer hits meant for the button under it.
        lockIcon.RaycastTarget = false;
        return (button, lockIcon.GameObject);
    }

    /// <summary>
    /// An unusable arrow is greyed and disabled rather than left out, so the other one keeps its
    /// place in the row.
    /// </summary>
    static Button Arrow(Icon icon, bool usable, Action action)
    {
        var arrow = Widget.IconButton(icon.Name, icon, Theme.Buttons.Icon with { Size = new Vector2(90f) });
        arrow.Clicked += action;
        arrow.Interactable = usable;
        if (!usable)
            arrow.TargetGraphic!.Color = Theme.Colors.Track;
        return arrow;
    }

    static Button SideTile(string name, string title, string blurb, Icon icon, Action action)
    {
        var button = CardButton(name, 320f, 330f, action);
        var picture = Widget.Icon("Icon", icon, Theme.Colors.Gold, new Vector2(110f));
        picture.RaycastTarget = false;
        // Laid out directly on the button, so the whole tile is one click target.
        _ = new Column(Theme.Gap.Small, Theme.Panels.Card.Padding with { Top = Theme.Gap.Large }, on: button)
        {
            picture.Aligned(Align.Center),
            Widget.Label(title, Theme.Fonts.Heading with { Alignment = TextAlignment.MiddleCenter }),
            Widget.Label(blurb, Theme.Fonts.Caption with { Alignment = TextAlignment.UpperCenter, Height = 70f }),
        };
        return button;
    }
}
