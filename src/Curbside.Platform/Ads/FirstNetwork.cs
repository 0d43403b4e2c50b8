namespace Curbside.Platform.Ads;

/// <summary>The first network: banners, medium rectangles, interstitials and rewarded videos, each created for a unit.</summary>
public sealed class FirstNetwork
{
    readonly AdService service;

    internal FirstNetwork(AdService service) => this.service = service;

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
