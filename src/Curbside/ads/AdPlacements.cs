using Curbside.Platform.Ads;

namespace Curbside.Ads;

/// <summary>Where the standard banner sits.</summary>
public enum BannerPos
{
    /// <summary>Top-left corner.</summary>
    TopLeft = 0,
    /// <summary>Top edge, centred.</summary>
    TopCenter = 1,
    /// <summary>Top-right corner.</summary>
    TopRight = 2,
    /// <summary>Bottom-left corner.</summary>
    BottomLeft = 3,
    /// <summary>Bottom edge, centred.</summary>
    BottomCenter = 4,
    /// <summary>Bottom-right corner.</summary>
    BottomRight = 5,
}

/// <summary>Where the first medium rectangle sits.</summary>
public enum Native1Pose
{
    /// <summary>Top-left corner.</summary>
    TopLeft = 0,
    /// <summary>Top edge, centred.</summary>
    TopCenter = 1,
    /// <summary>Top-right corner.</summary>
    TopRight = 2,
    /// <summary>Bottom-left corner.</summary>
    BottomLeft = 3,
    /// <summary>Bottom edge, centred.</summary>
    BottomCenter = 4,
    /// <summary>Bottom-right corner.</summary>
    BottomRight = 5,
}

/// <summary>Where the second medium rectangle sits.</summary>
public enum Native2Pose
{
    /// <summary>Top-left corner.</summary>
    TopLeft = 0,
    /// <summary>Top edge, centred.</summary>
    TopCenter = 1,
    /// <summary>Top-right corner.</summary>
    TopRight = 2,
    /// <summary>Bottom-left corner.</summary>
    BottomLeft = 3,
    /// <summary>Bottom edge, centred.</summary>
    BottomCenter = 4,
    /// <summary>Bottom-right corner.</summary>
    BottomRight = 5,
}

/// <summary>The network's placements for the three authored position settings, which share their six values.</summary>
public static class AdPlacements
{
    /// <summary>The network position of a position value 0–5 (top-left … bottom-right).</summary>
    public static AdPosition ToNetwork(int value) => value switch
    {
        0 => AdPosition.TopLeft,
        1 => AdPosition.Top,
        2 => AdPosition.TopRight,
        3 => AdPosition.BottomLeft,
        4 => AdPosition.Bottom,
        _ => AdPosition.BottomRight,
    };

    /// <summary>
    /// The position a "change position" request asks for: 1 top-right, 2 bottom-right, 3 top, 4 bottom, and
    /// 5 top-left where the advert allows it; any other value keeps the advert where it is (null).
    /// </summary>
    public static AdPosition? FromRequest(int pos, bool allowsTopLeft) => pos switch
    {
        1 => AdPosition.TopRight,
        2 => AdPosition.BottomRight,
        3 => AdPosition.Top,
        4 => AdPosition.Bottom,
        5 when allowsTopLeft => AdPosition.TopLeft,
        _ => null,
    };
}
