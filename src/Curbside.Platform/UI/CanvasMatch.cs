namespace Curbside.Platform.UI;

/// <summary>Which side of the window a canvas keeps in proportion to its reference resolution.</summary>
public enum CanvasMatch
{
    /// <summary>The canvas spans its reference width exactly; its height follows the window's aspect.</summary>
    Width,
    /// <summary>The canvas spans its reference height exactly; its width follows the window's aspect.</summary>
    Height,
    /// <summary>A blend between the two, set by <see cref="Canvas.MatchBlend"/> (0 width, 1 height).</summary>
    Blend,
}
