using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes.Gameplay;

/// <summary>The bar along the top of the driving view, the hint banner under it and the rear-view mirror's frame.</summary>
public sealed partial class DrivingHud
{
    /// <summary>The pause button.</summary>
    public Button PauseButton { get; private set; } = null!;

    /// <summary>Opens the settings panel.</summary>
    public Button SettingsButton { get; private set; } = null!;

    /// <summary>Opens the layout chooser.</summary>
    public Button LayoutButton { get; private set; } = null!;

    /// <summary>Steps through the camera presets.</summary>
    public Button CameraButton { get; private set; } = null!;

    /// <summary>The current camera preset's name.</summary>
    public Text CameraName { get; private set; } = null!;

    /// <summary>Shows or hides the rear-view mirror.</summary>
    public Button MirrorButton { get; private set; } = null!;

    /// <summary>The level number within its mode.</summary>
    public Text LevelText { get; private set; } = null!;

    /// <summary>The coin balance.</summary>
    public Text CoinsText { get; private set; } = null!;

    /// <summary>The frame rate.</summary>
    public Text FrameRateText { get; private set; } = null!;

    /// <summary>The hint banner that slides in when the controls are applied.</summary>
    public RectTransform WarningPanel { get; private set; } = null!;

    /// <summary>The frame drawn around the rear-view mirror's picture.</summary>
    public GameObject MirrorFrame { get; private set; } = null!;

    /// <summary>Where the mirror's picture goes, as fractions of the window from its top left: top middle, between the readouts.</summary>
    public static readonly ViewportRect MirrorArea = new(0.385f, 0.035f, 0.23f, 0.15f);

    void BuildTopBar()
    {
        PauseButton = RoundButton("PauseButton", GameIcons.Pause);
        SettingsButton = RoundButton("SettingsButton", GameIcons.Settings);
        LayoutButton = RoundButton("LayoutButton", GameIcons.Layout);
        MirrorButton = RoundButton("MirrorButton", GameIcons.Mirror);
        CameraButton = RoundButton("CameraButton", GameIcons.Camera);
        LevelText = Label("1", Theme.Hud.Fonts.Value, 160f);
        CoinsText = Label("0", Theme.Hud.Fonts.Value with { Color = Theme.Colors.Gold }, 200f);
        CameraName = Label("Chase", Theme.Hud.Fonts.Small, 220f);
        FrameRateText = Label("", Theme.Hud.Fonts.Small, 200f);

        var level = Readout("LevelReadout", "LEVEL", LevelText);
        var coins = Readout("CoinsReadout", "COINS", CoinsText);
        new Row(Theme.Hud.Gap, new Edges(Theme.Hud.Margin), Align.Start)
        {
            PauseButton,
            level,
            coins,
            LayoutItem.Space(0f).Grow(),
            FrameRateText,
            new Column(4f, align: Align.Center) { CameraButton, CameraName },
            MirrorButton,
            LayoutButton,
            SettingsButton,
        }.Pin(Canvas, Anchor.StretchTop);
    }

    /// <summary>A caption and its value on a pill; a zero <paramref name="width"/> follows the content.</summary>
    internal static Row Readout(string name, string caption, Text value, float width = 0f, float captionWidth = 130f)
        => new(Theme.Hud.Gap / 2f, Edges.Symmetric(Theme.Hud.Gap * 1.5f, 0f), on: Pill(name, width))
        {
            Label(caption, Theme.Hud.Fonts.Label, captionWidth),
            value,
        };

    /// <summary>A pill on the backdrop colour as tall as the top bar's buttons; a zero <paramref name="width"/> is left to the container it holds.</summary>
    internal static Image Pill(string name, float width)
    {
        var pill = UiFactory.Image(name, null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, new Vector2(width, Theme.Hud.RoundButton.Y));
        pill.CornerRadius = Theme.Hud.RoundButton.Y / 2f;
        return pill;
    }

    void BuildHint()
    {
        var banner = UiFactory.Image("WarningPanel", null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, new Vector2(1500f, 96f));
        Label("Switch the engine on (E), then hold the pedal (W) to drive", Theme.Hud.Fonts.Hint, 1460f).Pin(banner, Anchor.Fill);
        var home = UiFactory.Box("WarningHome", null, banner.Rect().SizeDelta).Pin(Canvas, Anchor.Top, new Edges(Top: Theme.Hud.BannerTop));
        WarningPanel = banner.Pin(home, Anchor.Center).Rect();
        WarningPanel.AnchoredPosition = new Vector2(0f, HiddenOffset);

        var frame = UiFactory.Box("BackViewMirrorPanel", Canvas, default);
        MirrorFrame = frame.GameObject;
        frame.SetAnchors(new Vector2(MirrorArea.X, 1f - MirrorArea.Y - MirrorArea.Height), new Vector2(MirrorArea.X + MirrorArea.Width, 1f - MirrorArea.Y));
        frame.SizeDelta = new Vector2(24f, 24f);
        foreach (var anchor in new[] { Anchor.StretchTop, Anchor.StretchBottom, Anchor.StretchLeft, Anchor.StretchRight })
            UiFactory.Image("Rim", null, UiSprite.Rectangle, Theme.Hud.MirrorRim, new Vector2(12f)).Pin(frame, anchor).RaycastTarget = false;
        Label("REAR VIEW", Theme.Hud.Fonts.Small, 400f).Pin(frame, Anchor.Bottom, new Edges(Bottom: -60f));
        MirrorFrame.SetActive(false);
    }

    /// <summary>How far above its home a banner waits before it slides in.</summary>
    const float HiddenOffset = 600f;
}
