/*
 * Builds the rank dialog and shares its parts among three controllers: the menu gets the root
 * object and the reward buttons, the animations get the backdrop and the card, and RankManager
 * gets the badge, bars and per-rank lists. Build calls Position once per rank, and Position
 * appends to the lists it is given, with a bar added between neighbours. RankManager later finds a
 * part by its place in a list, so the order of creation matters. The player's progress is not read
 * here; everything starts in the not-yet-reached look.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The rank panel: the current rank with its bar, and the nine rank positions with the bars between them and their rewards.</summary>
public static class RanksPanelView
{
    /// <summary>The badge colours of ranks 1 to 9, from bronze through silver and gold to a bright red.</summary>
    static readonly Color[] Badges =
    [
        new(0.72f, 0.45f, 0.25f), new(0.78f, 0.52f, 0.3f), new(0.75f, 0.77f, 0.8f),
        new(0.82f, 0.84f, 0.88f), new(0.98f, 0.78f, 0.2f), new(1f, 0.84f, 0.35f),
        new(0.4f, 0.8f, 0.95f), new(0.6f, 0.5f, 0.98f), new(0.95f, 0.3f, 0.3f),
    ];

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim, ranks) = (c.Main, c.Animations, c.Ranks);
        var panel = FullPanel("RanksPanel", c.Canvas);
        var backdrop = Backdrop(panel);
        // The backdrop starts fully transparent and stays so until code holding anim.RanksPanelBG
        // raises its alpha.
        backdrop.Alpha = 0f;
        main.RanksPanel = panel.GameObject;
        anim.RanksPanelBG = backdrop;

        // Badge and number start as rank 1. RankManager.SetRank replaces both, but ignores a rank
        // outside its range, in which case these starting values stay on show.
        var badge = Widget.Icon("CurrentRank", GameIcons.Star, Badges[0], new Vector2(130f));
        var number = Widget.Label("1", Theme.Fonts.Heading with { Alignment = TextAlignment.MiddleCenter, Color = Theme.Colors.FieldText }).Pin(badge, Anchor.Fill, new Edges(Top: 14f));
        var (track, fill) = Bar("Next Rank", new Vector2(560f, 26f));
        (ranks.currentRank, ranks.rankText, ranks.fillingbar, ranks.rankimages) = (badge, number, fill, Badges);

        // Top alignment matters here: the bars are moved down by a padding measured from the top
        // edge of the badges.
        var positions = new Row(0f, align: Align.Start);
        var dull = new List<GameObject>();
        var shine = new List<GameObject>();
        var markers = new List<GameObject>();
        var covers = new List<GameObject>();
        var rewards = new List<Button>();
        var bars = new List<Image>();
        for (var k = 0; k < DriverRank.MaxRank; k++)
        {
            positions.Add(Position(k, ranks, dull, shine, markers, covers, rewards));
            // The last position has no right-hand neighbour, so there is one bar fewer than
            // positions: nine ranks give eight bars, and bar k joins ranks k + 1 and k + 2.
            if (k == DriverRank.MaxRank - 1)
                continue;
            var (between, betweenFill) = Bar($"Bar {k}", new Vector2(48f, 12f));
            bars.Add(betweenFill);
            // Half the height left over beside a 12-high bar centres it on the badge: a badge 100
            // high would give a top padding of 44.
            positions.Add(new Column(0f, new Edges(Top: (Theme.Menu.RankBadge.Y - 12f) / 2f)) { between });
        }
        (ranks.RanksDull, ranks.RanksShine, ranks.CurrentRankSprite, ranks.RanksRewardsButtons, ranks.RanksRewardsButtonsReal, ranks.Rankfillbar) = (dull, shine, markers, covers, rewards, bars);
        // The menu and RankManager hold the same list, so a change to it is seen by both. Its
        // first entry is the first rank with a reward; RankManager.GetReward counts on that being
        // rank 2 when it uses index rank - 2.
        main.rewardButtons = rewards;

        var card = new Column(Theme.Gap.Large, DialogPadding, align: Align.Center, on: Widget.Card("RanksPanel"))
        {
            Heading("Driver rank"),
            new Row(Theme.Gap.Large)
            {
                badge,
                new Column(Theme.Gap.Small)
                {
                    Widget.Label("Unlock levels in any mode to rank up.", Theme.Fonts.Note, 560f),
                    track,
                    Widget.Label("Claim each rank's coins once you reach it.", Theme.Fonts.Label, 560f),
                },
            },
            positions,
            Button("Close", Theme.Buttons.Secondary, () => main.ShowRanksPanel(false)),
        };
        card.Pin(panel, Anchor.Center);
        anim.RanksPanel = Shrunk(card.Rect);
    }

    /// <summary>
    /// Builds the column for index k, which is rank k + 1. Each call adds one entry to dull, shine,
    /// markers and covers, but one to rewards only if the rank pays a reward. Calls must go in
    /// rising order of k, or the list indexes stop matching the ranks. Badges needs a colour at k,
    /// so more ranks than colours would throw.
    /// </summary>
    static Column Position(int k, RankManager ranks, List<GameObject> dull, List<GameObject> shine, List<GameObject> markers, List<GameObject> covers, List<Button> rewards)
    {
        var rank = k + 1;
        var stack = UiFactory.Box($"Rank {rank}", null, Theme.Menu.RankBadge);
        // The ring fills the whole box while both stars are inset by 12, which leaves the ring
        // visible around them.
        var marker = Widget.Icon("Current", UiSprite.Ring, Theme.Colors.Accent, Vector2.Zero).Pin(stack, Anchor.Fill);
        var off = Widget.Icon("Dull", GameIcons.Star, Theme.Menu.Dull, Vector2.Zero).Pin(stack, Anchor.Fill, new Edges(12f));
        var on = Widget.Icon("Shine", GameIcons.Star, Badges[k], Vector2.Zero).Pin(stack, Anchor.Fill, new Edges(12f));
        // RankManager.SetRankPanel shines the reached positions but never turns a shining badge
        // off again, so it relies on this hidden start.
        on.GameObject.SetActive(false);
        marker.GameObject.SetActive(false);
        dull.Add(off.GameObject);
        shine.Add(on.GameObject);
        markers.Add(marker.GameObject);

        // The box is made even for a rank without a reward, which keeps the columns equal in size.
        var reward = UiFactory.Box("Reward", null, new Vector2(120f, 56f));
        if (DriverRank.HasReward(rank))
        {
            var coins = DriverRank.RewardCoins(rank).ToString(CultureInfo.InvariantCulture);
            var claim = Button(coins, Theme.Buttons.Primary, new Vector2(120f, 56f), () => ranks.GetReward(rank)).Pin(reward, Anchor.Fill);
            rewards.Add(claim);
        }
        // Created after the claim button in the same box, so it lies over the button until
        // RankManager.SetRankPanel deactivates it.
        var cover = Widget.Icon("Cover", UiSprite.RoundedPanel, Theme.Colors.Track, Vector2.Zero).Pin(reward, Anchor.Fill);
        cover.CornerRadius = Theme.Radius.Tile;
        if (DriverRank.HasReward(rank))
            Widget.Icon("Lock", GameIcons.Lock, Theme.Colors.Muted, new Vector2(34f)).Pin(cover, Anchor.Center).RaycastTarget = false;
        else
            cover.Color = Color.Clear;
        // A rank without a reward still adds its cover, made transparent above, so that index k
        // stays rank k + 1 for RankManager.
        covers.Add(cover.GameObject);

        return new Column(Theme.Gap.Tight, align: Align.Center)
        {
            stack,
            Widget.Label($"Rank {rank}", Theme.Fonts.Label with { Alignment = TextAlignment.MiddleCenter }, 110f),
            reward,
        };
    }

    /// <summary>
    /// Returns the track to place in a layout and the fill whose FillAmount shows the progress.
    /// </summary>
    static (Image Track, Image Fill) Bar(string name, Vector2 size) => Widget.FillBar(name, "Fill", size, Theme.Colors.Gold);
}
