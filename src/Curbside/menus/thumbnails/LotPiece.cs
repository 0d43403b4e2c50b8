using System.Numerics;

namespace Curbside.Menus.Thumbnails;

/// <summary>
/// One piece of a level's thumbnail in the picture's unit square: a rectangle round <see cref="Centre"/> with half
/// sizes <see cref="Half"/> along the unit axis <see cref="Across"/> and the one square to it, or the ellipse in it.
/// </summary>
public readonly record struct LotPiece(Vector2 Centre, Vector2 Half, Vector2 Across, bool Round)
{
    /// <summary>How far the piece reaches from its centre at most.</summary>
    public float Reach => Half.Length();

    /// <summary>Signed distance from <paramref name="point"/> to the piece's outline: negative inside.</summary>
    public float Distance(Vector2 point)
    {
        var offset = point - Centre;
        var local = new Vector2(MathF.Abs(Vector2.Dot(offset, Across)), MathF.Abs(Vector2.Dot(offset, new Vector2(-Across.Y, Across.X))));
        if (Round)
        {
            var smaller = MathF.Min(Half.X, Half.Y);
            return ((local / Half).Length() - 1f) * smaller;
        }
        var beyond = local - Half;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
    }
}
