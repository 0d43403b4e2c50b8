using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Ads;

/// <summary>
/// What the three simulated networks share: the settings, the fill decisions, the worker that answers loads
/// (its answers are handed to the main loop), and the one full-screen advert that may be up at a time.
/// </summary>
public sealed class AdService : IEngineSystem
{
    readonly Runtime runtime;
    readonly List<Answer> waiting = [];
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

    /// <summary>Raised before the objects of a scene are destroyed, so that placed adverts can be taken down with their screen.</summary>
    public event Action? SceneUnloading;

    void IEngineSystem.SceneUnloading(Scene scene) => SceneUnloading?.Invoke();

    /// <summary>
    /// Decides now whether a load is filled; the answer comes from a worker thread, is handed to the main loop and
    /// reaches <paramref name="answer"/> once the load delay has passed in the game's real (unscaled) time, so a
    /// headless run at a fixed frame time sees adverts arrive when a player would.
    /// </summary>
    internal void RequestLoad(Action<bool, string> answer)
    {
        var filled = Settings.Enabled && random.NextDouble() < Settings.FillRate;
        var message = !Settings.Enabled ? "Adverts are turned off" : filled ? string.Empty : "No fill";
        var due = runtime.Clock.UnscaledTime + Settings.LoadDelaySeconds;
        var queue = runtime.MainThread;
        _ = Task.Run(() => queue.Post(() => waiting.Add(new Answer(due, () => answer(filled, message)))));
    }

    void IEngineSystem.Update()
    {
        if (waiting.Count == 0)
            return;
        var now = runtime.Clock.UnscaledTime;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Due > now)
                continue;
            var ready = waiting[i];
            waiting.RemoveAt(i--);
            ready.Deliver();
        }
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

    readonly record struct Answer(double Due, Action Deliver);
}
