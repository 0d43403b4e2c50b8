namespace Curbside.Platform.UI.Icons;

/// <summary>
/// A picture made of shapes in a unit square (0..1, origin top-left, y down), drawn back to front in the largest square
/// centred in an image's box. The game defines its icons this way, so a new icon needs no drawing code anywhere.
/// </summary>
public sealed class Icon
{
    /// <summary>An icon called <paramref name="name"/> made of <paramref name="shapes"/>, first one at the back.</summary>
    public Icon(string name, params IconShape[] shapes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (shapes.Length == 0)
            throw new ArgumentException($"Icon {name} has no shapes.", nameof(shapes));
        Name = name;
        Shapes = shapes;
    }

    /// <summary>The name shown where icons are listed.</summary>
    public string Name { get; }

    /// <summary>The shapes, back to front.</summary>
    public IReadOnlyList<IconShape> Shapes { get; }

    /// <summary>The most pixels across the icon is painted at; shown larger it is stretched from that painting, so a busy picture that need not be sharp keeps its room in the atlas small.</summary>
    public int MaxPaintedSide { get; init; } = int.MaxValue;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
