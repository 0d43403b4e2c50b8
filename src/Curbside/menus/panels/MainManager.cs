using System.Globalization;
using Curbside.Platform.App;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Timing;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.State;
using Curbside.Ui;

namespace Curbside.Menus.Panels;

/// <summary>
/// The controller of the panel menu: a 3D scene with the player's car on show and overlay panels (main menu, modes
/// with chapters of levels, garage, ranks, settings, quit, rate us, reward, message pop-up, first-run data form). It
/// opens and closes the panels through <see cref="AnimationManager"/>, keeps the coin text current, remembers the
/// sound, music and control-layout switches, and launches a level or the practice course.
/// </summary>
public sealed partial class MainManager : Component
{
    /// <summary>The balance a player starts with when no balance is stored yet.</summary>
    public const int StartingCoins = 10000;

    /// <summary>Seconds the intro bar takes to fill; the main menu opens and the first-run check runs when it is full.</summary>
    public const float IntroSeconds = 3f;

    /// <summary>The message of buttons whose offer is not there yet.</summary>
    public const string ComingSoonText = "Coming Soon";

    readonly FillPercent loadingPercent = new();
    int shownCoins = -1;

    /// <summary>The live controller.</summary>
    public static MainManager? instacne { get; private set; }

    /// <summary>The panel motions of this scene.</summary>
    public AnimationManager? Animations { get; set; }

    /// <summary>The main menu panel.</summary>
    public GameObject? MainMenuPanel { get; set; }

    /// <summary>The panel of the game modes.</summary>
    public GameObject? ModesPanel { get; set; }

    /// <summary>The panel of the chapters and their level buttons.</summary>
    public GameObject? LevelsPanel { get; set; }

    /// <summary>The settings panel.</summary>
    public GameObject? SettingsPanel { get; set; }

    /// <summary>The quit panel.</summary>
    public GameObject? QuitPanel { get; set; }

    /// <summary>The rate-us panel.</summary>
    public GameObject? RateUsPanel { get; set; }

    /// <summary>The rank panel.</summary>
    public GameObject? RanksPanel { get; set; }

    /// <summary>The reward pop-up with its picture.</summary>
    public GameObject? RewardPanel { get; set; }

    /// <summary>The garage panel.</summary>
    public GameObject? GaragePanel { get; set; }

    /// <summary>The first-run data form.</summary>
    public GameObject? GetDataPanel { get; set; }

    /// <summary>The intro panel with its bar.</summary>
    public GameObject? loadingPanel { get; set; }

    /// <summary>The message pop-up.</summary>
    public GameObject? Popup { get; set; }

    /// <summary>The coin balance.</summary>
    public Text? Coins { get; set; }

    /// <summary>The coin balance shown in the garage.</summary>
    public Text? CoinsInGarage { get; set; }

    /// <summary>The message of the pop-up.</summary>
    public Text? PopUpText { get; set; }

    /// <summary>The player's name on the menu.</summary>
    public Text? Username { get; set; }

    /// <summary>The intro bar (fill 0 to 1).</summary>
    public Image? loadingfillbar { get; set; }

    /// <summary>The intro bar's number, 0 to 100.</summary>
    public Text? loadingfillamount { get; set; }

    /// <summary>The picture of the reward pop-up.</summary>
    public Image? carImage { get; set; }

    /// <summary>Parent of the displayed cars.</summary>
    public GameObject? CarParent { get; set; }

    /// <summary>Ambient colour of the day look.</summary>
    public Color dayambientColor { get; set; } = new(0.55f, 0.58f, 0.64f);

    /// <summary>Tint of the sidewalk by day.</summary>
    public Color daysideWalk { get; set; } = new(0.46f, 0.47f, 0.48f);

