using Curbside.Platform.Objects;

namespace Curbside.Ads;

/// <summary>The adverts of each screen under one name per screen, so a screen makes one call. One instance lives for the whole run.</summary>
public sealed class ADCalling : Component
{
    static ADCalling? _instance;

    /// <summary>The live screen mapper; when none is registered, one found in the scene is registered and kept for the run.</summary>
    public static ADCalling? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false })
                return _instance;
            var found = GameObject.FindObjectOfType<ADCalling>();
            found?.Register();
            return found;
        }
    }

    static AdsManager? Ads => AdsManager.Instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Register();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    void Register()
    {
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>A side banner (menu start and back, and the level's result and pause panels).</summary>
    public void SideBanner() => Ads?.ShowSideBanner();

    /// <summary>The level-cleared panel.</summary>
    public void GameWinPanel()
    {
        SideBanner();
        Ads?.ShowSideInterstitial();
        NativeGameWinPanel();
    }

    /// <summary>The level-failed panel.</summary>
    public void GameFailPanel()
    {
        SideBanner();
        Ads?.ShowSideInterstitial();
        NativeGameFailPanel();
    }

    /// <summary>The pause panel.</summary>
    public void GamePausePanel()
    {
        Ads?.ShowVideoAD();
        SideBanner();
        NativeGamePausePanel();
    }

    /// <summary>The exit question of the menu.</summary>
    public void ExitPanel() => Ads?.ShowVideoAD();

    /// <summary>Leaving a level for the menu.</summary>
    public void Home() => Ads?.HidePlacedAdverts();

    /// <summary>Going back to a paused level.</summary>
    public void Resume() => Ads?.HidePlacedAdverts();

    /// <summary>Starting a level from the menu.</summary>
    public void MenuBack() => Ads?.HidePlacedAdverts();

    /// <summary>The main menu screen.</summary>
    public void MainPanel() => Ads?.ShowSideInterstitial();

    /// <summary>The car store.</summary>
    public void Store()
    {
        Ads?.ShowSideInterstitial();
        NativeStorePanel();
    }

    /// <summary>The mode map.</summary>
    public void MapPanel()
    {
        Ads?.ShowSideInterstitial();
        NativeMapPanel();
    }

    /// <summary>The level list.</summary>
    public void LevelPanel()
    {
        Ads?.ShowSideInterstitial();
        NativeLevelPanel();
    }

    /// <summary>The loading screen.</summary>
    public void LoadingPanel()
    {
        Ads?.ShowSideInterstitial();
        NativeLoadingPanel();
    }

    /// <summary>The settings screen.</summary>
    public void SettingPanel()
    {
        Ads?.ShowVideoAD();
        NativeSettingPanel();
    }

    /// <summary>The rectangle of the main menu screen.</summary>
    public void NativeMainPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the splash.</summary>
    public void NativeSplash() => Ads?.ShowRect();

    /// <summary>The rectangle of the exit question.</summary>
    public void NativeExitPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the level-cleared panel.</summary>
    public void NativeGameWinPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the level-failed panel.</summary>
    public void NativeGameFailPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the pause panel.</summary>
    public void NativeGamePausePanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the car store.</summary>
    public void NativeStorePanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the mode map.</summary>
    public void NativeMapPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the level list.</summary>
    public void NativeLevelPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the loading screen.</summary>
    public void NativeLoadingPanel() => Ads?.ShowRect();

    /// <summary>The rectangle of the settings screen.</summary>
    public void NativeSettingPanel() => Ads?.ShowRect();
}
