namespace Curbside.Ads;

/// <summary>The game's advert unit identifiers at the three networks: configuration, set where the adverts start.</summary>
public static class AdUnitIds
{
    /// <summary>The game at the first network.</summary>
    public const string App = "curbside-app";

    /// <summary>The standard banner.</summary>
    public const string Banner = "curbside-banner";

    /// <summary>The medium rectangles.</summary>
    public const string Rectangle = "curbside-rectangle";

    /// <summary>The general interstitial.</summary>
    public const string Interstitial = "curbside-interstitial";

    /// <summary>The rewarded video.</summary>
    public const string RewardedVideo = "curbside-rewarded";

    /// <summary>The game at the video network.</summary>
    public const string VideoNetworkGame = "curbside-video";

    /// <summary>The development device that always receives test adverts.</summary>
    public const string TestDevice = "curbside-dev-device";
}
