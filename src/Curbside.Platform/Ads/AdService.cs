using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Ads;

/// <summary>
/// What the three simulated networks share: the settings, the fill decisions, the worker that answers loads
/// (its answers are handed to the main loop), and the one full-screen advert that may be up at a time.
/// </summary>
public sealed class AdService : IEngineSystem
{
    readonly Runtime runtime;
    Random random;

    AdService(Runtime runtime)
    {
        this.runtime = runtime;
        random = new Random();
    }

    /// <summary>The service of <paramref name="runtime"/>, added to it on first use.</summary>
    public static AdService Of(Runtime runtime) => runtime.GetSystem<AdService>() ?? runtime.AddSystem(new AdService(runtime));

    /// <summary>How the networks behave; setting it restarts the fill sequence from its seed.</summary>
    public AdSettings Settings
    {
        get;
        set
        {
            field = value ?? throw new ArgumentNullException(nameof(value));
            random = value.Seed is { } seed ? new Random(seed) : new Random();
        }
    } = new();

    /// <summary>Draws the adverts; with none, nothing can be shown.</summary>
    public IAdPresenter? Presenter { get; set; }

    /// <summary>Whether a full-screen advert covers the game now.</summary>
    public bool IsShowingFullScreen { get; private set; }

    /// <summary>The first network (banners, rectangles, interstitials, rewarded videos).</summary>
    public FirstNetwork First => field ??= new FirstNetwork(this);

    /// <summary>The side network (a banner that shows itself, an interstitial).</summary>
    public SideNetwork Side => field ??= new SideNetwork(this);

    /// <summary>The video network (video interstitials, rewarded placements).</summary>
    public VideoNetwork Video => field ??= new VideoNetwork(this);

    /// <summary>Decides now whether a load is filled and answers on the main loop after the load delay, from a worker thread.</summary>
    internal void RequestLoad(Action<bool, string> answer)
    {
        var filled = Settings.Enabled && random.NextDouble() < Settings.FillRate;
        var message = !Settings.Enabled ? "Adverts are turned off" : filled ? string.Empty : "No fill";
        var queue = runtime.MainThread;
        var delay = TimeSpan.FromSeconds(Settings.LoadDelaySeconds);
        _ = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero)
                await Task.Delay(delay).ConfigureAwait(false);
            queue.Post(() => answer(filled, message));
        });
    }

    /// <summary>Puts a full-screen advert up unless one is up already; returns whether it did.</summary>
    internal bool TryShowFullScreen(AdFormat format, Action<bool> closed)
    {
        if (IsShowingFullScreen)
        {
            Log.Debug($"A {format} was asked for while another advert is up; ignored.");
            return false;
        }
        if (Presenter is null || !Settings.Enabled)
        {
            Log.Warning($"No advert presenter; the {format} is not shown.");
            return false;
        }
        IsShowingFullScreen = true;
        Presenter.ShowFullScreen(format, finished =>
        {
            IsShowingFullScreen = false;
            closed(finished);
        });
        return true;
    }

    internal void Place(BannerAd ad) => Presenter?.ShowPlaced(ad);

    internal void Unplace(BannerAd ad) => Presenter?.HidePlaced(ad);
}
