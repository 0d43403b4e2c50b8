using Curbside.Platform.Rendering;

namespace Curbside.Platform.UI.Icons;

/// <summary>
/// The colour of one shape of an icon, worked out from the image's tint: <see cref="TintShare"/> of the tint plus
/// the added colour (<see cref="AddedR"/>, <see cref="AddedG"/>, <see cref="AddedB"/>). That covers the tint itself, darker and lighter shades of it and fixed colours, so one picture
/// serves every tint. The alpha always comes from the tint.
/// </summary>
public readonly record struct IconPaint(float TintShare, float AddedR, float AddedG, float AddedB)
{
    /// <summary>The tint as it is.</summary>
    public static IconPaint Tint => new(1f, 0f, 0f, 0f);

    /// <summary>The tint darkened to <paramref name="factor"/> of its brightness (0 black, 1 the tint).</summary>
    public static IconPaint Shade(float factor) => new(factor, 0f, 0f, 0f);

    /// <summary>The tint moved <paramref name="amount"/> of the way towards white.</summary>
    public static IconPaint Lighten(float amount) => new(1f - amount, amount, amount, amount);

    /// <summary>A colour that ignores the tint (but not its alpha).</summary>
    public static IconPaint Fixed(Color color) => new(0f, color.R, color.G, color.B);

    /// <summary>The colour this paint gives under <paramref name="tint"/>.</summary>
    public Color Under(Color tint) => new(tint.R * TintShare + AddedR, tint.G * TintShare + AddedG, tint.B * TintShare + AddedB, tint.A);
}
