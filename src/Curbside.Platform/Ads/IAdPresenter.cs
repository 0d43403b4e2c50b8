namespace Curbside.Platform.Ads;

/// <summary>
/// Draws the adverts the simulated networks serve. The game provides it (its own house adverts); the
/// networks decide what is shown when, the presenter how it looks and when the player closes it.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Covers the screen with an advert; <paramref name="closed"/> runs on the main loop with whether it was watched to the end.</summary>
    void ShowFullScreen(AdFormat format, Action<bool> closed);

    /// <summary>Shows or moves the banner or rectangle <paramref name="ad"/>.</summary>
    void ShowPlaced(BannerAd ad);

    /// <summary>Takes the banner or rectangle <paramref name="ad"/> off the screen.</summary>
    void HidePlaced(BannerAd ad);
}
