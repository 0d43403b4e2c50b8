/*
 * Builds a fence as one mesh of posts and rails, fitted to the placed length and height, with a
 * single box collider. Build and Plan both need the size and fall back to the same stain; fences
 * of one colour share the kit's material.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A wooden fence along X, <c>size</c> long and high (the thickness is not used), with a post every two metres and two rails; touching it is a hit.</summary>
public sealed class Fence() : Prop("fence", PropOptions.Colour, PropOptions.Size)
{
    const float PostSpacing = 2f;
    static readonly Color Stain = new(0.45f, 0.33f, 0.2f);

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var size = placed.Size!.Value;
        var root = PropParts.Root(placed, "Fence", obstacle: true);
        var box = Primitives.Get(PrimitiveType.Cube);
        var shape = new MeshBuilder();
        // Rounding up keeps the gaps at two metres or less: 5 m gives 3 gaps of 1.67 m and so 4
        // posts. The minimum of one gap keeps the division by this number valid at zero length.
        var posts = Math.Max(1, (int)MathF.Ceiling(size.X / PostSpacing));
        for (var i = 0; i <= posts; i++)
            shape.Add(box, new Vector3(-size.X / 2f + i * size.X / posts, size.Y / 2f, 0f), new Vector3(0.1f, size.Y, 0.1f), Color.White);
        foreach (var height in (ReadOnlySpan<float>)[0.35f, 0.8f])
            shape.Add(box, new Vector3(0f, size.Y * height, 0.06f), new Vector3(size.X, 0.12f, 0.03f), Color.White);
        PropParts.Show(root, shape.Build("Fence"), kit.Material("Fence Wood", placed.Colour ?? Stain, () => new Material("Fence Wood") { Smoothness = 0.15f }));
        // Half the depth, 0.075, is just where the rails' front ends (0.06 + 0.015).
        PropParts.StandingBox(root, new Vector3(size.X, size.Y, 0.15f));
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(placed.Size!.Value.X, 0.15f, placed.Colour ?? Stain)];
}
