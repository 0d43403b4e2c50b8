using Curbside.Ads;
using Curbside.Platform.Devices;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>
/// A workshop scene that calls up every kind of house advert over a menu-like screen: I an interstitial, R a
/// rewarded video, B the side banner, N the medium rectangle, H takes the banner and rectangle down.
/// </summary>
public static class AdvertPreviewScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "advert-preview";

    /// <summary>What the screen tries out, each on its button and its key.</summary>
    public static readonly TryOut[] TryOuts =
    [
        new("Interstitial", Key.I, () => Call(ads => ads.ShowInterstitail())),
        new("Rewarded video", Key.R, () => Call(ads => { ads.Option = 1; ads.ShowRewardedAd(); })),
        new("Side banner", Key.B, () => Call(ads => ads.ShowSideBanner())),
        new("Rectangle", Key.N, () => Call(ads => ads.ShowRect())),
        new("Take them down", Key.H, () => Call(ads => ads.HidePlacedAdverts())),
    ];

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        AdvertsSetup.Ensure(Platform.Core.Runtime.Current);
        TryOutScreen.Build("Advert preview", TryOuts);
    }

    static void Call(Action<AdsManager> call)
    {
        if (AdsManager.Instance is { } ads)
            call(ads);
    }
}
