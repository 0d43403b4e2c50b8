using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>
/// A prop that is one box built to the placed size, in a paintable, optionally textured material, with a box collider
/// of the same size; <paramref name="label"/> names its object and material, <paramref name="obstacle"/> says whether
/// touching it is a hit and <paramref name="colour"/> is its paint when the file gives none.
/// </summary>
public abstract class SizedBlock(string kind, string label, bool obstacle, Color colour) : Prop(kind, PropOptions.Colour, PropOptions.Size)
{
    /// <summary>Its surface texture, if any.</summary>
    protected virtual Texture2D? Texture => null;

    /// <summary>How often the texture repeats across the faces of a block of <paramref name="size"/>.</summary>
    protected virtual Vector2 Tiling(Vector3 size) => Vector2.One;

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var size = placed.Size!.Value;
        var root = PropParts.Root(placed, label, obstacle);
        var tiling = Texture is null ? default : Tiling(size);
        var material = kit.Material(label, placed.Colour ?? colour, () => new Material(label) { MainTexture = Texture, Smoothness = 0.2f }, tiling);
        PropParts.Show(root, PropParts.StandingBlock(size, label), material);
        PropParts.StandingBox(root, size);
        Dress(root, size, kit);
        return root;
    }

    /// <summary>Adds whatever else the block shows (windows, say).</summary>
    protected virtual void Dress(GameObject root, Vector3 size, PropKit kit)
    {
    }

    /// <summary>How many times a texture of <paramref name="metres"/> fits across <paramref name="length"/>, at least once.</summary>
    protected static float Repeats(float length, float metres) => MathF.Max(1f, MathF.Round(length / metres));

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(placed.Size!.Value.X, placed.Size!.Value.Z, placed.Colour ?? colour)];
}
