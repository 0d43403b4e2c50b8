using Curbside.Platform.Ads;
using Curbside.Platform.Diagnostics;

namespace Curbside.Ads;

/// <summary>
/// A banner or medium rectangle of the first network: loaded once, hidden until asked for, destroyed for the
/// rest of the run when its load fails.
/// </summary>
public sealed class PlacedSlot
{
    /// <summary>The advert, while it lives.</summary>
    public BannerAd? View { get; private set; }

    /// <summary>Whether it has loaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Creates the advert at <paramref name="position"/>, asks for it with an empty request and keeps it hidden.</summary>
    public void Create(FirstNetwork network, string unitId, AdFormat format, AdPosition position)
    {
        View?.Destroy();
        IsLoaded = false;
        var view = network.CreateBanner(unitId, format, position);
        View = view;
        view.Loaded += () =>
        {
            Log.Info("HandleAdLoaded event received");
            IsLoaded = true;
        };
        view.FailedToLoad += message =>
        {
            Log.Info("HandleFailedToReceiveAd event received with message: " + message);
            view.Destroy();
            if (View != view)
                return;
            View = null;
            IsLoaded = false;
        };
        view.Hide();
        view.Load(AdRequest.Empty);
    }

    /// <summary>Shows it when it has loaded; otherwise nothing.</summary>
    public void Show()
    {
        if (IsLoaded)
            View?.Show();
    }

    /// <summary>Takes it off the screen.</summary>
    public void Hide() => View?.Hide();

    /// <summary>Moves it when <paramref name="position"/> names a place, and shows it, loaded or not.</summary>
    public void MoveAndShow(AdPosition? position)
    {
        if (View is null)
            return;
        if (position is { } place)
            View.SetPosition(place);
        View.Show();
    }
}
