namespace Curbside.Platform.UI;

/// <summary>A text label in the game's font: content, size in canvas units, colour, alignment and wrapping.</summary>
public sealed class Text : Graphic
{
    string value = string.Empty;

    /// <summary>The text shown; "\n" starts a new line.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Whether long lines break at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Where a text field's caret stands (a character index), or -1 for none.</summary>
    internal int CaretIndex { get; set; } = -1;
}
