using System.Collections;
using System.Globalization;
using Curbside.Ads;
using Curbside.Garage;
using Curbside.Garage.Avatars;
using Curbside.Menus.Links;
using Curbside.Platform.App;
using Curbside.Platform.Audio;
using Curbside.Platform.Devices;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Menus.Screens;

/// <summary>
/// The controller of the screen menu: it picks the first screen (the sign-up on the first run, the main screen
/// after), opens and locks the level buttons, answers every menu button, shows short messages, keeps the coin
/// figures current and turns the back key (Escape, gamepad B) into back, the exit question and leaving the game.
/// </summary>
public sealed class MenuManager : Component
{
    /// <summary>Seconds a short message stays up.</summary>
    public const float MessageSeconds = 2f;

    /// <summary>Name of the object whose audio source plays the music.</summary>
    public const string MusicManagerName = "Music Manager";

    /// <summary>Name of the object whose audio source plays the sounds.</summary>
    public const string SoundManagerName = "Sound Manager";

    MenuScreen? mainMenu;
    MenuScreen? playerSetup;
    MenuScreen? modePanel;
    MenuScreen? levelPanel;
    MenuScreen? settingPanel;
    MenuScreen? carStore;
    MenuScreen? playerProfile;
    MenuScreen? exitPanel;
    MenuScreen? loadingPanel;
    readonly HashSet<string> missingAudio = [];
    int shownCoins = -1;
    int editEndedFrame = -1;
    bool launching;

    /// <summary>The live menu controller.</summary>
    public static MenuManager? Instance { get; private set; }

    /// <summary>The scene's screens and history; found at start when not set.</summary>
    public MenuSystem? menuSystem { get; set; }

    /// <summary>The short-message line.</summary>
    public Text? Message { get; set; }

    /// <summary>What shows and hides with a short message (the message's panel); the line itself when not set.</summary>
    public GameObject? MessagePanel { get; set; }

    /// <summary>The coin balance.</summary>
    public Text? coins { get; set; }

    /// <summary>The balance a free-coins video would leave (the coins and 500).</summary>
    public Text? CashText { get; set; }

    /// <summary>The player's name on the main screen.</summary>
    public Text? UserNameTxt { get; set; }

    /// <summary>The player's name on the profile screen.</summary>
    public Text? UserName1Txt { get; set; }

    /// <summary>The player's age on the profile screen.</summary>
    public Text? AgeTxt { get; set; }

    /// <summary>The player's gender on the profile screen.</summary>
    public Text? GenderTxt { get; set; }

    /// <summary>The profile picture.</summary>
    public AvatarView? DP { get; set; }

    /// <summary>The small picture beside the name on the main screen.</summary>
    public AvatarView? Badge { get; set; }

    /// <summary>The male avatar pictures.</summary>
    public IReadOnlyList<AvatarLook> MaleAvatar { get; set; } = AvatarSets.Male;

    /// <summary>The female avatar pictures.</summary>
    public IReadOnlyList<AvatarLook> FemaleAvatar { get; set; } = AvatarSets.Female;

    /// <summary>The level buttons in level order (element 0 is level 1).</summary>
    public IReadOnlyList<LevelButton> Levels { get; set; } = [];

    /// <summary>The paint tab of the car store.</summary>
    public GameObject? PaintPanel { get; set; }

    /// <summary>The rims tab of the car store.</summary>
    public GameObject? RimPanel { get; set; }

    /// <summary>The decals tab of the car store.</summary>
    public GameObject? DecalePanel { get; set; }

    /// <summary>The music volume.</summary>
    public Slider? MusicSlider { get; set; }

    /// <summary>The sound volume.</summary>
    public Slider? SoundSLider { get; set; }

    /// <summary>The update prompt, which the back key closes for this run while it is up.</summary>
    public GameObject? UpdatePrompt { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Time.TimeScale = 1f;
        menuSystem ??= GameObject.FindObjectOfType<MenuSystem>();
        if (menuSystem is null)
        {
            Log.Error("The menu scene has no menu system; no screen is shown.");
            return;
        }
        mainMenu = menuSystem.GetScreen(ScreenNames.Main);
        playerSetup = menuSystem.GetScreen(ScreenNames.PlayerSetup);
        modePanel = menuSystem.GetScreen(ScreenNames.Mode);
        levelPanel = menuSystem.GetScreen(ScreenNames.Level);
        settingPanel = menuSystem.GetScreen(ScreenNames.Setting);
        carStore = menuSystem.GetScreen(ScreenNames.CarStore);
        playerProfile = menuSystem.GetScreen(ScreenNames.PlayerProfile);
        exitPanel = menuSystem.GetScreen(ScreenNames.Exit);
        loadingPanel = menuSystem.GetScreen(ScreenNames.Loading);

        ApplyLevelLocks();
        if (PlayerState.First.Get() == 1)
        {
            UpdatePlayerStats();
            menuSystem.ShowScreen(mainMenu);
            SetVolume(MusicSlider, PlayerState.MusicVolume.Get(), Music);
            SetVolume(SoundSLider, PlayerState.SoundVolume.Get(), Sound);
        }
        else
        {
            menuSystem.ShowScreen(playerSetup);
            SetVolume(MusicSlider, 1f, Music);
            SetVolume(SoundSLider, 1f, Sound);
        }
        if (PlayerState.Tutorial.Get() == 0)
            Colour(4);
        ADCalling.Instance?.SideBanner();
        AdsManager.Instance?.LoadSideInterstitial();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        ShowCoins();
        if (!BackPressed())
            return;
        if (UpdatePrompt is { ActiveSelf: true })
            UpdatePrompt.SetActive(false);
        else if (IsShown(mainMenu))
            Exitbtn();
        else if (IsShown(exitPanel))
            Quit();
        else
            BackBtn();
    }

