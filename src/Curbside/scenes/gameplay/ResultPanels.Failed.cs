/*
 * Builds what the level run shows when things go wrong, plus the hit counters and the TIME bar at
 * the top of the screen. Build calls the four Build methods here one after another; each pins its
 * piece to the shared canvas and fills its own properties, and none reads what another made. The
 * counters, TIME display, failed panel and hold are switched off at the end of their own method.
 * The random-car card is also shrunk and moved away, so it needs its animation as well as its
 * panel to be seen.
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

/// <summary>The level run's failed panel with its revives, the hold after a revive, the random-car offer, the hit counter and the TIME bar.</summary>
public sealed partial class ResultPanels
{
    /// <summary>The failed panel (its dimmed backdrop).</summary>
    public GameObject LevelFailedPanel { get; private set; } = null!;

    /// <summary>The backdrop that fades in.</summary>
    public Image LevelFailedBG { get; private set; } = null!;

    /// <summary>The card that pops up.</summary>
    public RectTransform LevelFailedCard { get; private set; } = null!;

    /// <summary>The group of the two revives.</summary>
    public GameObject ReviveButtons { get; private set; } = null!;

    /// <summary>Revives for coins.</summary>
    public Button ReviveWithCoins { get; private set; } = null!;

    /// <summary>Revives for a video.</summary>
    public Button ReviveByVideo { get; private set; } = null!;

    /// <summary>Plays the level again.</summary>
    public Button FailedRetry { get; private set; } = null!;

    /// <summary>Skips to the next level in the menu for a video.</summary>
    public Button FailedSkip { get; private set; } = null!;

    /// <summary>Back to the menu.</summary>
    public Button FailedHome { get; private set; } = null!;

    /// <summary>The hold after a revive.</summary>
    public GameObject BackInPanel { get; private set; } = null!;

    /// <summary>The hold's ring.</summary>
    public Image HoldRing { get; private set; } = null!;

    /// <summary>The hold's digit.</summary>
    public Text HoldDigit { get; private set; } = null!;

    /// <summary>The random-car offer (its dimmed backdrop).</summary>
    public GameObject RandomCarPopUp { get; private set; } = null!;

    /// <summary>The offer's card, which slides and pops.</summary>
    public RectTransform RandomCarCard { get; private set; } = null!;

    /// <summary>Takes the offer (watch a video).</summary>
    public Button RandomCarWatch { get; private set; } = null!;

    /// <summary>Closes the offer.</summary>
    public Button RandomCarClose { get; private set; } = null!;

    /// <summary>The level run's hit counter.</summary>
    public Text TimesFailed { get; private set; } = null!;

    /// <summary>The in-game screens' hit counter.</summary>
    public Text Hits { get; private set; } = null!;

    /// <summary>The TIME display.</summary>
    public GameObject TimerClock { get; private set; } = null!;

    /// <summary>The TIME bar, filling as time passes.</summary>
    public Image TimerBar { get; private set; } = null!;

    /// <summary>
    /// Both hit counters are built in every level and start hidden; ResultWiring then turns on the
    /// one that belongs to the front end in use.
    /// </summary>
    void BuildCounters()
    {
        TimesFailed = DrivingHud.Label("0", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Warning }, 120f);
        Hits = DrivingHud.Label("0", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Warning }, 120f);
        // The offset from the top is one margin, the height of a round button, and a second
        // margin, which leaves a row of round buttons free above. The TIME bar uses the same sum,
        // so the two sides line up.
        var under = new Edges(Left: Theme.Hud.Margin, Top: Theme.Hud.Margin * 2f + Theme.Hud.RoundButton.Y);
        // The whole readout is hidden, caption included, and not just the number. ResultWiring
        // reaches it again as the parent of the value's transform, so the value has to stay a
        // direct child of the readout.
        Counter("TimesFailedtext", "HITS", TimesFailed).Pin(Canvas, Anchor.TopLeft, under).Rect.GameObject.SetActive(false);
        // This shares its place with the counter above, which works because the two are shown for
        // different front ends.
        Counter("Fialed", "HITS", Hits).Pin(Canvas, Anchor.TopLeft, under).Rect.GameObject.SetActive(false);

        var track = DrivingHud.Pill("TimerClock", 900f);
        // The inner track goes into the row, while the bar is kept because the timer drives its
        // fill.
        var (inner, bar) = Widget.FillBar("TimerTrack", "timerImage", new Vector2(560f, 36f), Theme.Colors.Danger);
        TimerBar = bar;
        // The row is wanted only for its effect of laying out the pill's contents, so its result
        // is discarded.
        _ = new Row(Theme.Hud.Gap, Edges.Symmetric(Theme.Hud.Gap * 1.5f, 0f), on: track)
        {
            DrivingHud.Label("TIME", Theme.Hud.Fonts.Label, 130f),
            inner,
        };
        track.Pin(Canvas, Anchor.TopRight, new Edges(Right: Theme.Hud.Margin, Top: Theme.Hud.Margin * 2f + Theme.Hud.RoundButton.Y));
        TimerClock = track.GameObject;
        TimerClock.SetActive(false);
    }

    /// <summary>
    /// The plain name goes to the text that holds the number, and the surrounding row gets the "
    /// Readout" suffix, so the two stay distinct in the object tree.
    /// </summary>
    static Row Counter(string name, string caption, Text value)
    {
        var readout = DrivingHud.Readout(name + " Readout", caption, value, 330f, 120f);
        value.GameObject.Name = name;
        return readout;
    }

    /// <summary>
    /// The two revives and their caption share one column so that a single SetActive on
    /// ReviveButtons removes them together. The menu, retry and skip buttons are outside it and
    /// stay available.
    /// </summary>
    void BuildFailed()
    {
        var dim = DrivingHud.Dimmed("LevelFailedPanel", Canvas);
        LevelFailedPanel = dim.GameObject;
        // The 100 is plain text in the label and is not read from a constant, so a different price
        // needs this string changed as well.
        ReviveWithCoins = IconTextButton("Revive  100", GameIcons.Coin, Theme.Colors.Accent, new Vector2(460f, Theme.Hud.Button.Y));
        ReviveByVideo = IconTextButton("Revive", GameIcons.ArrowRight, Theme.Colors.Accent, new Vector2(400f, Theme.Hud.Button.Y));
        FailedRetry = DrivingHud.TextButton("Retry", Theme.Colors.Track);
        FailedSkip = IconTextButton("Skip", GameIcons.ArrowRight, Theme.Colors.Track);
        FailedHome = DrivingHud.TextButton("Menu", Theme.Colors.Track);
        var revives = new Column(Theme.Hud.Gap / 2f, align: Align.Center)
        {
            new Row(Theme.Hud.Gap, justify: Align.Center) { ReviveWithCoins, ReviveByVideo },
            DrivingHud.Label("Revive for coins, or watch a short video", Theme.Hud.Fonts.Label with { Alignment = TextAlignment.MiddleCenter }, 1000f),
        };
        // The card is held in a local because it is used twice: as the surface the column lies on,
        // and as the rect that pops up.
        var card = DrivingHud.Card("LevelFailedCard", Theme.Hud.PanelWidth);
        var content = new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: card)
        {
            DrivingHud.Label("LEVEL FAILED", Theme.Hud.Fonts.Title with { Color = Theme.Colors.Danger }, 1000f),
            DrivingHud.Label("Two hits end the level.", Theme.Hud.Fonts.Hint, 1100f),
            revives,
            LayoutItem.Space(Theme.Hud.Gap / 2f),
            new Row(Theme.Hud.Gap, justify: Align.Center) { FailedHome, FailedRetry, FailedSkip },
        };
        // The frame is transparent when built, so the panel needs its opening animation as well as
        // SetActive.
        LevelFailedBG = Frame("LevelFailedBG", content, Theme.Colors.Danger, dim);
        ReviveButtons = revives.Rect.GameObject;
        LevelFailedCard = card.Rect();
        LevelFailedPanel.SetActive(false);
    }

    /// <summary>
    /// The box is 520 by 620: the 440 high ring hangs from the top, which leaves 180 below it for
    /// the "Get ready" line.
    /// </summary>
    void BuildHold()
    {
        var hold = UiFactory.Box("backinpanel", Canvas, new Vector2(520f, 620f)).Pin(Canvas, Anchor.Center);
        // A full disc in the backdrop colour lies under the ring at the same size and place, so
        // the part not yet filled still shows as a track.
        UiFactory.Image("RingTrack", null, UiSprite.Circle, Theme.Hud.Backdrop, new Vector2(440f)).Pin(hold, Anchor.Top);
        HoldRing = UiFactory.Image("randomimage", null, UiSprite.Circle, Theme.Colors.Accent, new Vector2(440f)).Pin(hold, Anchor.Top);
        // The fill is a disc sweeping round from empty. It reads as a ring only because the face
        // covers its middle: 440 less 360 leaves a band 40 wide all round.
        HoldRing.FillMethod = FillMethod.Radial360;
        HoldRing.FillAmount = 0f;
        // The panel colour is forced to full opacity, as the accent disc would otherwise show
        // through the face.
        UiFactory.Image("RingFace", null, UiSprite.Circle, Theme.Colors.Panel with { A = 1f }, new Vector2(360f)).Pin(HoldRing, Anchor.Center);
        // The digit is added after the face and so lies over it; pinned earlier, it would be
        // covered.
        HoldDigit = DrivingHud.Label("2", Theme.Hud.Fonts.Countdown, 360f).Pin(HoldRing, Anchor.Center);
        DrivingHud.Label("Get ready", Theme.Hud.Fonts.Hint, 520f).Pin(hold, Anchor.Bottom);
        BackInPanel = hold.GameObject;
        BackInPanel.SetActive(false);
    }

    /// <summary>
    /// This panel uses Dialog and has no coloured frame, so only its card is animated.
    /// </summary>
    void BuildRandomCar()
    {
        RandomCarWatch = IconTextButton("Watch", GameIcons.ArrowRight, Theme.Colors.Accent);
        RandomCarClose = DrivingHud.TextButton("No thanks", Theme.Colors.Track);
        var card = DrivingHud.Card("RandomCarPopPanel", 1200f);
        // Dialog returns the outer object that is switched on and off, while the card inside is
        // kept separately for the slide and pop. The explanation is split by hand into two labels,
        // so longer wording has to be divided again to fit 1080.
        RandomCarPopUp = DrivingHud.Dialog("RandomCarPopUp", Canvas, new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: card)
        {
            UiFactory.Image("RandomCarIcon", null, GameIcons.Car, Theme.Colors.Gold, new Vector2(220f)),
            DrivingHud.Label("Drive a surprise car", Theme.Hud.Fonts.Title, 1000f),
            DrivingHud.Label("Watch a short video and drive one of the garage's", Theme.Hud.Fonts.Hint, 1080f),
            DrivingHud.Label("bigger cars in the next levels, until you go back to the menu.", Theme.Hud.Fonts.Hint, 1080f),
            new Row(Theme.Hud.Gap, justify: Align.Center) { RandomCarClose, RandomCarWatch },
        });
        RandomCarCard = card.Rect();
        // The waiting pose is set after the dialog has placed the card, since placing it later
        // could overwrite the position. At scale 0 and 2000 below its home, the card stays unseen
        // if the popup is activated without its animation.
        RandomCarCard.LocalScale = Vector3.Zero;
        RandomCarCard.AnchoredPosition = new Vector2(0f, -2000f);
    }
}
