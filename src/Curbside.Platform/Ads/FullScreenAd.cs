namespace Curbside.Platform.Ads;

/// <summary>An interstitial or a rewarded video: shown once when loaded, then used up.</summary>
public sealed class FullScreenAd : AdUnit
{
    internal FullScreenAd(AdService service, string unitId, AdFormat format) : base(service, unitId) => Format = format;

    /// <summary>Interstitial or rewarded video.</summary>
    public AdFormat Format { get; }

    /// <summary>Raised when it covers the screen.</summary>
    public event Action? Opening;

    /// <summary>Raised with a reason when a show was asked for and could not happen.</summary>
    public event Action<string>? FailedToShow;

    /// <summary>Raised when a rewarded video was watched to the end, before <see cref="Closed"/>.</summary>
    public event Action? EarnedReward;

    /// <summary>Raised when the player closed it.</summary>
    public event Action? Closed;

    /// <summary>Shows it when loaded; <paramref name="ended"/> hears, for this show only, whether it was watched to the end. Returns whether it went up.</summary>
    public bool Show(Action<bool>? ended = null)
    {
        if (!IsLoaded)
        {
            FailedToShow?.Invoke("The advert has not loaded");
            return false;
        }
        if (!Service.TryShowFullScreen(Format, finished => OnClosed(finished, ended)))
            return false;
        State = AdState.Showing;
        Opening?.Invoke();
        return true;
    }

    void OnClosed(bool finished, Action<bool>? ended)
    {
        if (State == AdState.Showing)
            State = AdState.Idle;
        if (finished && Format == AdFormat.RewardedVideo)
            EarnedReward?.Invoke();
        Closed?.Invoke();
        ended?.Invoke(finished);
    }
}
