namespace Curbside.Desktop.Ui;

/// <summary>What the interface shader draws for a vertex (its number goes in the vertex's shape.w).</summary>
public enum UiShapeKind
{
    /// <summary>A rectangle with optionally rounded corners, worked out in the shader.</summary>
    Box,
    /// <summary>A filled ellipse, worked out in the shader.</summary>
    Ellipse,
    /// <summary>An ellipse outline, worked out in the shader.</summary>
    Ring,
    /// <summary>A picture from the icon atlas.</summary>
    Icon,
    /// <summary>A character from the font texture.</summary>
    Glyph,
}
