using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Platform.UI.Building;

/// <summary>
/// Builds the standard user-interface pieces as object trees (a canvas, panels, labels, and controls with
/// their parts wired), for scene builders. Each piece starts centred in its parent; place it with
/// <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>Dark panel colour.</summary>
    public static Color PanelColor => new(0.11f, 0.13f, 0.19f, 0.92f);

    /// <summary>Colour of buttons and active parts.</summary>
    public static Color AccentColor => new(0.98f, 0.6f, 0.12f);

    /// <summary>Colour of tracks and empty boxes.</summary>
    public static Color TrackColor => new(0.26f, 0.29f, 0.38f);

    /// <summary>Colour of labels.</summary>
    public static Color TextColor => new(0.96f, 0.96f, 0.98f);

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
    public static RectTransform Box(string name, Component parent, Vector2 size)
    {
        var target = new GameObject(name);
        target.Transform.SetParent(parent.Transform, false);
        var rect = target.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A picture of <paramref name="size"/>.</summary>
    public static Image Image(string name, Component parent, UiSprite sprite, Color color, Vector2 size)
    {
        var image = Box(name, parent, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A text label of <paramref name="size"/>.</summary>
    public static Text Label(string name, Component parent, string value, float fontSize, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Box(name, parent, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = TextColor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(string name, Component parent, string label, Vector2 size, Color? color = null)
    {
        var face = Image(name, parent, UiSprite.RoundedPanel, color ?? AccentColor, size);
        face.CornerRadius = size.Y * 0.3f;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var text = Label("Label", face, label, size.Y * 0.42f, size);
        text.Rect().Stretch();
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill bar and a round knob.</summary>
    public static Slider Slider(string name, Component parent, float min, float max, float value, Vector2 size)
    {
        var track = Image(name, parent, UiSprite.RoundedPanel, TrackColor, size);
        track.CornerRadius = size.Y * 0.5f;
        var fill = Image("Fill", track, UiSprite.RoundedPanel, AccentColor, Vector2.Zero);
        fill.CornerRadius = size.Y * 0.5f;
        fill.RaycastTarget = false;
        fill.Rect().SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        fill.Rect().Pivot = new Vector2(0f, 0.5f);
        var knobSize = size.Y * 1.6f;
        var knob = Image("Handle", track, UiSprite.Circle, TextColor, new Vector2(knobSize));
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

    /// <summary>A check box with a label to its right.</summary>
    public static Toggle Toggle(string name, Component parent, string label, bool isOn, Vector2 size)
    {
        var row = Image(name, parent, UiSprite.Rectangle, Color.Clear, size);
        var box = Image("Box", row, UiSprite.RoundedPanel, TrackColor, new Vector2(size.Y));
        box.CornerRadius = size.Y * 0.2f;
        box.Rect().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y));
        var check = Image("Checkmark", box, UiSprite.Check, AccentColor, new Vector2(size.Y * 0.8f));
        check.RaycastTarget = false;
        var text = Label("Label", row, label, size.Y * 0.6f, new Vector2(size.X - size.Y * 1.3f, size.Y), TextAlignment.MiddleLeft);
        text.Rect().Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(size.X - size.Y * 1.3f, size.Y));
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A one-line text field with a hint shown while it is empty.</summary>
    public static InputField InputField(string name, Component parent, string placeholder, int characterLimit, Vector2 size)
    {
        var frame = Image(name, parent, UiSprite.RoundedPanel, new Color(0.95f, 0.95f, 0.97f), size);
        frame.CornerRadius = size.Y * 0.2f;
        var inset = new Vector2(size.X - size.Y * 0.5f, size.Y);
        var hint = Label("Placeholder", frame, placeholder, size.Y * 0.5f, inset, TextAlignment.MiddleLeft);
        hint.Color = new Color(0.5f, 0.52f, 0.58f);
        var text = Label("Text", frame, string.Empty, size.Y * 0.5f, inset, TextAlignment.MiddleLeft);
        text.Color = new Color(0.1f, 0.11f, 0.15f);
        var field = frame.GameObject.AddComponent<InputField>();
        field.TargetGraphic = frame;
        field.CharacterLimit = characterLimit;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A control held down like a pedal, showing <paramref name="sprite"/>.</summary>
    public static PressTrigger PressTrigger(string name, Component parent, UiSprite sprite, Color color, Vector2 size)
    {
        var face = Image(name, parent, sprite, color, size);
        var trigger = face.GameObject.AddComponent<PressTrigger>();
        trigger.TargetGraphic = face;
        return trigger;
    }

    /// <summary>An on-screen steering wheel of <paramref name="diameter"/> that feeds the axis "Horizontal".</summary>
    public static SteeringWheel SteeringWheel(string name, Component parent, float diameter, Color? color = null)
    {
        var face = Image(name, parent, UiSprite.SteeringWheel, color ?? TextColor, new Vector2(diameter));
        return face.GameObject.AddComponent<SteeringWheel>();
    }
}
