using Curbside.Platform.Ads;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Ads;

/// <summary>
/// Brings the adverts up once per launch, from whichever game scene opens first: the settings (shipped, then the
/// player's override in the data folder), the house-advert canvas, the facade, the screen mapper and the start-up.
/// </summary>
public static class AdvertsSetup
{
    /// <summary>The settings file's name, beside the game and in the data folder.</summary>
    public const string SettingsFile = "adverts.json";

    /// <summary>Turns adverts off for this process (the host's <c>--no-ads</c>); tests set it directly.</summary>
    public static bool TurnedOff { get; set; }

    /// <summary>The settings of this launch: the player's file over the shipped one, off when <see cref="TurnedOff"/>.</summary>
    public static AdSettings LoadSettings()
    {
        var shipped = AdSettings.Load(Path.Combine(AppContext.BaseDirectory, SettingsFile), new AdSettings());
        var settings = AdSettings.Load(Application.Data.PathOf(SettingsFile), shipped);
        return TurnedOff ? settings with { Enabled = false } : settings;
    }

    /// <summary>Creates the advert objects unless this launch has them already.</summary>
    public static void Ensure(Runtime runtime, AdSettings? settings = null)
    {
        if (AdsManager.Instance is not null)
            return;
        var service = AdService.Of(runtime);
        service.Settings = settings ?? LoadSettings();
        HouseAdverts.Create(service);
        var adverts = new GameObject("Adverts");
        adverts.AddComponent<AdsManager>();
        adverts.AddComponent<ADCalling>();
        adverts.AddComponent<adInitialize>();
    }
}
