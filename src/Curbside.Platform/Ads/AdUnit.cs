namespace Curbside.Platform.Ads;

/// <summary>Where an advert is in its life.</summary>
public enum AdState
{
    /// <summary>Created, not asked for yet, or used up.</summary>
    Idle,
    /// <summary>Waiting for the network's answer.</summary>
    Loading,
    /// <summary>Ready to show.</summary>
    Loaded,
    /// <summary>The network had nothing to serve.</summary>
    Failed,
    /// <summary>On screen now.</summary>
    Showing,
    /// <summary>Thrown away; it will never load or show again.</summary>
    Destroyed,
}

/// <summary>An advert of one network unit: it loads once per request and reports the answer on the main loop.</summary>
public abstract class AdUnit
{
    int generation;

    private protected AdUnit(AdService service, string unitId)
    {
        Service = service;
        UnitId = unitId;
    }

    /// <summary>The unit identifier the advert was created for.</summary>
    public string UnitId { get; }

    /// <summary>Where the advert is in its life.</summary>
    public AdState State { get; private protected set; }

    /// <summary>Whether the advert is ready to show.</summary>
    public bool IsLoaded => State == AdState.Loaded;

    /// <summary>Whether the advert was thrown away.</summary>
    public bool IsDestroyed => State == AdState.Destroyed;

    /// <summary>Raised on the main loop when a load was filled.</summary>
    public event Action? Loaded;

    /// <summary>Raised on the main loop with the network's message when a load was not filled.</summary>
    public event Action<string>? FailedToLoad;

    private protected AdService Service { get; }

    /// <summary>Asks the network for an advert; an answer to an earlier request is ignored once a new one is made.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed || State == AdState.Showing)
            return;
        State = AdState.Loading;
        var asked = ++generation;
        Service.RequestLoad((filled, message) => Answer(asked, filled, message));
    }

    /// <summary>Throws the advert away.</summary>
    public virtual void Destroy()
    {
        State = AdState.Destroyed;
        generation++;
    }

    private protected virtual void OnLoaded() { }

    void Answer(int asked, bool filled, string message)
    {
        if (asked != generation || State != AdState.Loading)
            return;
        State = filled ? AdState.Loaded : AdState.Failed;
        if (filled)
        {
            OnLoaded();
            Loaded?.Invoke();
            return;
        }
        FailedToLoad?.Invoke(message);
    }
}
