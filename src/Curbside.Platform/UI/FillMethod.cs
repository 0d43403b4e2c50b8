namespace Curbside.Platform.UI;

/// <summary>How much of an image shows for its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image shows; the fill amount is ignored.</summary>
    None,
    /// <summary>The image shows from its left edge to the fill amount of its width.</summary>
    Horizontal,
    /// <summary>A pie of the image shows, from the top, sweeping the fill amount of a full turn.</summary>
    Radial360,
}
