namespace Curbside.Platform.Ads;

/// <summary>The side network: a banner that shows itself once loaded, and an interstitial that is used up by showing it.</summary>
public sealed class SideNetwork
{
    const string BannerUnit = "side-banner";
    const string InterstitialUnit = "side-interstitial";
    readonly AdService service;
    FullScreenAd? interstitial;

    internal SideNetwork(AdService service) => this.service = service;

    /// <summary>The banner it holds, if any.</summary>
    public BannerAd? Banner { get; private set; }

    /// <summary>Where its banner sits.</summary>
    public AdPosition BannerPosition { get; set; } = AdPosition.Top;

    /// <summary>Whether an interstitial is ready to show.</summary>
    public bool IsInterstitialReady => interstitial is { IsLoaded: true };

    /// <summary>Throws away any banner it holds and asks for a new one, shown as soon as it loads.</summary>
    public void ShowBanner()
    {
        Banner?.Destroy();
        Banner = new BannerAd(service, BannerUnit, AdFormat.Banner, BannerPosition);
        Banner.Show();
        Banner.Load(AdRequest.Empty);
    }

    /// <summary>Throws away the banner it holds.</summary>
    public void HideBanner()
    {
        Banner?.Destroy();
        Banner = null;
    }

    /// <summary>Asks for the next interstitial.</summary>
    public void LoadInterstitial()
    {
        if (interstitial is { State: AdState.Showing })
            return;
        interstitial = new FullScreenAd(service, InterstitialUnit, AdFormat.Interstitial);
        interstitial.Load(AdRequest.Empty);
    }

    /// <summary>Shows the interstitial when one has loaded, using it up; otherwise nothing.</summary>
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
            return;
        var shown = interstitial!;
        if (shown.Show())
            interstitial = null;
    }
}
