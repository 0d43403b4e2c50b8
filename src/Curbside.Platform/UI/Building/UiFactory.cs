using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Icons;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Platform.UI.Building;

/// <summary>
/// Builds the standard user-interface pieces as object trees (a canvas, panels, labels, and controls with
/// their parts wired), coloured from a <see cref="UiPalette"/> (<see cref="UiPalette.Neutral"/> when none is
/// given). Each piece starts centred in its parent, or as a loose root when the parent is null, ready to be
/// given to a layout container (see <see cref="Layout.Container"/>) or pinned with <see cref="Layout.Pinning.Pin"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas spanning the window, scaled from <paramref name="reference"/> (1920×1080 when null).</summary>
    public static Canvas Canvas(string name, Vector2? reference = null, CanvasMatch match = CanvasMatch.Width, int sortOrder = 0)
    {
        var target = new GameObject(name);
        target.AddComponent<RectTransform>();
        var canvas = target.AddComponent<Canvas>();
        canvas.ReferenceResolution = reference ?? new Vector2(1920f, 1080f);
        canvas.Match = match;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element (a group or layout box) of <paramref name="size"/>.</summary>
    public static RectTransform Box(string name, Component? parent, Vector2 size)
    {
        var target = new GameObject(name);
        if (parent is not null)
            target.Transform.SetParent(parent.Transform, false);
        var rect = target.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A picture of <paramref name="size"/>.</summary>
    public static Image Image(string name, Component? parent, UiSprite sprite, Color color, Vector2 size)
    {
        var image = Box(name, parent, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A picture of <paramref name="size"/> showing <paramref name="icon"/>.</summary>
    public static Image Image(string name, Component? parent, Icon icon, Color color, Vector2 size)
    {
        var image = Image(name, parent, UiSprite.Rectangle, color, size);
        image.Icon = icon;
        return image;
    }

    /// <summary>A text label of <paramref name="size"/>.</summary>
    public static Text Label(string name, Component? parent, string value, float fontSize, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter, UiPalette? palette = null)
    {
        var text = Box(name, parent, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = (palette ?? UiPalette.Neutral).Text;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(string name, Component? parent, string label, Vector2 size, Color? color = null, UiPalette? palette = null)
    {
        var face = Image(name, parent, UiSprite.RoundedPanel, color ?? (palette ?? UiPalette.Neutral).Accent, size);
        face.CornerRadius = size.Y * 0.3f;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var text = Label("Label", face, label, size.Y * 0.42f, size, palette: palette);
        text.Rect().Stretch();
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill bar and a round knob.</summary>
    public static Slider Slider(string name, Component? parent, float min, float max, float value, Vector2 size, UiPalette? palette = null)
    {
        var colors = palette ?? UiPalette.Neutral;
        var track = Image(name, parent, UiSprite.RoundedPanel, colors.Track, size);
        track.CornerRadius = size.Y * 0.5f;
        var fill = Image("Fill", track, UiSprite.RoundedPanel, colors.Accent, Vector2.Zero);
        fill.CornerRadius = size.Y * 0.5f;
        fill.RaycastTarget = false;
        fill.Rect().SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        fill.Rect().Pivot = new Vector2(0f, 0.5f);
        var knobSize = size.Y * 1.6f;
        var knob = Image("Handle", track, UiSprite.Circle, colors.Text, new Vector2(knobSize));
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.Rect();
        slider.HandleRect = knob.Rect();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A check box with a label to its right; it shows <paramref name="checkmark"/> when on (a small filled square when null).</summary>
    public static Toggle Toggle(string name, Component? parent, string label, bool isOn, Vector2 size, UiPalette? palette = null, Icon? checkmark = null)
    {
        var colors = palette ?? UiPalette.Neutral;
        var row = Image(name, parent, UiSprite.Rectangle, Color.Clear, size);
        var box = Image("Box", row, UiSprite.RoundedPanel, colors.Track, new Vector2(size.Y));
        box.CornerRadius = size.Y * 0.2f;
        box.Pin(row, Anchor.Left);
        var check = checkmark is null
            ? Image("Checkmark", box, UiSprite.RoundedPanel, colors.Accent, new Vector2(size.Y * 0.5f))
            : Image("Checkmark", box, checkmark, colors.Accent, new Vector2(size.Y * 0.8f));
        check.CornerRadius = size.Y * 0.1f;
        check.RaycastTarget = false;
        Label("Label", row, label, size.Y * 0.6f, Vector2.Zero, TextAlignment.MiddleLeft, colors).Pin(row, Anchor.Fill, new Edges(Left: size.Y * 1.3f));
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A one-line text field with a hint shown while it is empty.</summary>
    public static InputField InputField(string name, Component? parent, string placeholder, int characterLimit, Vector2 size, UiPalette? palette = null)
    {
        var colors = palette ?? UiPalette.Neutral;
        var frame = Image(name, parent, UiSprite.RoundedPanel, colors.Field, size);
        frame.CornerRadius = size.Y * 0.2f;
        var inset = Edges.Symmetric(size.Y * 0.25f, 0f);
        var hint = Label("Placeholder", frame, placeholder, size.Y * 0.5f, Vector2.Zero, TextAlignment.MiddleLeft).Pin(frame, Anchor.Fill, inset);
        hint.Color = colors.Hint;
        var text = Label("Text", frame, string.Empty, size.Y * 0.5f, Vector2.Zero, TextAlignment.MiddleLeft).Pin(frame, Anchor.Fill, inset);
        text.Color = colors.FieldText;
        var field = frame.GameObject.AddComponent<InputField>();
        field.TargetGraphic = frame;
        field.CharacterLimit = characterLimit;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A control held down like a pedal, showing <paramref name="icon"/>.</summary>
    public static PressTrigger PressTrigger(string name, Component? parent, Icon icon, Color color, Vector2 size)
    {
        var face = Image(name, parent, icon, color, size);
        var trigger = face.GameObject.AddComponent<PressTrigger>();
        trigger.TargetGraphic = face;
        return trigger;
    }

    /// <summary>An on-screen steering wheel of <paramref name="diameter"/> showing <paramref name="face"/>, that feeds the axis "Horizontal".</summary>
    public static SteeringWheel SteeringWheel(string name, Component? parent, float diameter, Icon face, Color? color = null)
    {
        var image = Image(name, parent, face, color ?? UiPalette.Neutral.Text, new Vector2(diameter));
        return image.GameObject.AddComponent<SteeringWheel>();
    }
}
