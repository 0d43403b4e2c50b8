using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>
/// One part of a prop as seen from straight above, in the prop's own frame (X to its right, Z ahead, metres): a
/// rectangle of <see cref="Size"/> round <see cref="Centre"/>, or the ellipse in it when <see cref="Round"/>.
/// </summary>
public readonly record struct PlanPiece(Vector2 Centre, Vector2 Size, Color Colour, bool Round = false)
{
    /// <summary>A piece in the middle of the prop.</summary>
    public static PlanPiece Middle(float width, float length, Color colour, bool round = false) => new(Vector2.Zero, new Vector2(width, length), colour, round);
}
