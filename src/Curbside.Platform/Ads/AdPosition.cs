namespace Curbside.Platform.Ads;

/// <summary>Where a banner or a rectangle sits on the screen.</summary>
public enum AdPosition
{
    /// <summary>Top-left corner.</summary>
    TopLeft,
    /// <summary>Top edge, centred.</summary>
    Top,
    /// <summary>Top-right corner.</summary>
    TopRight,
    /// <summary>Bottom-left corner.</summary>
    BottomLeft,
    /// <summary>Bottom edge, centred.</summary>
    Bottom,
    /// <summary>Bottom-right corner.</summary>
    BottomRight,
}
