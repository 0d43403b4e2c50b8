/*
 * Builds the won, game-over and pause screens used when levels are started from the screen-stack
 * menu. Each is a column on a card, handed to Dialog, which returns the object to switch on and
 * off. They are made in every level, but ResultWiring gives them to a GUIManager only when that
 * front end is active. Unlike the cleared panel, nothing here is put into slots or shrunk in
 * advance.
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

/// <summary>The in-game screens of the screen-stack menu's levels: won, game over and pause.</summary>
public sealed partial class ResultPanels
{
    /// <summary>The won screen.</summary>
    public GameObject GameWinpanel { get; private set; } = null!;

    /// <summary>The won screen's card.</summary>
    public RectTransform GameWinCard { get; private set; } = null!;

    /// <summary>The won screen's coins, counting up.</summary>
    public Text WinCoins { get; private set; } = null!;

    /// <summary>The won screen's next button.</summary>
    public Button WinNext { get; private set; } = null!;

    /// <summary>The won screen's retry button.</summary>
    public Button WinRetry { get; private set; } = null!;

    /// <summary>The won screen's menu button.</summary>
    public Button WinHome { get; private set; } = null!;

    /// <summary>The game-over screen.</summary>
    public GameObject GameOverPanel { get; private set; } = null!;

    /// <summary>The game-over screen's card.</summary>
    public RectTransform GameOverCard { get; private set; } = null!;

    /// <summary>The game-over screen's retry button.</summary>
    public Button OverRetry { get; private set; } = null!;

    /// <summary>The game-over screen's skip button.</summary>
    public Button OverSkip { get; private set; } = null!;

    /// <summary>The game-over screen's menu button.</summary>
    public Button OverHome { get; private set; } = null!;

    /// <summary>The pause screen.</summary>
    public GameObject GamePuasePanel { get; private set; } = null!;

    /// <summary>The pause screen's resume button.</summary>
    public Button PauseResume { get; private set; } = null!;

    /// <summary>The pause screen's menu button.</summary>
    public Button PauseHome { get; private set; } = null!;

    /// <summary>
    /// The three blocks do not depend on each other. Within a block the buttons come first, because
    /// the column takes them as finished children.
    /// </summary>
    void BuildScreens()
    {
        // The label holds digits only. The plus sign is a label of its own in the row below, so
        // the count-up can replace this text without having to keep a prefix.
        WinCoins = DrivingHud.Label("0", Theme.Hud.Fonts.Title with { Color = Theme.Colors.Gold }, 260f);
        WinNext = IconTextButton("Next", GameIcons.ArrowRight, Theme.Colors.Accent);
        WinRetry = DrivingHud.TextButton("Retry", Theme.Colors.Track);
        WinHome = DrivingHud.TextButton("Menu", Theme.Colors.Track);
        // The card stays in a local because the column is laid on it and its rect is also
        // published as GameWinCard.
        var winCard = DrivingHud.Card("GameWinCard");
        // GameWinpanel is the whole dialog, to be switched on and off; GameWinCard is only the
        // card within it, to be animated. Moving the dialog in place of the card would take its
        // backdrop along.
        GameWinpanel = DrivingHud.Dialog("GameWinpanel", Canvas, new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: winCard)
        {
            new Row(Theme.Hud.Gap, justify: Align.Center) { Star("Star", 150f), DrivingHud.Label("PARKED!", Theme.Hud.Fonts.Title, 480f), Star("Star", 150f) },
            new Row(Theme.Hud.Gap / 2f, justify: Align.Center)
            {
                DrivingHud.Label("+", Theme.Hud.Fonts.Title with { Color = Theme.Colors.Gold }, 60f),
                UiFactory.Image("Coin", null, GameIcons.Coin, Theme.Colors.Gold, new Vector2(90f)),
                WinCoins,
            },
            DrivingHud.Label("The next lot is open", Theme.Hud.Fonts.Hint, 1000f),
            new Row(Theme.Hud.Gap, justify: Align.Center) { WinHome, WinRetry, WinNext },
        });
        GameWinCard = winCard.Rect();

        // Retry carries the accent colour here, where the won screen gives it to Next: each screen
        // highlights the choice that carries play on.
        OverRetry = DrivingHud.TextButton("Retry", Theme.Colors.Accent);
        OverSkip = IconTextButton("Skip", GameIcons.ArrowRight, Theme.Colors.Track);
        OverHome = DrivingHud.TextButton("Menu", Theme.Colors.Track);
        var overCard = DrivingHud.Card("GameOverCard");
        // The three hits are stated in text only, and differ from the two named on the level run's
        // failed panel because the rule sets differ. A changed limit needs the matching sentence
        // changed too.
        GameOverPanel = DrivingHud.Dialog("GameOverPanel", Canvas, new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: overCard)
        {
            DrivingHud.Label("GAME OVER", Theme.Hud.Fonts.Title with { Color = Theme.Colors.Danger }, 1000f),
            DrivingHud.Label("Three hits and the lot is closed for this try.", Theme.Hud.Fonts.Hint, 1100f),
            new Row(Theme.Hud.Gap, justify: Align.Center) { OverHome, OverRetry, OverSkip },
        });
        GameOverCard = overCard.Rect();

        // The HUD has resume and home buttons of its own; ResultWiring binds these two to the same
        // router methods, so both ways behave alike.
        PauseResume = DrivingHud.TextButton("Resume", Theme.Colors.Accent);
        PauseHome = DrivingHud.TextButton("Menu", Theme.Colors.Track);
        // The card is created inline and no handle to it is kept, as the wiring passes on only the
        // pause panel itself and no card to animate.
        GamePuasePanel = DrivingHud.Dialog("GamePuasePanel", Canvas, new Column(Theme.Hud.Gap, Theme.Hud.Card.Padding, Align.Center, on: DrivingHud.Card("GamePauseCard"))
        {
            DrivingHud.Label("Paused", Theme.Hud.Fonts.Title, 1000f),
            DrivingHud.Label("The lot waits for you", Theme.Hud.Fonts.Hint, 1000f),
            new Row(Theme.Hud.Gap, justify: Align.Center) { PauseResume, PauseHome },
        });
    }
}
