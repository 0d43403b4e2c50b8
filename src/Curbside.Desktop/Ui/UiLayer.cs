namespace Curbside.Desktop.Ui;

/// <summary>
/// The interface's shaders, in the order a batch draws them. Each pixel pays only for what its layer's shader does,
/// so most triangles go to the cheapest layer that can draw them; <see cref="Mixed"/> can draw anything and takes
/// what must go over a later layer's waiting triangles.
/// </summary>
public enum UiLayer
{
    /// <summary>The inside of a plain shape, one colour with no edge to smooth.</summary>
    Fill,
    /// <summary>Plain shapes worked out from their outlines (boxes, rounded boxes, ellipses and their outlines).</summary>
    Shapes,
    /// <summary>Icons from the icon atlas.</summary>
    Icons,
    /// <summary>Characters from the font texture.</summary>
    Glyphs,
    /// <summary>Any of the above, for triangles that must be drawn over waiting triangles of a later layer.</summary>
    Mixed,
}
