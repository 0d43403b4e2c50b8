using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Icons;

namespace Curbside.Platform.UI;

/// <summary>
/// One element to draw: a box of <see cref="Width"/> × <see cref="Height"/> with its origin at the top-left and
/// y down, placed in the window by <see cref="Box"/> (which carries position, scale and rotation), and what to
/// draw in it.
/// </summary>
public readonly record struct UiDrawCommand
{
    /// <summary>Picture or text.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>Matrix from the box (origin top-left, y down, canvas units) to window pixels.</summary>
    public Matrix3x2 Box { get; init; }

    /// <summary>Width of the box in canvas units.</summary>
    public float Width { get; init; }

    /// <summary>Height of the box in canvas units.</summary>
    public float Height { get; init; }

    /// <summary>Colour to draw in, alpha clamped to 0..1.</summary>
    public Color Color { get; init; }

    /// <summary>The plain shape of an image that shows no icon.</summary>
    public UiSprite Sprite { get; init; }

    /// <summary>The icon of an image, or null.</summary>
    public Icon? Icon { get; init; }

    /// <summary>Corner radius of a rounded panel, in canvas units.</summary>
    public float CornerRadius { get; init; }

    /// <summary>How the fill amount cuts the picture.</summary>
    public FillMethod FillMethod { get; init; }

    /// <summary>The part of the picture that shows, 0..1.</summary>
    public float FillAmount { get; init; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; init; }

    /// <summary>Line height of a text, in canvas units.</summary>
    public float FontSize { get; init; }

    /// <summary>Where the text sits in the box.</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>Whether the text wraps at the box's width.</summary>
    public bool Wrap { get; init; }

    /// <summary>Character index at which to draw a caret, or -1.</summary>
    public int CaretIndex { get; init; }
}
