using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>A straight stroke of <see cref="Thickness"/> from <see cref="From"/> to <see cref="To"/>, cut square at both ends.</summary>
public sealed record IconLine(Vector2 From, Vector2 To, float Thickness) : IconShape
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var along = To - From;
        var length = along.Length();
        if (length <= 0f)
            return float.PositiveInfinity;
        var direction = along / length;
        var offset = point - From;
        var local = new Vector2(Vector2.Dot(offset, direction) - length * 0.5f, direction.X * offset.Y - direction.Y * offset.X);
        return RoundedBox.Distance(local, new Vector2(length * 0.5f, Thickness * 0.5f), 0f);
    }
}
