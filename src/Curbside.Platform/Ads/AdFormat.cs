namespace Curbside.Platform.Ads;

/// <summary>The kinds of advert the networks serve.</summary>
public enum AdFormat
{
    /// <summary>A strip along an edge of the screen.</summary>
    Banner,
    /// <summary>A medium rectangle placed over a screen.</summary>
    Rectangle,
    /// <summary>A full-screen advert shown between screens.</summary>
    Interstitial,
    /// <summary>A full-screen video that pays a reward when watched to the end.</summary>
    RewardedVideo,
}
