/*
 * Lays out the main menu and parks its moving parts off their places, so the opening motion can
 * bring them in. Build wraps each moving element in a Slot that the layout positions, then uses
 * Away to shift the element inside it; home is therefore (0, 0), whatever the screen layout.
 * References go two ways: MainManager gets the panel and the texts it rewrites, while
 * AnimationManager gets the rects it moves. RankBar builds the rank badge from the progress stored
 * at that moment. Button actions run at click time, so they can open panels that PanelMenu builds
 * after this one.
 */
using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Progression;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The main menu over the showroom: a top bar with the rank, the name, the coins and quit; side buttons; a bottom bar with the garage and play.</summary>
public static class MainMenuPanelView
{
    /// <summary>
    /// Offsets are measured from an element's home: negative x is left and positive y is up, so
    /// parts wait beyond the edge they belong to.
    /// </summary>
    static readonly Vector2 FromLeft = new(-700f, 0f);
    static readonly Vector2 FromRight = new(700f, 0f);

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim) = (c.Main, c.Animations);
        var panel = FullPanel("MainMenuPanel", c.Canvas);
        // MainManager.Start hides this object, and ShowMainMenuPanel opens it when the intro bar
        // is full.
        main.MainMenuPanel = panel.GameObject;

        // The width is 0 because the StretchTop pin of its slot spans the panel; the height is the
        // part that counts.
        var upBar = UiFactory.Image("UpBar", null, UiSprite.Rectangle, Theme.Menu.Bar, new Vector2(0f, Theme.Menu.TopBar));
        var (coins, amount) = CoinCounter();
        main.Coins = amount;
        // The 300 on the right keeps the coins clear of the 200-wide Exit button, which sits in a
        // separate row over the same edge.
        _ = new Row(Theme.Gap.Medium, new Edges(Right: 300f), justify: Align.End, on: upBar) { coins };
        Slot(upBar).Pin(panel, Anchor.StretchTop);
        // Away must follow Slot, because the pin inside Slot defines the home this offset is
        // measured from.
        anim.UpBar = Away(upBar.Rect(), new Vector2(0f, 300f));

        var exit = Button("Exit", Theme.Buttons.Danger, new Vector2(200f, 76f), () => main.ShowQuitPanel(true));
        var rank = RankBar(main);
        var guest = Widget.Panel("GuestButton", Theme.Panels.Notice, 320f, 80f);
        // The guest name stays until MainManager.StartLevel writes the stored name here, which it
        // skips on the first start.
        var name = Widget.Label(MainManager.GuestName, Theme.Fonts.Body with { Alignment = TextAlignment.MiddleCenter });
        _ = new Column(0f, new Edges(Theme.Gap.Medium, 0f, Theme.Gap.Medium, 0f), justify: Align.Center, on: guest) { name };
        main.Username = name;
        // This row overlays the top bar instead of being its child, so rank, name and Exit can
        // move separately from it. The growing space takes the spare width and pushes Exit to the
        // right end.
        new Row(Theme.Gap.Medium, Edges.Symmetric(Theme.Gap.Screen, 15f))
        {
            Slot(rank),
            Slot(guest),
            LayoutItem.Space(0f).Grow(),
            Slot(exit),
        }.Pin(panel, Anchor.StretchTop);
        anim.RanksBar = Away(rank.Rect(), FromLeft);
        anim.GuestButton = Away(guest.Rect(), new Vector2(0f, 300f));
        anim.ExitButton = Away(exit.Rect(), FromRight);

        var side = Theme.Buttons.Secondary with { Size = Theme.Menu.SideButton };
        var more = Button("More", side, main.CommingSoon);
        var settings = Button("Settings", side, () => main.ShowSettingsPanel(true));
        var share = Button("Share", side, main.Share);
        var rate = Button("Rate us", side, () => main.ShowRateUsPanel(true));
        new Column(Theme.Gap.Medium)
        {
            Slot(settings),
            Slot(more),
            Slot(share),
            Slot(rate),
        }.Pin(panel, Anchor.Left, new Edges(Left: Theme.Gap.Screen, Top: -40f));
        // Away changes the rect in place, so its result can be dropped here and the same rects
        // handed to the animations below.
        foreach (var button in (ReadOnlySpan<Platform.UI.Widgets.Button>)[more, settings, share, rate])
            Away(button.Rect(), FromLeft);
        (anim.MoreButton, anim.SettingsButton, anim.ShareButton, anim.RateUsButton) = (more.Rect(), settings.Rect(), share.Rect(), rate.Rect());

        var freeCoins = Button("Free coins", Theme.Buttons.Primary with { Size = new Vector2(260f, 80f) }, main.WatchVideo);
        Slot(freeCoins).Pin(panel, Anchor.TopRight, new Edges(Top: Theme.Menu.TopBar + Theme.Gap.Large, Right: Theme.Gap.Screen));
        // Scale 0 as well as the offset: the opening motion has to restore both before the button
        // can be seen.
        anim.GetFreeCoinsButton = Away(freeCoins.Rect(), FromRight, 0f);

        var downBar = UiFactory.Image("DownBar", null, UiSprite.Rectangle, Theme.Menu.Bar, new Vector2(0f, Theme.Menu.BottomBar));
        var play = Button("PLAY", Theme.Buttons.Primary with { Size = Theme.Menu.Play }, () => main.ShowModesPanel(true));
        _ = new Row(Theme.Gap.Medium, new Edges(Right: Theme.Gap.Screen), justify: Align.End, on: downBar) { play };
        Slot(downBar).Pin(panel, Anchor.StretchBottom);
        anim.DownBar = Away(downBar.Rect(), new Vector2(0f, -300f));

        var garage = Button("Garage", Theme.Buttons.Secondary with { Size = new Vector2(300f, 100f) }, () => main.ShowGaradgePanel(true));
        // Half the height left over by the 100-high button centres it in the bottom bar; a bar of
        // 140 would leave 20 above and below. It is pinned to the panel, not the bar, so it moves
        // by itself.
        Slot(garage).Pin(panel, Anchor.BottomLeft, new Edges(Left: Theme.Gap.Screen, Bottom: (Theme.Menu.BottomBar - 100f) / 2f));
        anim.GaradgeBar = Away(garage.Rect(), new Vector2(0f, -300f));
    }

    /// <summary>The rank badge with the bar toward the next rank; pressing it opens the rank panel.</summary>
    static Image RankBar(MainManager main)
    {
        // Read once, so the rank number and the bar fill below come from the same count.
        var progress = DriverRank.ProgressCount();
        var face = Widget.Panel("RanksBar", Theme.Panels.Notice, 330f, 80f);
        var button = face.GameObject.AddComponent<Platform.UI.Widgets.Button>();
        button.TargetGraphic = face;
        button.Clicked += () => main.ShowRanksPanel(true);
        var badge = Widget.Icon("Badge", GameIcons.Star, Theme.Colors.Gold, new Vector2(60f));
        // The badge, track and fill ignore the pointer, so a press on them reaches the face that
        // carries the button.
        badge.RaycastTarget = false;
        var (track, fill) = Widget.FillBar("Track", "Fill", new Vector2(200f, 14f), Theme.Colors.Accent);
        track.RaycastTarget = false;
        fill.FillAmount = DriverRank.BarFraction(progress);
        fill.RaycastTarget = false;
        // Badge and track take 60 + 200 of the 330 width, which leaves 70 for the two side
        // paddings and the gap between them.
        _ = new Row(Theme.Gap.Small, Edges.Symmetric(Theme.Gap.Small, 0f), on: face)
        {
            badge,
            new Column(4f) { Widget.Label($"Rank {DriverRank.RankOf(progress)}", Theme.Fonts.Body, 200f), track },
        };
        return face;
    }
}
