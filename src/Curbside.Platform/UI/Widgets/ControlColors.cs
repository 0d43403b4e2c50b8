using Curbside.Platform.Rendering;

namespace Curbside.Platform.UI.Widgets;

/// <summary>The tints a control multiplies into its graphic in each of its states.</summary>
public readonly record struct ControlColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White at rest, slightly darker under the mouse, darker when pressed, faded when disabled.</summary>
    public static ControlColors Default => new(
        Color.White,
        new Color(0.92f, 0.92f, 0.92f),
        new Color(0.72f, 0.72f, 0.72f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
