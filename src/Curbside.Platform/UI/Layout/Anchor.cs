namespace Curbside.Platform.UI.Layout;

/// <summary>Where an element sits in its parent: one of nine points, a band stretched along one side or through the middle, or the whole parent.</summary>
public enum Anchor
{
    /// <summary>The top-left corner.</summary>
    TopLeft,
    /// <summary>The middle of the top edge.</summary>
    Top,
    /// <summary>The top-right corner.</summary>
    TopRight,
    /// <summary>The middle of the left edge.</summary>
    Left,
    /// <summary>The centre.</summary>
    Center,
    /// <summary>The middle of the right edge.</summary>
    Right,
    /// <summary>The bottom-left corner.</summary>
    BottomLeft,
    /// <summary>The middle of the bottom edge.</summary>
    Bottom,
    /// <summary>The bottom-right corner.</summary>
    BottomRight,
    /// <summary>Along the top edge, the full width.</summary>
    StretchTop,
    /// <summary>Through the vertical middle, the full width.</summary>
    StretchMiddle,
    /// <summary>Along the bottom edge, the full width.</summary>
    StretchBottom,
    /// <summary>Along the left edge, the full height.</summary>
    StretchLeft,
    /// <summary>Through the horizontal centre, the full height.</summary>
    StretchCenter,
    /// <summary>Along the right edge, the full height.</summary>
    StretchRight,
    /// <summary>The whole parent.</summary>
    Fill,
}
