/*
 * Builds a backdrop pill holding a caption and a track with a fill image over it, and leaves it
 * hidden. BuildSensor runs once from Build, and GameplayWiring.Devices then gives the panel and
 * the bar to ParkingSensor.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes.Gameplay;

/// <summary>The parking sensor's distance bar, under the top bar where the engine hint was.</summary>
public sealed partial class DrivingHud
{
    /// <summary>The sensor's panel, shown while an obstacle is in range.</summary>
    public GameObject SensorPanel { get; private set; } = null!;

    /// <summary>The sensor's bar.</summary>
    public Image SensorBar { get; private set; } = null!;

    void BuildSensor()
    {
        // The zero width lets the pill follow the row laid out on it, while the height stays at
        // 90.
        var panel = UiFactory.Image("SensorPanel", null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, new Vector2(0f, 90f));
        var track = UiFactory.Image("SensorTrack", null, UiSprite.RoundedPanel, Theme.Colors.Track, new Vector2(Theme.Hud.SensorBar, Theme.Hud.SliderHeight));
        // Anchor.Fill takes the size from the track, so none is given here.
        SensorBar = UiFactory.Image("SensorBar", null, UiSprite.RoundedPanel, Theme.Colors.Accent, default).Pin(track, Anchor.Fill);
        SensorBar.FillMethod = FillMethod.Horizontal;
        SensorBar.CornerRadius = Theme.Hud.SliderHeight / 2f;
        track.CornerRadius = Theme.Hud.SliderHeight / 2f;
        new Row(Theme.Hud.Gap, Edges.Symmetric(Theme.Hud.Gap * 1.5f, 0f), on: panel)
        {
            Label("SENSOR", Theme.Hud.Fonts.Label, 170f),
            track,
        }.Pin(Canvas, Anchor.Top, new Edges(Top: Theme.Hud.BannerTop));
        SensorPanel = panel.GameObject;
        // Only the panel is switched off; the track and bar go with it as its children.
        SensorPanel.SetActive(false);
    }
}
