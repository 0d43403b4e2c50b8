using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>A band between two circles round one centre.</summary>
public sealed record IconRing(Vector2 Center, float InnerRadius, float OuterRadius) : IconShape
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var reach = Vector2.Distance(point, Center);
        return MathF.Max(reach - OuterRadius, InnerRadius - reach);
    }
}
