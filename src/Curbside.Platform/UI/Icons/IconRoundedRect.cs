using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>A rectangle from its top-left corner and size, its corners rounded by <see cref="Radius"/> (0 for square corners).</summary>
public sealed record IconRoundedRect(float X, float Y, float Width, float Height, float Radius = 0f) : IconShape
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point) => RoundedBox.Distance(point - new Vector2(X + Width * 0.5f, Y + Height * 0.5f), new Vector2(Width * 0.5f, Height * 0.5f), Radius);
}
