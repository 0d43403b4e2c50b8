using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes.Gameplay;

/// <summary>
/// The result panels over the driving view, for both rule sets: the level run's cleared, failed, revive-hold and
/// random-car panels with the hit counter and the TIME bar, and the in-game screens' won, game-over and pause
/// screens. Every panel is built in every level; only the active rules ever show theirs.
/// </summary>
public sealed partial class ResultPanels
{
    ResultPanels(Canvas canvas) => Canvas = canvas;

    /// <summary>The canvas the panels are on (the HUD's).</summary>
    public Canvas Canvas { get; }

    /// <summary>Builds every result panel on <paramref name="hud"/>'s canvas, all hidden.</summary>
    public static ResultPanels Build(DrivingHud hud)
    {
        var panels = new ResultPanels(hud.Canvas);
        panels.BuildCounters();
        panels.BuildCleared();
        panels.BuildFailed();
        panels.BuildHold();
        panels.BuildRandomCar();
        panels.BuildScreens();
        return panels;
    }

    /// <summary>A box the size of <paramref name="element"/> for a layout, with the element in it waiting at <paramref name="away"/> from its home.</summary>
    static RectTransform Slot(Component element, Vector2 away)
    {
        var rect = element.Rect();
        var slot = UiFactory.Box(element.Name + " Slot", null, rect.SizeDelta);
        element.Pin(slot, Anchor.Center);
        rect.AnchoredPosition = away;
        return slot;
    }

    /// <summary>A box the size of <paramref name="element"/> for a layout, with the element in it at scale 0, waiting to grow.</summary>
    static RectTransform Grower(Component element, float fullScale = 1f)
    {
        var rect = element.Rect();
        var slot = UiFactory.Box(element.Name + " Slot", null, rect.SizeDelta * fullScale);
        element.Pin(slot, Anchor.Center);
        rect.LocalScale = Vector3.Zero;
        return slot;
    }

    /// <summary>A button with a picture before its label.</summary>
    static Button IconTextButton(string label, Platform.UI.Icons.Icon icon, Platform.Rendering.Color face, Vector2? size = null)
    {
        var button = DrivingHud.TextButton(label, face);
        var rect = button.Rect();
        if (size is { } wanted)
            rect.SizeDelta = wanted;
        var iconSize = new Vector2(rect.SizeDelta.Y * 0.55f);
        var picture = UiFactory.Image(label + " Icon", null, icon, Theme.Hud.Control, iconSize).Pin(button, Anchor.Left, new Edges(Left: rect.SizeDelta.Y * 0.3f));
        picture.RaycastTarget = false;
        if (button.GetComponentInChildren<Text>() is { } text)
            text.Rect().AnchoredPosition = new Vector2(iconSize.X * 0.45f, 0f);
        return button;
    }

    /// <summary>A line of a result card: a caption on the left, a value on the right.</summary>
    static Image Line(string name, string caption, Text value, float width)
    {
        var line = UiFactory.Image(name, null, UiSprite.RoundedPanel, Theme.Hud.Backdrop, new Vector2(width, 96f));
        line.CornerRadius = 30f;
        _ = new Row(Theme.Hud.Gap, Edges.Symmetric(Theme.Hud.Gap * 1.5f, 0f), on: line)
        {
            DrivingHud.Label(caption, Theme.Hud.Fonts.Label, width * 0.6f),
            LayoutItem.Space(0f).Grow(),
            value,
        };
        return line;
    }

    /// <summary>A frame in <paramref name="colour"/> around <paramref name="content"/>, pinned to the middle of <paramref name="panel"/>; it fades in while the card inside it pops up.</summary>
    static Image Frame(string name, Container content, Platform.Rendering.Color colour, Component panel)
    {
        var frame = UiFactory.Image(name, null, UiSprite.RoundedPanel, colour, default);
        frame.CornerRadius = Theme.Hud.Card.Radius + FrameWidth;
        frame.Alpha = 0f;
        new Column(0f, new Edges(FrameWidth), Align.Center, on: frame) { content }.Pin(panel, Anchor.Center);
        return frame;
    }

    /// <summary>Width of the frame around a result card.</summary>
    const float FrameWidth = 14f;

    static Image Star(string name, float size) => UiFactory.Image(name, null, GameIcons.Star, Theme.Colors.Gold, new Vector2(size));
}
