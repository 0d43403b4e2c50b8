using Curbside.Platform.Ads;

namespace Curbside.Platform.Tests.Ads;

/// <summary>Stands in for the game's advert screens: remembers what is up and lets a test close it.</summary>
sealed class RecordingPresenter : IAdPresenter
{
    readonly List<(AdFormat Format, Action<bool> Closed)> open = [];

    public List<AdFormat> Shown { get; } = [];

    public HashSet<BannerAd> Placed { get; } = [];

    public int OpenCount => open.Count;

    public void ShowFullScreen(AdFormat format, Action<bool> closed)
    {
        Shown.Add(format);
        open.Add((format, closed));
    }

    public void ShowPlaced(BannerAd ad) => Placed.Add(ad);

    public void HidePlaced(BannerAd ad) => Placed.Remove(ad);

    public void Close(bool watchedToEnd)
    {
        var (_, closed) = open[^1];
        open.RemoveAt(open.Count - 1);
        closed(watchedToEnd);
    }
}
