namespace Curbside.Platform.Ads;

/// <summary>A banner or medium rectangle: placed at an edge or corner, drawn while it is loaded and meant to be seen.</summary>
public sealed class BannerAd : AdUnit
{
    internal BannerAd(AdService service, string unitId, AdFormat format, AdPosition position) : base(service, unitId)
    {
        Format = format;
        Position = position;
    }

    /// <summary>Banner or rectangle.</summary>
    public AdFormat Format { get; }

    /// <summary>Where it sits.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>Whether it is meant to be seen; it is drawn only once it has loaded.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Whether it is on the screen now.</summary>
    public bool IsOnScreen => IsVisible && IsLoaded;

    /// <summary>Shows it (at once when loaded, else as soon as it loads).</summary>
    public void Show()
    {
        if (IsDestroyed)
            return;
        IsVisible = true;
        Refresh();
    }

    /// <summary>Takes it off the screen.</summary>
    public void Hide()
    {
        IsVisible = false;
        Service.Unplace(this);
    }

    /// <summary>Moves it.</summary>
    public void SetPosition(AdPosition position)
    {
        Position = position;
        Refresh();
    }

    /// <inheritdoc/>
    public override void Destroy()
    {
        Hide();
        base.Destroy();
    }

    private protected override void OnLoaded() => Refresh();

    void Refresh()
    {
        if (IsOnScreen)
            Service.Place(this);
    }
}
