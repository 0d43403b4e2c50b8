/*
 * Creates the menu's objects in order of need: the backdrop's store and the manager first, because
 * the screens take them as arguments, then the screens, the overlays and finally the MenuSystem
 * that registers the screens. The manager is the shared hub; screens call its methods from their
 * buttons, and the coin bar and message panel store their labels in it. Layers are kept apart by
 * canvas sort order, 10 for screens up to 40 for messages.
 */
using Curbside.Audio;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Progression;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>
/// The screen menu in the menu scene: the lot with the store's stand behind, every screen on one canvas, the coin
/// bar above them, the loading screen above that, and short messages and the update prompt on top.
/// </summary>
public static class ScreenMenu
{
    /// <summary>Creates the menu's objects.</summary>
    public static void Build()
    {
        var store = MenuBackdrop.Build();
        Audio();
        var manager = new GameObject("MenuManager").AddComponent<MenuManager>();
        var reward = manager.GameObject.AddComponent<RewardManager>();
        // Lets the reward code put up messages through the manager's panel without knowing about
        // the menu's widgets.
        reward.ShowMessage = manager.ShowMessage;

        var screens = UiFactory.Canvas("Menu screens", sortOrder: 10);
        MainPanelScreen.Build(screens, manager);
        PlayerSetupScreen.Build(screens, manager);
        ModePanelScreen.Build(screens, manager);
        LevelPanelScreen.Build(screens, manager);
        SettingScreen.Build(screens, manager);
        var carStore = CarStoreScreen.Build(screens, manager, store);
        carStore.Shown += manager.Paint;
        // Leaving the store by any route raises Hidden, so the stand goes back to the equipped car
        // and the camera to the menu view even if another car was being browsed.
        carStore.Hidden += () =>
        {
            store.ShowEquipped();
            Garage.StoreCameraMovement.Instance?.MovetoMenu();
        };
        PlayerProfileScreen.Build(screens, manager);
        ExitPanelScreen.Build(screens, manager);

        CoinBar(manager);
        LoadingPanelScreen.Build(UiFactory.Canvas("Loading", sortOrder: 30));
        var top = UiFactory.Canvas("Menu messages", sortOrder: 40);
        Messages(top, manager);
        // The prompt is built only on the first menu load of this run; on later loads UpdatePrompt
        // is not set here.
        if (MenuLaunch.Of(Runtime.Current).FirstMenuLoad())
            manager.UpdatePrompt = UpdatePromptPanel.Build(top);

        // Comes last because MenuSystem collects the screens in Awake and would not register one
        // created afterwards. Its Start then hides those that are active but not current.
        new GameObject("MenuSystem").AddComponent<MenuSystem>();
    }

    /// <summary>
    /// Both objects carry names from MenuManager because sources are looked up by name, as
    /// ScreenParts.Click does for the sound one. The music starts at zero volume.
    /// </summary>
    static void Audio()
    {
        var music = new GameObject(MenuManager.MusicManagerName).AddComponent<AudioSource>();
        music.Clip = GameClips.Music;
        music.Loop = true;
        music.Volume = 0f;
        new GameObject(MenuManager.SoundManagerName).AddComponent<AudioSource>().PlayOnAwake = false;
    }

    static void CoinBar(MenuManager manager)
    {
        var bar = UiFactory.Canvas("Coin bar", sortOrder: 20);
        manager.coins = Widget.Label("0", Theme.Fonts.Title, 220f);
        manager.CashText = Widget.Label("0", Theme.Fonts.Label with { Color = Theme.Colors.Text }, 140f);
        var free = ScreenParts.Button("+500 free", Theme.Buttons.Primary with { Size = new System.Numerics.Vector2(220f, 64f) }, manager.RewardedVideo);
        new Row(Theme.Gap.Medium, Edges.Symmetric(Theme.Gap.Large, Theme.Gap.Tight), on: Widget.Card("Coins"))
        {
            ScreenParts.CoinFigure(manager.coins, Theme.Colors.Gold),
            free,
            new Column(0f) { Widget.Label("after the video", Theme.Fonts.Tiny), manager.CashText },
        }.Pin(bar, Anchor.TopRight, MenuStyle.ScreenMargin);
    }

    /// <summary>
    /// The panel is what gets shown and hidden, the line is what gets the text; the panel starts
    /// inactive so no empty card shows.
    /// </summary>
    static void Messages(Canvas canvas, MenuManager manager)
    {
        var line = Widget.Label(string.Empty, Theme.Fonts.Heading with { Color = Theme.Colors.Text, Alignment = TextAlignment.MiddleCenter }, 900f);
        var panel = new Column(0f, MenuStyle.CardPadding, on: Widget.Card("Message", 1000f)) { line }
            .Pin(canvas, Anchor.Bottom, new Edges(Bottom: 130f));
        manager.Message = line;
        manager.MessagePanel = panel.Rect.GameObject;
        manager.MessagePanel.SetActive(false);
    }
}
