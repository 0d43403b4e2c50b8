namespace Curbside.Platform.Rendering;

/// <summary>How a material is shaded.</summary>
public enum MaterialShader
{
    /// <summary>Lit by the ambient colour, the sun and the lamps, with shadows and fog.</summary>
    Lit,
    /// <summary>Shows its colour as it is (beams, markers, glowing bulbs); fog still applies.</summary>
    Unlit,
    /// <summary>
    /// Lit by the ambient colour and the sun alone, worked out at its corners, with fog: no lamps, no shadows, no
    /// highlights. For what is seen close up over much of the view and needs no more, such as the inside of a car.
    /// </summary>
    VertexLit,
}

/// <summary>How a material covers what is behind it.</summary>
public enum MaterialBlend
{
    /// <summary>Solid.</summary>
    Opaque,
    /// <summary>Mixed with what is behind by its alpha; drawn after the solid ones, far to near.</summary>
    Transparent,
    /// <summary>Added to what is behind (light beams, glows).</summary>
    Additive,
}
