using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>A filled circle.</summary>
public sealed record IconCircle(Vector2 Center, float Radius) : IconShape
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point) => Vector2.Distance(point, Center) - Radius;
}