    /// <summary>Opens the mode screen.</summary>
    public void Playbtn() => menuSystem?.ShowScreen(modePanel);

    /// <summary>Opens the level list, with an interstitial advert.</summary>
    public void Modebtn()
    {
        menuSystem?.ShowScreen(levelPanel);
        AdsManager.Instance?.ShowSideInterstitial();
    }

    /// <summary>
    /// Starts level <paramref name="level"/>: once the tutorial has been played, the loading screen while the
    /// gameplay scene loads in the background (the level stored, in the day mode); before that, the tutorial.
    /// </summary>
    public void laodlevel(int level)
    {
        if (launching)
            return;
        launching = true;
        if (PlayerState.Tutorial.Get() != 0)
        {
            (loadingPanel as LoadingScreen)?.ShowLevel(level);
            menuSystem?.ShowScreen(loadingPanel);
            PlayerState.CurrentLevel.Set(level);
            PlayerState.Mode.Set(LevelModes.Day.Code);
            SceneManager.LoadSceneAsync(GameScenes.GameplayIndex);
        }
        else
        {
            SceneManager.LoadSceneAsync(GameScenes.Tutorial);
        }
        ADCalling.Instance?.MenuBack();
    }

    /// <summary>Opens the settings, hiding the banner and showing an interstitial advert.</summary>
    public void Setting()
    {
        menuSystem?.ShowScreen(settingPanel);
        AdsManager.Instance?.HideSideBanner();
        AdsManager.Instance?.ShowSideInterstitial();
    }

    /// <summary>Opens the car store.</summary>
    public void CarStoreBtn() => menuSystem?.ShowScreen(carStore);

    /// <summary>Opens the profile.</summary>
    public void ProfileBtn() => menuSystem?.ShowScreen(playerProfile);

    /// <summary>Ends the first-run set-up and opens the main screen.</summary>
    public void NextStats()
    {
        PlayerState.First.Set(1);
        UpdatePlayerStats();
        menuSystem?.ShowScreen(mainMenu);
    }

    /// <summary>Opens the leave-the-game question with its advert.</summary>
    public void Exitbtn()
    {
        menuSystem?.ShowScreen(exitPanel);
        ADCalling.Instance?.ExitPanel();
    }

    /// <summary>Ends the game.</summary>
    public void Quit() => Application.Quit();

    /// <summary>Back one screen: the banner returns when leaving the settings (with an interstitial loaded) or the exit question.</summary>
    public void BackBtn()
    {
        if (IsShown(settingPanel))
        {
            ADCalling.Instance?.SideBanner();
            AdsManager.Instance?.LoadSideInterstitial();
        }
        else if (IsShown(exitPanel))
        {
            ADCalling.Instance?.SideBanner();
        }
        menuSystem?.GoBack(0f);
    }

    /// <summary>Free coins: a rewarded video that pays when it has been watched to the end.</summary>
    public void RewardedVideo()
    {
        if (AdsManager.Instance is not { } ads)
            return;
        ads.Option = 1;
        ads.ShowRewardedAd();
    }

    /// <summary>Opens the game's store page.</summary>
    public void Ratebtn() => StoreLinks.OpenStorePage();

    /// <summary>Shares the game's store page; the host says where the text went, and the menu says when nothing took it.</summary>
    public void Share()
    {
        if (!SocialNetworks.ShareStorePage(ShareTexts.ScreenMenu))
            ShowMessage(MenuMessages.ShareFailed);
    }

    /// <summary>More games: not there yet.</summary>
    public void MoreBtn() => ShowMessage(MenuMessages.ComingSoon);

    /// <summary>The paint tab of the car store, with the general view.</summary>
    public void Paint() => ShowStoreTab(PaintPanel, static camera => camera.MovetoGenral());

    /// <summary>The rims tab of the car store, with the view of the rims.</summary>
    public void Rim() => ShowStoreTab(RimPanel, static camera => camera.MovetoRim());

