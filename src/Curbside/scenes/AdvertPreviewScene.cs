using Curbside.Ads;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// A workshop scene that calls up every kind of house advert over a menu-like screen: I an interstitial, R a
/// rewarded video, B the side banner, N the medium rectangle, H takes the banner and rectangle down.
/// </summary>
public static class AdvertPreviewScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "advert-preview";

    static readonly (string Label, Key Key, Action<AdsManager> Call)[] Calls =
    [
        ("I   Interstitial", Key.I, ads => ads.ShowInterstitail()),
        ("R   Rewarded video", Key.R, ads => { ads.Option = 1; ads.ShowRewardedAd(); }),
        ("B   Side banner", Key.B, ads => ads.ShowSideBanner()),
        ("N   Rectangle", Key.N, ads => ads.ShowRect()),
        ("H   Take them down", Key.H, ads => ads.HidePlacedAdverts()),
    ];

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        AdvertsSetup.Ensure(Platform.Core.Runtime.Current);
        var canvas = Widget.Screen("Advert preview");
        var buttons = new Column(Theme.Gap.Medium, Theme.Panels.Card.Padding, on: Widget.Panel("Calls", Theme.Panels.Card, 700f))
        {
            Widget.Label("Advert preview", Theme.Fonts.Title),
            Widget.Label("Esc goes back to the workshop", Theme.Fonts.Note),
        };
        foreach (var (label, _, call) in Calls)
        {
            var button = Widget.Button(label, Theme.Buttons.Secondary);
            button.Clicked += () => Call(call);
            buttons.Add(button);
        }
        buttons.Pin(canvas, Anchor.Center);
        canvas.GameObject.AddComponent<PreviewKeys>();
    }

    static void Call(Action<AdsManager> call)
    {
        if (AdsManager.Instance is { } ads)
            call(ads);
    }

    sealed class PreviewKeys : Component
    {
        protected override void Update()
        {
            foreach (var (_, key, call) in Calls)
                if (Input.GetKeyDown(key))
                    Call(call);
        }
    }
}
