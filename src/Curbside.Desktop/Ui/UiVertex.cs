using System.Numerics;
using System.Runtime.InteropServices;

namespace Curbside.Desktop.Ui;

/// <summary>
/// One corner of an interface triangle: where it is in the window, where it is in its shape (box units about the
/// centre for plain shapes, texture coordinates for icons and glyphs), the shape's parameters, and the tint.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Local, Vector4 Shape, uint Color)
{
    /// <summary>Size of one vertex in the buffer, in bytes.</summary>
    public const int Stride = 36;

    /// <summary>The outline width that leaves a shape filled.</summary>
    public const float Filled = 1e9f;

    /// <summary>The parameters of a picture from the icon atlas (a plain shape's start with its positive half-width).</summary>
    public static readonly Vector4 IconPicture = new(-1f, 0f, 0f, 0f);

    /// <summary>The parameters of a character from the font texture.</summary>
    public static readonly Vector4 GlyphPicture = new(-2f, 0f, 0f, 0f);
}
