using Curbside.Platform.Ads;

namespace Curbside.Ads;

/// <summary>
/// One interstitial of the first network: loading → loaded → shown → closed → loading again. A show asked
/// for while it is still loading sets its pending flag, and it shows itself as soon as the load completes.
/// </summary>
/// <param name="whenNotLoaded">What a show does besides setting the flag when nothing has loaded.</param>
public sealed class InterstitialSlot(Action<InterstitialSlot> whenNotLoaded)
{
    /// <summary>The interstitial, once created.</summary>
    public FullScreenAd? Ad { get; private set; }

    /// <summary>Show this interstitial as soon as it has loaded.</summary>
    public bool Pending { get; set; }

    /// <summary>Whether an interstitial has loaded.</summary>
    public bool IsLoaded => Ad is { IsLoaded: true };

    /// <summary>Creates the interstitial of <paramref name="unitId"/> and starts loading it.</summary>
    public void Create(FirstNetwork network, string unitId)
    {
        Ad?.Destroy();
        var ad = network.CreateInterstitial(unitId);
        Ad = ad;
        ad.Closed += Request;
        ad.Loaded += () =>
        {
            if (!Pending)
                return;
            Pending = false;
            ad.Show();
        };
        Request();
    }

    /// <summary>Loads the interstitial again with an empty request.</summary>
    public void Request() => Ad?.Load(AdRequest.Empty);

    /// <summary>Shows the interstitial when it has loaded; otherwise marks it pending and falls back.</summary>
    public void Show()
    {
        if (IsLoaded)
        {
            Ad!.Show();
            return;
        }
        Pending = true;
        whenNotLoaded(this);
    }

    /// <summary>Destroys the interstitial; the slot stays empty until it is created again.</summary>
    public void Destroy()
    {
        Ad?.Destroy();
        Ad = null;
    }
}
