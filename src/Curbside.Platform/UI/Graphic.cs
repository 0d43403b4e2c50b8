using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.UI;

/// <summary>
/// A visible user-interface element: a colour (its alpha may go above 1, which shows as opaque) and
/// whether pointers hit it. It draws in the rectangle of its object's <see cref="UI.RectTransform"/>.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour the element is drawn in (a picture's tint, a text's colour).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity: 0 invisible, 1 (or more) opaque.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether pointers hit the element (and so do not reach what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour that the state of a control (hover, pressed, disabled) multiplies in.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour the element shows now: its own colour times the control-state tint.</summary>
    public Color DrawColor => Color * StateTint;
}
