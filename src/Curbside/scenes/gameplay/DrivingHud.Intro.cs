using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes.Gameplay;

/// <summary>The intro's overlay: the level's name and the count-down.</summary>
public sealed partial class DrivingHud
{
    /// <summary>The intro's overlay.</summary>
    public GameObject CutscenePanel { get; private set; } = null!;

    /// <summary>The count-down digit ("3", "2", "1", "Go").</summary>
    public Text CountdownText { get; private set; } = null!;

    /// <summary>The level's caption on the intro.</summary>
    public Text IntroCaption { get; private set; } = null!;

    /// <summary>Builds the overlay: the digit in the middle, the caption on a band near the bottom.</summary>
    void BuildIntro()
    {
        var overlay = UiFactory.Box("CutscenePanel", Canvas, default).Pin(Canvas, Anchor.Fill);
        CutscenePanel = overlay.GameObject;
        CountdownText = Label(string.Empty, Theme.Hud.Fonts.Countdown, 900f).Pin(overlay, Anchor.Center);
        var band = UiFactory.Image("IntroBand", null, UiSprite.Rectangle, Theme.Hud.Backdrop, new System.Numerics.Vector2(0f, 170f)).Pin(overlay, Anchor.StretchBottom, new Edges(Bottom: 120f));
        IntroCaption = Label(string.Empty, Theme.Hud.Fonts.Title, 2000f).Pin(band, Anchor.Center);
    }
}
