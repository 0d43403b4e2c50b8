using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>One shape of an <see cref="Icon"/>, in the icon's unit square (y down), with its paint.</summary>
public abstract record IconShape
{
    /// <summary>How the shape is coloured from the image's tint.</summary>
    public IconPaint Paint { get; init; } = IconPaint.Tint;

    /// <summary>Signed distance from <paramref name="point"/> to the shape's outline, in unit-square units: negative inside.</summary>
    public abstract float Distance(Vector2 point);
}
