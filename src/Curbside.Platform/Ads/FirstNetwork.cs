namespace Curbside.Platform.Ads;

/// <summary>The first network: banners, medium rectangles, interstitials and rewarded videos, each created for a unit.</summary>
public sealed class FirstNetwork
{
    readonly AdService service;

    internal FirstNetwork(AdService service) => this.service = service;

    /// <summary>The application identifier the network publishes for test runs.</summary>
    public const string TestAppId = "first-network-test-app";

    /// <summary>The banner unit the network publishes for test runs.</summary>
    public const string TestBannerId = "first-network-test-banner";

    /// <summary>The medium rectangle unit the network publishes for test runs.</summary>
    public const string TestRectangleId = "first-network-test-rectangle";

    /// <summary>The interstitial unit the network publishes for test runs.</summary>
    public const string TestInterstitialId = "first-network-test-interstitial";

    /// <summary>The rewarded video unit the network publishes for test runs.</summary>
    public const string TestRewardedVideoId = "first-network-test-rewarded";

    /// <summary>The application identifier it was started with, once started.</summary>
    public string? AppId { get; private set; }

    /// <summary>Starts the network.</summary>
    public void Initialize(string appId) => AppId = appId;

    /// <summary>A banner or rectangle for <paramref name="unitId"/> at <paramref name="position"/>, hidden.</summary>
    public BannerAd CreateBanner(string unitId, AdFormat format, AdPosition position) => new(service, unitId, format, position);

    /// <summary>An interstitial for <paramref name="unitId"/>.</summary>
    public FullScreenAd CreateInterstitial(string unitId) => new(service, unitId, AdFormat.Interstitial);

    /// <summary>A rewarded video for <paramref name="unitId"/>.</summary>
    public FullScreenAd CreateRewardedVideo(string unitId) => new(service, unitId, AdFormat.RewardedVideo);
}
