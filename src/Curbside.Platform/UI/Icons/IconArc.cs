using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>
/// Part of a ring: the band between <see cref="InnerRadius"/> and <see cref="OuterRadius"/> from <see cref="StartDegrees"/>
/// to <see cref="EndDegrees"/>, measured from pointing right and turning clockwise on screen (90 points down).
/// </summary>
public sealed record IconArc(Vector2 Center, float InnerRadius, float OuterRadius, float StartDegrees, float EndDegrees) : IconShape
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var offset = point - Center;
        var reach = offset.Length();
        var band = MathF.Max(reach - OuterRadius, InnerRadius - reach);
        var halfSpan = Math.Clamp(MathF.Abs(EndDegrees - StartDegrees), 0f, 360f) * 0.5f * MathF.PI / 180f;
        var middle = (StartDegrees + EndDegrees) * 0.5f * MathF.PI / 180f;
        // Turn the offset so that the middle of the arc points along +y, then fold it onto the right half.
        var (sin, cos) = MathF.SinCos(MathF.PI * 0.5f - middle);
        var turned = new Vector2(MathF.Abs(offset.X * cos - offset.Y * sin), offset.X * sin + offset.Y * cos);
        var edge = new Vector2(MathF.Sin(halfSpan), MathF.Cos(halfSpan));
        var toEdge = (turned - edge * MathF.Max(Vector2.Dot(turned, edge), 0f)).Length();
        var wedge = toEdge * MathF.Sign(edge.Y * turned.X - edge.X * turned.Y);
        return MathF.Max(band, wedge);
    }
}
