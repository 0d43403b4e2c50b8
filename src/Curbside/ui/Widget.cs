using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Icons;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui.Icons;

namespace Curbside.Ui;

/// <summary>
/// The game's widgets in the game's look: each comes loose, sized from <see cref="Theme"/> (only a width is
/// asked where the theme cannot know it), ready to be put in a <see cref="Row"/>, <see cref="Column"/> or
/// <see cref="Grid"/>, or pinned to an anchor.
/// </summary>
public static class Widget
{
    /// <summary>A canvas over the window with the screen background behind everything.</summary>
    public static Canvas Screen(string name)
    {
        var canvas = UiFactory.Canvas(name);
        Cover("Background", canvas, Theme.Colors.Background);
        return canvas;
    }

    /// <summary>A plain picture in <paramref name="color"/> over the whole of <paramref name="parent"/>: a background, or a dim that keeps pointers from what lies behind.</summary>
    public static Image Cover(string name, Component parent, Color color)
        => UiFactory.Image(name, null, UiSprite.Rectangle, color, Vector2.Zero).Pin(parent, Anchor.Fill);

    /// <summary>A text in <paramref name="style"/>; the width matters only where no container stretches it.</summary>
    public static Text Label(string value, TextStyle style, float width = 0f)
    {
        var text = UiFactory.Label("Label", null, value, style.Size, new Vector2(width, style.Height), style.Alignment, Theme.Palette);
        text.Color = style.Color;
        text.Wrap = style.Wrap;
        return text;
    }

    /// <summary>A panel in <paramref name="style"/>; a zero width or height is left to the container it goes in.</summary>
    public static Image Panel(string name, PanelStyle style, float width = 0f, float height = 0f)
    {
        var panel = UiFactory.Image(name, null, UiSprite.RoundedPanel, style.Color, new Vector2(width, height));
        panel.CornerRadius = style.Radius;
        return panel;
    }

    /// <summary>A rounded card in the theme's card look; a zero width or height is left to the container it goes in.</summary>
    public static Image Card(string name, float width = 0f, float height = 0f) => Panel(name, Theme.Panels.Card, width, height);

    /// <summary>A button with a label.</summary>
    public static Button Button(string label, ButtonStyle style)
        => UiFactory.Button(label, null, label, style.Size, style.Face, Theme.Palette);

    /// <summary>A picture that works as a button.</summary>
    public static Button IconButton(string name, Icon icon, ButtonStyle style) => Clickable(Icon(name, icon, style.Face, style.Size));

    /// <summary>Makes <paramref name="face"/> work as a button, which tints it when hovered and pressed.</summary>
    public static Button Clickable(Image face)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A plain shape of <paramref name="size"/> in <paramref name="color"/>.</summary>
    public static Image Icon(string name, UiSprite shape, Color color, Vector2 size)
        => UiFactory.Image(name, null, shape, color, size);

    /// <summary>One of the game's icons at <paramref name="size"/>, tinted <paramref name="color"/>.</summary>
    public static Image Icon(string name, Icon icon, Color color, Vector2 size)
        => UiFactory.Image(name, null, icon, color, size);

    /// <summary>A rounded bar of <paramref name="size"/>: a track and, over it, a fill in <paramref name="fill"/> that grows from the left, empty to start with.</summary>
    public static (Image Track, Image Fill) FillBar(string trackName, string fillName, Vector2 size, Color fill)
    {
        var track = Icon(trackName, UiSprite.RoundedPanel, Theme.Colors.Track, size);
        track.CornerRadius = size.Y / 2f;
        var bar = Icon(fillName, UiSprite.RoundedPanel, fill, Vector2.Zero).Pin(track, Anchor.Fill);
        bar.CornerRadius = size.Y / 2f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return (track, bar);
    }

    /// <summary>A slider of <paramref name="width"/> from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Slider Slider(string name, float min, float max, float value, float width)
        => UiFactory.Slider(name, null, min, max, value, new Vector2(width, Theme.Controls.SliderHeight), Theme.Palette);

    /// <summary>A check box with a label; the width matters only where no container stretches it.</summary>
    public static Toggle Toggle(string label, bool isOn, float width = 0f, float height = Theme.Controls.ToggleHeight)
        => UiFactory.Toggle(label, null, label, isOn, new Vector2(width, height), Theme.Palette, GameIcons.Check);

    /// <summary>A one-line text field showing <paramref name="hint"/> while it is empty; the width matters only where no container stretches it.</summary>
    public static InputField Field(string name, string hint, int characterLimit, float width = 0f)
        => UiFactory.InputField(name, null, hint, characterLimit, new Vector2(width, Theme.Controls.FieldHeight), Theme.Palette);
}
