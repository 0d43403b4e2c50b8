namespace Curbside.Desktop.Ui;

/// <summary>What a triangle of the interface shows, which decides the layers that can draw it.</summary>
public enum UiPiece
{
    /// <summary>One colour, all of it inside its shape.</summary>
    Fill,
    /// <summary>A plain shape with its smoothed outline.</summary>
    Shape,
    /// <summary>An icon's picture.</summary>
    Icon,
    /// <summary>A character.</summary>
    Glyph,
}
