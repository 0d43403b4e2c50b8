namespace Curbside.Platform.Rendering;

/// <summary>The built-in shapes. Each fits a unit box centred on its origin unless said otherwise.</summary>
public enum PrimitiveType
{
    /// <summary>A 1 × 1 × 1 box.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 1 standing on the Y axis.</summary>
    Cylinder,
    /// <summary>A flat 1 × 1 square in X and Z, facing +Y.</summary>
    Plane,
    /// <summary>A flat 1 × 1 square in X and Y, facing −Z (towards a camera that looks along +Z).</summary>
    Quad,
    /// <summary>A cone of base diameter 1 and height 1, base down, tip up.</summary>
    Cone,
    /// <summary>A 1 × 1 × 1 box with edges rounded to a radius of 0.1.</summary>
    RoundedCube,
}