    /// <summary>The decals tab of the car store, with the view of the decals.</summary>
    public void Decale() => ShowStoreTab(DecalePanel, static camera => camera.MovetoDecale());

    /// <summary>Paints the car on show in store paint <paramref name="i"/> and equips it when it is owned (which saves the paint).</summary>
    public void Colour(int i)
    {
        if (StoreManager.Instance is not { CarOnShow: { } car } store)
            return;
        car.Paint = i;
        ShowMessage(MenuMessages.ColorApplied);
        car.ChangeColour(i);
        store.Equiped();
    }

    /// <summary>The music slider moved: the music's volume and the stored "music" follow it.</summary>
    public void Music(Slider slider) => ApplyVolume(MusicManagerName, slider.Value, PlayerState.MusicVolume);

    /// <summary>The sound slider moved: the sounds' volume and the stored "sound" follow it.</summary>
    public void Sound(Slider slider) => ApplyVolume(SoundManagerName, slider.Value, PlayerState.SoundVolume);

    /// <summary>Shows <paramref name="msg"/> for two seconds.</summary>
    public void ShowMessage(string msg)
    {
        if (Message is null)
            return;
        Message.Value = msg;
        var panel = MessagePanel ?? Message.GameObject;
        panel.SetActive(true);
        StartCoroutine(HideMessage(panel));
    }

    /// <summary>Shows the stored name, age, gender and avatar.</summary>
    public void UpdatePlayerStats()
    {
        var name = ProfileText.Name(PlayerState.UserNameInMenuManager.Get());
        SetText(UserNameTxt, name);
        SetText(UserName1Txt, name);
        SetText(AgeTxt, ProfileText.Age(PlayerState.Age.Get()));
        var male = PlayerState.Male.Get() == 1;
        SetText(GenderTxt, male ? "Male" : "Female");
        var set = male ? MaleAvatar : FemaleAvatar;
        if (set.Count == 0)
            return;
        var index = PlayerState.Avatar.Get();
        if (index < 0 || index >= set.Count)
        {
            Log.Warning($"Avatar {index} is not one of the {set.Count} pictures; the first is shown.");
            index = 0;
        }
        DP?.Show(set[index]);
        Badge?.Show(set[index]);
    }

    /// <summary>Keeps the back key from acting in the frame in which <paramref name="field"/> ends its edit (Escape ends it).</summary>
    public void Watch(InputField field) => field.EndEdit += _ => editEndedFrame = Time.FrameCount;

    /// <summary>Opens the first "LevelClear" level buttons and locks the rest.</summary>
    void ApplyLevelLocks()
    {
        var open = PlayerState.LevelClear.Get();
        for (var i = 0; i < Levels.Count; i++)
            Levels[i].SetOpen(i < open);
    }

    bool BackPressed()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetButtonDown(GamepadButton.East))
            return false;
        if (launching || IsShown(loadingPanel))
            return false;
        if (AdsManager.Instance?.IsShowingFullScreen == true)
            return false;
        return editEndedFrame != Time.FrameCount && UiSystem.Current.FocusedField is null;
    }

    void ShowCoins()
    {
        var balance = Wallet.Coins.Balance;
        if (balance == shownCoins)
            return;
        shownCoins = balance;
        SetText(coins, balance.ToString(CultureInfo.InvariantCulture));
        SetText(CashText, Math.Min((long)balance + AdsManager.FreeCoins, int.MaxValue).ToString(CultureInfo.InvariantCulture));
    }

    void ShowStoreTab(GameObject? tab, Action<StoreCameraMovement> move)
    {
        if (StoreCameraMovement.Instance is { } camera)
            move(camera);
        PaintPanel?.SetActive(tab == PaintPanel);
        RimPanel?.SetActive(tab == RimPanel);
        DecalePanel?.SetActive(tab == DecalePanel);
    }

    void ApplyVolume(string managerName, float value, FloatPref stored)
    {
        if (GameObject.Find(managerName)?.GetComponent<AudioSource>() is { } source)
            source.Volume = value;
        else if (missingAudio.Add(managerName))
            Log.Warning($"No \"{managerName}\" in the scene; the volume is stored but not applied.");
        stored.Set(value);
    }

    /// <summary>Sets a volume slider as a move by the player would; when it already stood there, the volume is applied all the same.</summary>
    static void SetVolume(Slider? slider, float value, Action<Slider> apply)
    {
        if (slider is null)
            return;
        var before = slider.Value;
        slider.Value = value;
        if (slider.Value == before)
            apply(slider);
    }

    static bool IsShown(MenuScreen? screen) => screen is not null && screen.GameObject.ActiveSelf;

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    static IEnumerator HideMessage(GameObject panel)
    {
        yield return new WaitForSeconds(MessageSeconds);
        panel.SetActive(false);
    }
}
