namespace Curbside.Platform.Rendering;

/// <summary>A part of the screen or target texture in 0..1 units, origin at the top-left corner.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
