using Curbside.Platform.Rendering;

namespace Curbside.Platform.UI.Building;

/// <summary>The colours <see cref="UiFactory"/> gives the parts of its widgets; a game passes its own, the defaults are plain greys and blue.</summary>
public sealed record UiPalette
{
    /// <summary>Plain greys with a blue accent, for tools and tests that bring no look of their own.</summary>
    public static UiPalette Neutral { get; } = new();

    /// <summary>Button faces, slider fills and check marks.</summary>
    public Color Accent { get; init; } = new(0.25f, 0.45f, 0.8f);

    /// <summary>Slider tracks and empty check boxes.</summary>
    public Color Track { get; init; } = new(0.3f, 0.3f, 0.33f);

    /// <summary>Labels, slider knobs and the steering wheel.</summary>
    public Color Text { get; init; } = new(0.95f, 0.95f, 0.95f);

    /// <summary>The face of a text field.</summary>
    public Color Field { get; init; } = new(0.95f, 0.95f, 0.95f);

    /// <summary>The text typed into a field.</summary>
    public Color FieldText { get; init; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>A field's hint while it is empty.</summary>
    public Color Hint { get; init; } = new(0.5f, 0.5f, 0.5f);
}
