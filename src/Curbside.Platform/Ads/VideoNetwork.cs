namespace Curbside.Platform.Ads;

/// <summary>The video network: a video interstitial and a rewarded placement, each loaded again after it is shown.</summary>
public sealed class VideoNetwork
{
    readonly AdService service;
    FullScreenAd? video;
    FullScreenAd? rewarded;

    internal VideoNetwork(AdService service) => this.service = service;

    /// <summary>The game identifier it was started with, once started.</summary>
    public string? GameId { get; private set; }

    /// <summary>Whether it was started in test mode.</summary>
    public bool TestMode { get; private set; }

    /// <summary>Whether it has been started.</summary>
    public bool IsInitialized => GameId is not null;

    /// <summary>Starts the network and its first loads; a second start does nothing.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
            return;
        GameId = gameId;
        TestMode = testMode;
        video = Reload(AdFormat.Interstitial);
        rewarded = Reload(AdFormat.RewardedVideo);
    }

    /// <summary>Whether the video interstitial is ready.</summary>
    public bool IsReady() => video is { IsLoaded: true };

    /// <summary>Whether the rewarded placement <paramref name="placement"/> is ready.</summary>
    public bool IsReady(string placement) => placement.Length > 0 && rewarded is { IsLoaded: true };

    /// <summary>Shows the video interstitial when ready.</summary>
    public void Show()
    {
        video?.Show(_ => video = Reload(AdFormat.Interstitial));
    }

    /// <summary>Shows the rewarded placement; <paramref name="result"/> hears how it ended.</summary>
    public void Show(string placement, Action<VideoResult> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!IsReady(placement))
        {
            result(VideoResult.Failed);
            return;
        }
        rewarded!.Show(finished =>
        {
            rewarded = Reload(AdFormat.RewardedVideo);
            result(finished ? VideoResult.Finished : VideoResult.Skipped);
        });
    }

    FullScreenAd Reload(AdFormat format)
    {
        var ad = new FullScreenAd(service, format == AdFormat.RewardedVideo ? "video-rewarded" : "video-interstitial", format);
        ad.Load(AdRequest.Empty);
        return ad;
    }
}
