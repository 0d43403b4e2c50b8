namespace Curbside.Desktop.Ui;

/// <summary>Which of the interface's two shaders draws a triangle.</summary>
public enum UiLayer
{
    /// <summary>Plain shapes worked out from their outlines (boxes, rounded boxes, ellipses and their outlines).</summary>
    Shapes,
    /// <summary>Icons from the atlas, characters from the font texture, and small plain shapes drawn over them.</summary>
    Pictures,
}
