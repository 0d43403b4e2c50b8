/*
 * Builds the panel shown when a level is cleared and keeps handles to the parts that are later
 * moved, filled or clicked. BuildCleared makes the leaf widgets first, stacks them in one column
 * on a card, then has Frame wrap the card and pin it to the dimmed backdrop. BuildRankRow and
 * BuildRankNotice supply the rank parts on the way. The properties hold null or an empty list
 * until BuildCleared has run, so wiring has to come after it. The stars, payout lines and two
 * large buttons are left in their waiting pose, and the whole panel ends inactive.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes.Gameplay;

/// <summary>The level run's cleared panel: stars, the payout's lines and count-up, the rank bar and the ways on.</summary>
public sealed partial class ResultPanels
{
    /// <summary>
    /// The title label is 200 narrower than this, at 1300, so it stays inside the card.
    /// </summary>
    const float ClearedWidth = 1500f;
    /// <summary>
    /// Line gives 0.6 of this to the caption, so 660 of the 1100, and a growing space pushes the
    /// 200 wide value to the right edge.
    /// </summary>
    const float LineWidth = 1100f;

    /// <summary>Where a payout line waits before it slides in.</summary>
    static readonly Vector2 OffRight = new(2000f, 0f);

    /// <summary>The cleared panel (its dimmed backdrop).</summary>
    public GameObject LevelPassedPanel { get; private set; } = null!;

    /// <summary>The backdrop that fades in.</summary>
    public Image LevelPassedBG { get; private set; } = null!;

    /// <summary>The card that pops up.</summary>
    public RectTransform LevelPassedCard { get; private set; } = null!;

    /// <summary>The three stars, left to right.</summary>
    public IReadOnlyList<RectTransform> ClearStars { get; private set; } = [];

    /// <summary>The three payout lines that slide in: reward, no-hit bonus, no-revive bonus.</summary>
    public IReadOnlyList<RectTransform> PayoutLines { get; private set; } = [];

    /// <summary>The no-hit bonus.</summary>
    public Text NoHitBonus { get; private set; } = null!;

    /// <summary>The no-revive bonus.</summary>
    public Text NoReviveBonus { get; private set; } = null!;

    /// <summary>The coins paid, counting up.</summary>
    public Text ClearedCoins { get; private set; } = null!;

    /// <summary>The rank reached.</summary>
    public Text CurrentRank { get; private set; } = null!;

    /// <summary>The next rank.</summary>
    public Text NextRank { get; private set; } = null!;

    /// <summary>The bar toward the next rank.</summary>
    public Image RankBar { get; private set; } = null!;

    /// <summary>The rank notice.</summary>
    public GameObject RankNotice { get; private set; } = null!;

    /// <summary>The rank notice's words.</summary>
    public Text RankNoticeText { get; private set; } = null!;

    /// <summary>Plays the next level.</summary>
    public Button ClearedNext { get; private set; } = null!;

    /// <summary>Doubles the coins for a video, then plays the next level.</summary>
    public Button ClearedDouble { get; private set; } = null!;

    /// <summary>Opens the random-car offer.</summary>
    public Button ClearedRandomCar { get; private set; } = null!;

    /// <summary>Skips to the next level in the menu for a video.</summary>
    public Button ClearedSkip { get; private set; } = null!;

    /// <summary>Plays the level again.</summary>
    public Button ClearedRetry { get; private set; } = null!;

    /// <summary>Back to the menu (shown instead of next and skip after a mode's last level).</summary>
    public Button ClearedHome { get; private set; } = null!;

    /// <summary>
    /// Parts are made before the tree that holds them, because the columns and rows take finished
    /// widgets. A new animated part needs a Slot or Grower around it, or moving it would act on the
    /// very element the layout places.
    /// </summary>
    void BuildCleared()
    {
        var dim = DrivingHud.Dimmed("LevelPassedPanel", Canvas);
        LevelPassedPanel = dim.GameObject;

        // The order is left to right, and ResultWiring reads the list by index, so exactly three
        // stars in this order are expected.
        var stars = new RectTransform[3];
        var starRow = new Row(Theme.Hud.Gap * 2f, justify: Align.Center);
        for (var i = 0; i < stars.Length; i++)
        {
            // The middle star is larger: i = 1 gives "starsLevelClear2" at 220, while i = 0 and i
            // = 2 give 180.
            var star = Star("starsLevelClear" + (i + 1), i == 1 ? 220f : 180f);
            // The slot takes the star's full size before the star is scaled to 0, so the row keeps
            // its width while the star is still invisible.
            var slot = Grower(star);
            StarSparkle.Around(star.Rect(), slot);
            starRow.Add(slot);
            stars[i] = star.Rect();
        }
        ClearStars = stars;

        NoHitBonus = DrivingHud.Label("50", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Gold }, 200f);
        NoReviveBonus = DrivingHud.Label("50", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Gold }, 200f);
        // The reward is written once, at build time, and its label is not kept in a property,
        // unlike the two bonuses, whose labels are handed on to the level manager.
        var reward = DrivingHud.Label(Curbside.LevelPlay.LevelManager.ClearReward.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Hud.Fonts.Value with { Color = Theme.Colors.Gold }, 200f);
        // The order matters twice: it is the order on the card, and PayoutLines keeps it, so index
        // 0 is the reward, 1 the no-hit bonus and 2 the no-revive bonus.
        var lines = new[]
        {
            Line("Grey1", "Parked", reward, LineWidth),
            Line("Grey2", "No-hit bonus", NoHitBonus, LineWidth),
            Line("Grey3", "No-revive bonus", NoReviveBonus, LineWidth),
        };
        PayoutLines = [.. lines.Select(l => l.Rect())];

        // Only the number is in this label, with the coin as a separate image beside it, so a
        // count-up can replace the whole text.
        ClearedCoins = DrivingHud.Label("0", Theme.Hud.Fonts.Title with { Color = Theme.Colors.Gold }, 260f);
        var total = new Row(Theme.Hud.Gap / 2f, justify: Align.Center)
        {
            UiFactory.Image("Coin", null, GameIcons.Coin, Theme.Colors.Gold, new Vector2(90f)),
            ClearedCoins,
        };

        // The button is made smaller by the same factor that its Grower slot below is enlarged by.
        // The two cancel, so the slot measures Theme.Hud.Button and the button fills it once it
        // has grown to NextButtonScale. Change both places together.
        ClearedNext = IconTextButton("Next", GameIcons.ArrowRight, Theme.Colors.Accent, Theme.Hud.Button / Menus.AnimationManager.NextButtonScale);
        ClearedRandomCar = IconTextButton("Random car", GameIcons.Car, Theme.Colors.Track, new Vector2(420f, Theme.Hud.Button.Y));
        ClearedDouble = IconTextButton("Double", GameIcons.Coin, Theme.Hud.EngineStopped, new Vector2(340f, Theme.Hud.Button.Y));
        ClearedSkip = DrivingHud.TextButton("Skip", Theme.Colors.Track);
        ClearedRetry = DrivingHud.TextButton("Retry", Theme.Colors.Track);
        ClearedHome = DrivingHud.TextButton("Menu", Theme.Colors.Track);

        var card = DrivingHud.Card("LevelPassedCard", ClearedWidth);
        // The column is laid out on the card itself, so the card's rect is what pops up with all
        // of this inside it. Each payout line sits in a slot of its own size, 1100 by 96, and
        // waits 2000 to the right: its left edge is then 1450 from the slot's centre, well outside
        // the card's half width of 750.
        var content = new Column(Theme.Hud.Gap * 0.6f, Theme.Hud.Card.Padding, Align.Center, on: card)
        {
            DrivingHud.Label("LEVEL CLEARED", Theme.Hud.Fonts.Title, ClearedWidth - 200f),
            starRow,
            Slot(lines[0], OffRight),
            Slot(lines[1], OffRight),
            Slot(lines[2], OffRight),
            total,
            BuildRankRow(),
            new Row(Theme.Hud.Gap, justify: Align.Center) { ClearedHome, ClearedRetry, ClearedSkip, ClearedDouble }.KeepArranged(),
            new Row(Theme.Hud.Gap * 1.5f, justify: Align.Center) { Grower(ClearedRandomCar), Grower(ClearedNext, Menus.AnimationManager.NextButtonScale) }.KeepArranged(),
        };
        // The frame starts with alpha 0, so activating the panel alone does not show it; the
        // animation has to raise the alpha.
        LevelPassedBG = Frame("LevelPassedBG", content, Theme.Colors.Gold, dim);
        LevelPassedCard = card.Rect();
        // The notice hangs on the backdrop and not on the card, so it takes no room in the column
        // and does not scale with the card.
        BuildRankNotice(dim);
        LevelPassedPanel.SetActive(false);
    }

    /// <summary>
    /// Besides returning the row, this sets CurrentRank, NextRank and RankBar, so it must run
    /// exactly once per panel.
    /// </summary>
    Row BuildRankRow()
    {
        CurrentRank = DrivingHud.Label("1", Theme.Hud.Fonts.Value, 110f);
        NextRank = DrivingHud.Label("2", Theme.Hud.Fonts.Value, 110f);
        // The track is the outer piece that goes into the row; the bar inside it is the piece
        // whose fill shows the progress.
        var (track, bar) = Widget.FillBar("RankTrack", "rankfillbar", new Vector2(700f, 40f), Theme.Colors.Accent);
        RankBar = bar;
        return new Row(Theme.Hud.Gap / 2f, justify: Align.Center)
        {
            DrivingHud.Label("RANK", Theme.Hud.Fonts.Label, 130f),
            Badge("currentRank", CurrentRank),
            track,
            Badge("nextRank", NextRank),
        };
    }

    /// <summary>
    /// The number is pinned into the badge and recoloured to read against the gold circle, which
    /// replaces the colour its label was made with.
    /// </summary>
    static Image Badge(string name, Text number)
    {
        var badge = UiFactory.Image(name, null, UiSprite.Circle, Theme.Colors.Gold, new Vector2(110f));
        number.Color = Theme.Colors.FieldText;
        number.Pin(badge, Anchor.Fill);
        return badge;
    }

    /// <summary>
    /// The notice is a child of the backdrop with its own active flag, so it appears only when both
    /// it and the cleared panel are active.
    /// </summary>
    void BuildRankNotice(Image dim)
    {
        // The height is given as 0 because the column on it decides it: the text's 140 plus 20
        // above and below makes 180. The width follows the same sum, 1200 plus 50 on each side.
        var notice = UiFactory.Image("RewardPopUpPanel", null, UiSprite.RoundedPanel, Theme.Colors.Track, new Vector2(1300f, 0f));
        notice.CornerRadius = Theme.Hud.Card.Radius;
        RankNoticeText = DrivingHud.Label("Rank up! A new rank is yours", Theme.Hud.Fonts.Hint, 1200f);
        // Wrapping needs a box with a fixed width and room for more than one line, which the size
        // set next provides for longer messages.
        RankNoticeText.Wrap = true;
        RankNoticeText.Rect().SizeDelta = new Vector2(1200f, 140f);
        new Column(0f, Edges.Symmetric(50f, 20f), Align.Center, on: notice) { RankNoticeText }.Pin(dim, Anchor.Bottom, new Edges(Bottom: Theme.Hud.Margin));
        RankNotice = notice.GameObject;
        RankNotice.SetActive(false);
    }
}