    /// <summary>Colour of the sun by day.</summary>
    public Color dayDirectionLight { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>The camera's background by day.</summary>
    public Color dayCameraColorBG { get; set; } = new(0.52f, 0.68f, 0.86f);

    /// <summary>The sidewalk material the day look tints.</summary>
    public Material? sideWalkMAterial { get; set; }

    /// <summary>The sun.</summary>
    public Light? directionalLight { get; set; }

    /// <summary>The menu camera.</summary>
    public Camera? mainCamera { get; set; }

    /// <summary>The random numbers of this menu.</summary>
    public Random rand { get; } = new();

    AnimationManager? Anim => Animations ?? AnimationManager.instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        instacne = this;
        SetCurrentCar();
        Setcoins();
        SetEnviorment();
        if (!PlayerState.Coins.Exists)
            Wallet.Coins.Set(StartingCoins);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instacne == this)
            instacne = null;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Application.KeepScreenOn = true;
        Time.TimeScale = 1f;
        loadingPanel?.SetActive(true);
        foreach (var panel in (ReadOnlySpan<GameObject?>)[Popup, RewardPanel, RanksPanel, MainMenuPanel, LevelsPanel, QuitPanel, RateUsPanel, SettingsPanel, GaragePanel, ModesPanel, GetDataPanel])
            panel?.SetActive(false);
        CarParent?.SetActive(true);
        Time.TimeScale = 1f;
        PlayerState.TempCar.Set(0);
        Setcoins();
        SetOrientation(PlayerState.Orientation.Get());
        UnlockLevels();
        setMusic(PlayerState.MenuMusic.Get());
        setSound(PlayerState.MenuSound.Get());
        StartVolumes();
        StartIntro();
        Invoke(nameof(StartLevel), IntroSeconds);
        if (!PlayerState.CarIndex.Exists)
            PlayerState.CarIndex.Set(1);
        if (!PlayerState.SudanColor.Exists)
            PlayerState.SudanColor.Set(1);
        DisableClaimedRewards();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (loadingPanel is { ActiveSelf: true } && loadingfillbar is not null && loadingfillamount is not null)
            loadingPercent.Show(loadingfillbar, loadingfillamount);
        if (Wallet.Coins.Balance != shownCoins)
            Setcoins();
        if (BackPressed())
            Back();
    }

    void StartIntro()
    {
        if (loadingfillbar is null)
            return;
        loadingfillbar.FillAmount = 0f;
        if (loadingfillamount is not null)
            loadingfillamount.Value = "0";
        loadingfillbar.TweenFillAmount(1f, IntroSeconds).OnComplete(ShowMainMenuPanel);
    }

    /// <summary>Draws the stored coin balance.</summary>
    public void Setcoins()
    {
        shownCoins = Wallet.Coins.Balance;
        var text = shownCoins.ToString(CultureInfo.InvariantCulture);
        if (Coins is not null)
            Coins.Value = text;
        if (CoinsInGarage is not null)
            CoinsInGarage.Value = text;
    }

    /// <summary>Adds <paramref name="amount"/> coins and draws the balance.</summary>
    public void BuyCoins(int amount)
    {
        Wallet.Coins.Credit(amount);
        Setcoins();
    }

    /// <summary>Opens (true) or closes the message pop-up; the cars stay on show.</summary>
    public void ShowPopUp(bool show)
    {
        if (Popup is not null)
            Anim?.PopUpPanelAnimation(show, Popup);
        CarParent?.SetActive(true);
    }

    /// <summary>Opens the pop-up with <paramref name="message"/>.</summary>
    public void ShowMessage(string message)
    {
        if (PopUpText is not null)
            PopUpText.Value = message;
        ShowPopUp(true);
    }

    /// <summary>Says that an offer is not there yet.</summary>
    public void CommingSoon() => ShowMessage(ComingSoonText);

    /// <summary>Opens the main menu with its motion.</summary>
    public void ShowMainMenuPanel()
    {
        Log.Debug("SHOWING MAIN MENU PANEL");
        if (MainMenuPanel is not null)
            Anim?.MainMenuAnimation(true, MainMenuPanel);
    }

    /// <summary>Ends the intro and, on the first start, opens the data form; later starts show the stored name.</summary>
    public void StartLevel()
    {
        loadingPanel?.SetActive(false);
        if (PlayerState.FirstTime.Get() == 1)
        {
            GetDataPanel?.SetActive(true);
            PlayerState.FirstTime.Set(0);
            Log.Debug("First Time");
            return;
        }
        GetDataPanel?.SetActive(false);
        Log.Debug("Second Time");
        if (Username is not null)
            Username.Value = PlayerState.UserNameInMainManager.Get();
    }

    /// <summary>Gives the scene its day look: ambient light, sidewalk tint, sun colour and camera background.</summary>
    public void SetEnviorment()
    {
        RenderSettings.AmbientLight = dayambientColor;
        if (sideWalkMAterial is not null)
            sideWalkMAterial.Color = daysideWalk;
        if (directionalLight is not null)
            directionalLight.Color = dayDirectionLight;
        if (mainCamera is not null)
            mainCamera.ClearColor = dayCameraColorBG;
    }
}
