using System.Numerics;
using Curbside.Platform.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Platform.UI;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Ads;

/// <summary>
/// Draws what the advert networks serve as the game's own adverts, on a canvas above every screen that lives
/// for the whole run. A full-screen advert counts down in real time (a paused game does not stop it), blocks
/// the pointer under it and then offers its close button; a rewarded one can be skipped early, paying nothing.
/// </summary>
public sealed class HouseAdverts : Component, IAdPresenter
{
    /// <summary>Draw order of the advert canvas: above every screen of the game.</summary>
    public const int SortOrder = 1000;

    static readonly Vector2 BannerSize = new(970f, 110f);
    static readonly Vector2 RectangleSize = new(450f, 375f);

    readonly Dictionary<BannerAd, Image> placed = [];
    Canvas canvas = null!;
    RectTransform placedLayer = null!;
    Image cover = null!;
    Row buttons = null!;
    Image picture = null!;
    Text kind = null!;
    Text heading = null!;
    Text line = null!;
    Text countdown = null!;
    Button skip = null!;
    Button close = null!;
    Action<bool>? closed;
    AdFormat format;
    float remaining;
    int shown;

    /// <summary>Creates the advert canvas, kept across scene changes, and hands it to the networks.</summary>
    public static HouseAdverts Create(AdService service)
    {
        var canvas = UiFactory.Canvas("HouseAdverts", sortOrder: SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var adverts = canvas.GameObject.AddComponent<HouseAdverts>();
        adverts.canvas = canvas;
        adverts.Build();
        service.Presenter = adverts;
        return adverts;
    }

    /// <summary>Whether a full-screen advert is up.</summary>
    public bool IsCovering => closed is not null;

    /// <summary>The count-down line of the advert that is up.</summary>
    public string CountdownText => countdown.Value;

    /// <summary>Whether the close button is offered.</summary>
    public bool CanClose => close.GameObject.ActiveSelf;

    /// <summary>Whether the skip button of a rewarded advert is offered.</summary>
    public bool CanSkip => skip.GameObject.ActiveSelf;

    /// <summary>The banners and rectangles on the screen now.</summary>
    public IReadOnlyCollection<BannerAd> Placed => placed.Keys;

    /// <summary>Closes the advert that is up as the player's close button does.</summary>
    public void Close() => End(finished: true);

    /// <summary>Skips the rewarded advert that is up, as its skip button does.</summary>
    public void Skip() => End(finished: false);

    void Build()
    {
        placedLayer = UiFactory.Box("Placed", canvas, Vector2.Zero).Pin(canvas, Anchor.Fill);
        cover = UiFactory.Image("AdCover", canvas, UiSprite.Rectangle, Theme.Colors.Background with { A = 0.96f }, Vector2.Zero).Pin(canvas, Anchor.Fill);
        picture = Widget.Icon("Picture", GameIcons.Car, Theme.Colors.Accent, new Vector2(220f, 220f));
        kind = Widget.Label("Advert", Theme.Fonts.Label with { Alignment = TextAlignment.MiddleCenter });
        heading = Widget.Label(string.Empty, Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter });
        line = Widget.Label(string.Empty, Theme.Fonts.Body with { Alignment = TextAlignment.MiddleCenter });
        countdown = Widget.Label(string.Empty, Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter });
        skip = Widget.Button("Skip", Theme.Buttons.Secondary);
        skip.Clicked += Skip;
        close = Widget.Button("Close", Theme.Buttons.Primary);
        close.Clicked += Close;
        new Column(Theme.Gap.Large, Theme.Panels.Card.Padding, on: Widget.Panel("AdCard", Theme.Panels.Card, 900f))
        {
            kind,
            picture.Aligned(Align.Center),
            heading,
            line,
            countdown,
            (buttons = new Row(Theme.Gap.Medium, justify: Align.Center) { skip, close }),
        }.Pin(cover, Anchor.Center);
        cover.GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    public void ShowFullScreen(AdFormat format, Action<bool> closed)
    {
        this.format = format;
        this.closed = closed;
        var ad = HouseAd.All[shown++ % HouseAd.All.Count];
        picture.Icon = ad.Picture;
        heading.Value = ad.Heading;
        line.Value = ad.Line;
        kind.Value = format == AdFormat.RewardedVideo ? "Rewarded advert" : "Advert";
        var settings = AdService.Of(Runtime.Current).Settings;
        remaining = format == AdFormat.RewardedVideo ? settings.RewardedSeconds : settings.InterstitialSeconds;
        cover.GameObject.SetActive(true);
        Refresh();
    }

    /// <inheritdoc/>
    public void ShowPlaced(BannerAd ad)
    {
        if (!placed.TryGetValue(ad, out var view))
        {
            view = PlacedView(ad);
            placed[ad] = view;
        }
        view.Pin(placedLayer, AnchorOf(ad.Position), new Edges(Theme.Gap.Small));
    }

    /// <inheritdoc/>
    public void HidePlaced(BannerAd ad)
    {
        if (!placed.Remove(ad, out var view))
            return;
        GameObject.Destroy(view.GameObject);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsCovering || remaining <= 0f)
            return;
        remaining -= Time.UnscaledDeltaTime;
        Refresh();
    }

    void Refresh()
    {
        var done = remaining <= 0f;
        var seconds = (int)MathF.Ceiling(remaining);
        countdown.Value = (format, done) switch
        {
            (AdFormat.RewardedVideo, false) => $"Reward in {seconds} s",
            (AdFormat.RewardedVideo, true) => "Reward earned",
            (_, false) => $"Close in {seconds} s",
            _ => "Thanks for watching",
        };
        close.GameObject.SetActive(done);
        skip.GameObject.SetActive(!done && format == AdFormat.RewardedVideo);
        buttons.Arrange();
    }

    void End(bool finished)
    {
        if (closed is not { } report)
            return;
        closed = null;
        cover.GameObject.SetActive(false);
        report(finished && remaining <= 0f);
    }

    Image PlacedView(BannerAd ad)
    {
        var isBanner = ad.Format == AdFormat.Banner;
        var house = HouseAd.All[shown++ % HouseAd.All.Count];
        var view = Widget.Panel(isBanner ? "Banner" : "Rectangle", Theme.Panels.Card, (isBanner ? BannerSize : RectangleSize).X, (isBanner ? BannerSize : RectangleSize).Y);
        var words = Widget.Label(house.Heading, Theme.Fonts.Heading with { Alignment = TextAlignment.MiddleCenter });
        var icon = Widget.Icon("Picture", house.Picture, Theme.Colors.Accent, new Vector2(isBanner ? 70f : 160f));
        if (isBanner)
            _ = new Row(Theme.Gap.Medium, Theme.Panels.Card.Padding, justify: Align.Center, on: view) { icon, words.Grow() };
        else
            _ = new Column(Theme.Gap.Medium, Theme.Panels.Card.Padding, justify: Align.Center, on: view) { icon.Aligned(Align.Center), words, Widget.Label(house.Line, Theme.Fonts.Caption with { Alignment = TextAlignment.MiddleCenter }) };
        return view;
    }

    static Anchor AnchorOf(AdPosition position) => position switch
    {
        AdPosition.TopLeft => Anchor.TopLeft,
        AdPosition.Top => Anchor.Top,
        AdPosition.TopRight => Anchor.TopRight,
        AdPosition.BottomLeft => Anchor.BottomLeft,
        AdPosition.Bottom => Anchor.Bottom,
        _ => Anchor.BottomRight,
    };
}
