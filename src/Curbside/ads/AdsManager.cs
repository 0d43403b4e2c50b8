using Curbside.Platform.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Progression;

namespace Curbside.Ads;

/// <summary>
/// The game's one door to the advert networks: it owns every advert, loads, shows and hides them, falls back
/// from one network to another, and pays the reward of a rewarded video. One instance lives for the whole run.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>Coins a finished free-coins video pays.</summary>
    public const int FreeCoins = 500;

    static AdsManager? _instance;
    readonly InterstitialSlot general;
    readonly InterstitialSlot splash;
    readonly InterstitialSlot loading;
    readonly InterstitialSlot complete;
    readonly InterstitialSlot pause;
    readonly PlacedSlot banner = new();
    readonly PlacedSlot rect = new();
    readonly PlacedSlot rect1 = new();
    string rewardedUnitId = string.Empty;
    AdService? service;

    /// <summary>Creates the facade with its five interstitial slots.</summary>
    public AdsManager()
    {
        general = new InterstitialSlot(_ => ShowVideoAD());
        splash = new InterstitialSlot(Reload);
        loading = new InterstitialSlot(Reload);
        complete = new InterstitialSlot(Reload);
        pause = new InterstitialSlot(Reload);
    }

    /// <summary>The live facade; when none is registered, one found in the scene is registered and kept for the run.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false })
                return _instance;
            var found = GameObject.FindObjectOfType<AdsManager>();
            found?.Register();
            return found;
        }
    }

    /// <summary>Raised on the main loop after a finished rewarded video with the option it paid for (2, 3, 4 or 6), for the controller that asked.</summary>
    public event Action<int>? RewardEarned;

    /// <summary>The reward the next rewarded video pays: 0 none, 1 free coins, 2 skip, 3 revive, 4 double reward, 6 random car.</summary>
    public int Option { get; set; }

    /// <summary>The video network's rewarded placement.</summary>
    public string zoneId { get; set; } = "rewardedVideo";

    /// <summary>Where the standard banner sits.</summary>
    public BannerPos Banner { get; set; } = BannerPos.TopCenter;

    /// <summary>Where the first medium rectangle sits.</summary>
    public Native1Pose Native1 { get; set; } = Native1Pose.TopLeft;

    /// <summary>Where the second medium rectangle sits.</summary>
    public Native2Pose Native2 { get; set; } = Native2Pose.TopRight;

    /// <summary>The general interstitial.</summary>
    public FullScreenAd? interstitial => general.Ad;

    /// <summary>The splash interstitial.</summary>
    public FullScreenAd? sp_interstitial => splash.Ad;

    /// <summary>The loading interstitial.</summary>
    public FullScreenAd? ld_interstitial => loading.Ad;

    /// <summary>The level-complete interstitial.</summary>
    public FullScreenAd? comp_interstitial => complete.Ad;

    /// <summary>The pause interstitial.</summary>
    public FullScreenAd? pus_interstitial => pause.Ad;

    /// <summary>The standard banner.</summary>
    public BannerAd? bannerView => banner.View;

    /// <summary>The second medium rectangle.</summary>
    public BannerAd? bannerView1 => rect1.View;

    /// <summary>The first medium rectangle.</summary>
    public BannerAd? BannerMedium => rect.View;

    /// <summary>The current rewarded video.</summary>
    public FullScreenAd? rewardedAd { get; private set; }

    /// <summary>Show the general interstitial as soon as it has loaded.</summary>
    public bool showPendingInterstitial { get => general.Pending; set => general.Pending = value; }

    /// <summary>Show the splash interstitial as soon as it has loaded.</summary>
    public bool SplashInter { get => splash.Pending; set => splash.Pending = value; }

    /// <summary>Show the loading interstitial as soon as it has loaded.</summary>
    public bool LoadingInter { get => loading.Pending; set => loading.Pending = value; }

    /// <summary>Show the level-complete interstitial as soon as it has loaded.</summary>
    public bool CompleteInter { get => complete.Pending; set => complete.Pending = value; }

    /// <summary>Show the pause interstitial as soon as it has loaded.</summary>
    public bool PauseInter { get => pause.Pending; set => pause.Pending = value; }

    /// <summary>Whether the standard banner has loaded.</summary>
    public bool BannerLoaded => banner.IsLoaded;

    /// <summary>Whether the first medium rectangle has loaded.</summary>
    public bool RectLoaded => rect.IsLoaded;

    /// <summary>Whether the second medium rectangle has loaded.</summary>
    public bool Rect1Loaded => rect1.IsLoaded;

    /// <summary>Whether a full-screen advert covers the game now (the game takes no input under it).</summary>
    public bool IsShowingFullScreen => Ads.IsShowingFullScreen;

    AdService Ads => service ??= AdService.Of(Runtime.Current);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Register();
        Option = 0;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        Ads.SceneUnloading -= HidePlacedAdverts;
        _instance = null;
    }

    void Register()
    {
        if (_instance == this)
            return;
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        Ads.SceneUnloading += HidePlacedAdverts;
    }

    /// <summary>Shows a rewarded video for <see cref="Option"/>: the first network's when loaded, else the video network's.</summary>
    public void ShowRewardedAd()
    {
        if (!Ads.Settings.Enabled)
        {
            GiveReward();
            return;
        }
        if (Ads.IsShowingFullScreen)
        {
            Log.Debug("A rewarded video was asked for while an advert is up; ignored.");
            return;
        }
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            return;
        }
        if (!Ads.Video.IsReady(zoneId))
        {
            Log.Info("No rewarded video was available");
            return;
        }
        Ads.Video.Show(zoneId, HandleShowResult);
    }

    void HandleShowResult(VideoResult result)
    {
        Log.Info(result.ToString());
        if (result == VideoResult.Finished)
        {
            GiveReward();
            return;
        }
        Log.Info("No award given. Result was :: " + result);
    }

    /// <summary>Pays the reward of <see cref="Option"/>, resets it, and loads the next rewarded video.</summary>
    public void GiveReward()
    {
        var paid = Option;
        if (paid == 1)
            Wallet.Coins.Credit(FreeCoins);
        Option = 0;
        CreateAndLoadRewardedAd(rewardedUnitId);
        if (paid is 2 or 3 or 4 or 6)
            RewardEarned?.Invoke(paid);
    }

    /// <summary>Creates the first network's rewarded video for <paramref name="adUnitId"/> and starts loading it.</summary>
    public void CreateAndLoadRewardedAd(string adUnitId)
    {
        rewardedUnitId = adUnitId;
        var ad = Ads.First.CreateRewardedVideo(adUnitId);
        rewardedAd = ad;
        var earned = false;
        ad.Loaded += () => Log.Info("HandleRewardedAdLoaded event received");
        ad.FailedToLoad += message =>
        {
            Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message);
            RetryLater(ad);
        };
        ad.Opening += () => Log.Info("HandleRewardedAdOpening event received");
        ad.FailedToShow += message =>
        {
            Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
            RetryLater(ad);
        };
        ad.EarnedReward += () =>
        {
            earned = true;
            HandleUserEarnedReward();
        };
        ad.Closed += () =>
        {
            Log.Info("HandleRewardedAdClosed event received");
            if (!earned)
                RetryLater(ad);
        };
        ad.Load(CreateAdRequest());
    }

    void HandleUserEarnedReward() => GiveReward();

    /// <summary>
    /// A rewarded video that paid nothing is asked for again after a pause, so later requests are not left to the
    /// fallback; with adverts turned off every load fails and rewarded requests pay at once, so none is asked for.
    /// </summary>
    void RetryLater(FullScreenAd spent)
    {
        if (!IsDestroyed && Ads.Settings.Enabled)
            StartCoroutine(Retry(spent));
    }

    System.Collections.IEnumerator Retry(FullScreenAd spent)
    {
        yield return new WaitForSecondsRealtime(Ads.Settings.RewardedRetrySeconds);
        if (rewardedAd == spent)
            CreateAndLoadRewardedAd(rewardedUnitId);
    }

    /// <summary>The request of the rewarded video (its targeting stays inside the process).</summary>
    public static AdRequest CreateAdRequest() => new AdRequest.Builder()
        .AddTestDevice(AdRequest.EmulatorDevice)
        .AddTestDevice(AdUnitIds.TestDevice)
        .AddKeyword("game")
        .SetGender("male")
        .SetBirthday(new DateOnly(1985, 1, 1))
        .TagForChildDirectedTreatment(false)
        .AddExtra("color_bg", "9B30FF")
        .Build();

    /// <summary>Asks the side network for a new banner, shown once it has loaded (any banner it held goes).</summary>
    public void ShowSideBanner() => Ads.Side.ShowBanner();

    /// <summary>Throws away the side network's banner.</summary>
    public void HideSideBanner() => Ads.Side.HideBanner();

    /// <summary>Asks the side network for its next interstitial.</summary>
    public void LoadSideInterstitial() => Ads.Side.LoadInterstitial();

    /// <summary>Shows the side network's interstitial when one has loaded.</summary>
    public void ShowSideInterstitial() => Ads.Side.ShowInterstitial();

    /// <summary>Shows the video network's interstitial video when it is ready.</summary>
    public void ShowVideoAD()
    {
        if (Ads.Video.IsReady())
            Ads.Video.Show();
    }

    /// <summary>Starts the video network unless it runs already.</summary>
    public void InitVideoNetwork(string id, bool Test_ads) => Ads.Video.Initialize(id, Test_ads);

    /// <summary>Receives an analytics event text from the level; nothing is recorded.</summary>
    public void LogEvent(string Message) => Log.Debug("Analytics event " + Message);

    /// <summary>Creates the standard banner at <see cref="Banner"/>, hidden.</summary>
    public void initBanner(string id) => banner.Create(Ads.First, id, AdFormat.Banner, AdPlacements.ToNetwork((int)Banner));

    /// <summary>Shows the standard banner when it has loaded.</summary>
    public void showBanner() => banner.Show();

    /// <summary>Hides the standard banner.</summary>
    public void hideBanner() => banner.Hide();

    /// <summary>Moves the standard banner (1 top-right, 2 bottom-right, 3 top, 4 bottom, 5 top-left) and shows it.</summary>
    public void ChangebannerPosition(int pos) => banner.MoveAndShow(AdPlacements.FromRequest(pos, allowsTopLeft: true));

    /// <summary>Creates the first medium rectangle at <see cref="Native1"/>, hidden.</summary>
    public void InitRect(string id) => rect.Create(Ads.First, id, AdFormat.Rectangle, AdPlacements.ToNetwork((int)Native1));

    /// <summary>Shows the first medium rectangle when it has loaded.</summary>
    public void ShowRect() => rect.Show();

    /// <summary>Hides the first medium rectangle.</summary>
    public void HideRect() => rect.Hide();

    /// <summary>Moves the first rectangle (1 top-right, 2 bottom-right, 3 top, 4 bottom) and shows it.</summary>
    public void ChangeRectPosition(int pos) => rect.MoveAndShow(AdPlacements.FromRequest(pos, allowsTopLeft: false));

    /// <summary>Creates the second medium rectangle at <see cref="Native2"/>, hidden.</summary>
    public void InitRect1(string id) => rect1.Create(Ads.First, id, AdFormat.Rectangle, AdPlacements.ToNetwork((int)Native2));

    /// <summary>Shows the second medium rectangle when it has loaded.</summary>
    public void ShowRect1() => rect1.Show();

    /// <summary>Hides the second medium rectangle.</summary>
    public void HideRect1() => rect1.Hide();

    /// <summary>Moves the second rectangle (1 top-right, 2 bottom-right, 3 top, 4 bottom) and shows it.</summary>
    public void ChangeRect1Position(int pos) => rect1.MoveAndShow(AdPlacements.FromRequest(pos, allowsTopLeft: false));

    /// <summary>Takes the side banner and both rectangles down: leaving a screen leaves its adverts behind.</summary>
    public void HidePlacedAdverts()
    {
        HideSideBanner();
        HideRect();
        HideRect1();
    }

    /// <summary>Shows the general interstitial when loaded, else the video network's video when ready.</summary>
    public void Mediation() => Guarded(() =>
    {
        if (general.IsLoaded)
            ShowInterstitail();
        else
            ShowVideoAD();
    });

    /// <summary>Shows the video network's video when ready, else the general interstitial when the level-complete slot has loaded, else the splash one.</summary>
    public void PauseMediation() => Guarded(() =>
    {
        if (Ads.Video.IsReady())
            ShowVideoAD();
        else if (complete.IsLoaded)
            ShowInterstitail();
        else
            SP_ShowInterstitail();
    });

    static void Guarded(Action show)
    {
        try
        {
            show();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Exception Generated" + e.Message);
        }
    }

    static void Reload(InterstitialSlot slot) => slot.Request();

    /// <summary>Creates the general interstitial and starts loading it.</summary>
    public void initInterstitial(string id) => general.Create(Ads.First, id);

    /// <summary>Loads the next general interstitial after one closed.</summary>
    public void interstitialClosed() => general.Request();

    /// <summary>Loads the general interstitial again.</summary>
    public void requestInterstitial() => general.Request();

    /// <summary>Shows the general interstitial, or marks it pending and shows the video network's video now.</summary>
    public void ShowInterstitail() => general.Show();

    /// <summary>Destroys the general interstitial.</summary>
    public void HideInterstitial() => general.Destroy();

    /// <summary>Creates the splash interstitial and starts loading it.</summary>
    public void SP_initInterstitial(string id) => splash.Create(Ads.First, id);

    /// <summary>Loads the next splash interstitial after one closed.</summary>
    public void SP_interstitialClosed() => splash.Request();

    /// <summary>Loads the splash interstitial again.</summary>
    public void SP_requestInterstitial() => splash.Request();

    /// <summary>Shows the splash interstitial, or marks it pending and loads it again.</summary>
    public void SP_ShowInterstitail() => splash.Show();

    /// <summary>Destroys the splash interstitial.</summary>
    public void SP_HideInterstitial() => splash.Destroy();

    /// <summary>Creates the loading interstitial and starts loading it.</summary>
    public void LD_initInterstitial(string id) => loading.Create(Ads.First, id);

    /// <summary>Loads the next loading interstitial after one closed.</summary>
    public void LD_interstitialClosed() => loading.Request();

    /// <summary>Loads the loading interstitial again.</summary>
    public void LD_requestInterstitial() => loading.Request();

    /// <summary>Shows the loading interstitial, or marks it pending and loads it again.</summary>
    public void LD_ShowInterstitail() => loading.Show();

    /// <summary>Destroys the loading interstitial.</summary>
    public void LD_HideInterstitial() => loading.Destroy();

    /// <summary>Creates the level-complete interstitial and starts loading it.</summary>
    public void CM_initInterstitial(string id) => complete.Create(Ads.First, id);

    /// <summary>Loads the next level-complete interstitial after one closed.</summary>
    public void CM_interstitialClosed() => complete.Request();

    /// <summary>Loads the level-complete interstitial again.</summary>
    public void CM_requestInterstitial() => complete.Request();

    /// <summary>Shows the level-complete interstitial, or marks it pending and loads it again.</summary>
    public void CM_ShowInterstitail() => complete.Show();

    /// <summary>Destroys the level-complete interstitial.</summary>
    public void CM_HideInterstitial() => complete.Destroy();

    /// <summary>Creates the pause interstitial and starts loading it.</summary>
    public void PU_initInterstitial(string id) => pause.Create(Ads.First, id);

    /// <summary>Loads the next pause interstitial after one closed.</summary>
    public void PU_interstitialClosed() => pause.Request();

    /// <summary>Loads the pause interstitial again.</summary>
    public void PU_requestInterstitial() => pause.Request();

    /// <summary>Shows the pause interstitial, or marks it pending and loads it again.</summary>
    public void PU_ShowInterstitail() => pause.Show();

    /// <summary>Destroys the pause interstitial.</summary>
    public void PU_HideInterstitial() => pause.Destroy();
}
