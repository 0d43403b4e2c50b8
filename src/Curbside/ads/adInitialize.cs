using Curbside.Platform.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Ads;

/// <summary>Starts the advert networks and creates the first adverts, once per launch.</summary>
public sealed class adInitialize : Component
{
    /// <summary>The start-up component of this launch.</summary>
    public static adInitialize? Instance { get; private set; }

    /// <summary>The game at the first network.</summary>
    public string AppID { get; set; } = AdUnitIds.App;

    /// <summary>The standard banner's unit.</summary>
    public string BannerId { get; set; } = AdUnitIds.Banner;

    /// <summary>The first medium rectangle's unit.</summary>
    public string RectId { get; set; } = AdUnitIds.Rectangle;

    /// <summary>The general interstitial's unit.</summary>
    public string InterstitialId { get; set; } = AdUnitIds.Interstitial;

    /// <summary>The game at the video network.</summary>
    public string videoNetworkId { get; set; } = AdUnitIds.VideoNetworkGame;

    /// <summary>The rewarded video's unit.</summary>
    public string rewardedVideoId { get; set; } = AdUnitIds.RewardedVideo;

    /// <summary>Use the networks' test adverts.</summary>
    public bool Test_ads { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        Time.TimeScale = 1f;
        if (Test_ads)
        {
            AppID = FirstNetwork.TestAppId;
            BannerId = FirstNetwork.TestBannerId;
            RectId = FirstNetwork.TestRectangleId;
            InterstitialId = FirstNetwork.TestInterstitialId;
            rewardedVideoId = FirstNetwork.TestRewardedVideoId;
        }
        InitializeIDs();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Starts the first network, creates the banner, the interstitial, the rewarded video and the rectangle, and starts the video network.</summary>
    public void InitializeIDs()
    {
        var ads = AdsManager.Instance ?? throw new InvalidOperationException("The advert facade must exist before the networks start.");
        AdService.Of(Runtime.Current).First.Initialize(AppID);
        ads.initBanner(BannerId);
        ads.initInterstitial(InterstitialId);
        ads.CreateAndLoadRewardedAd(rewardedVideoId);
        ads.InitRect(RectId);
        ads.InitVideoNetwork(videoNetworkId, Test_ads);
    }
}
