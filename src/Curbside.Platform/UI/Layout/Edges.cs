namespace Curbside.Platform.UI.Layout;

/// <summary>Distances from the four sides of a rectangle, in canvas units: a container's padding or an element's margin.</summary>
public readonly record struct Edges(float Left = 0f, float Top = 0f, float Right = 0f, float Bottom = 0f)
{
    /// <summary>The same distance on every side.</summary>
    public Edges(float all) : this(all, all, all, all)
    {
    }

    /// <summary>One distance left and right, another top and bottom.</summary>
    public static Edges Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;

    /// <summary>The same distance on every side.</summary>
    public static implicit operator Edges(float all) => new(all);
}
