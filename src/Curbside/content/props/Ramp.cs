/*
 * Builds a wedge from six corners, used twice: for the flat-shaded mesh and for a convex collider
 * of the same shape. Size is optional here, and Build and Plan fall back to the same standard one,
 * which climbs 1.2 m over 8 m, about 8.5°.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A wedge to drive up, centred on the placed point and rising along +Z to its full height at the +Z end; no hit to touch.</summary>
public sealed class Ramp() : Prop("ramp", PropOptions.Size | PropOptions.Colour)
{
    static readonly Vector3 Standard = new(4f, 1.2f, 8f);
    /// <summary>
    /// Corner numbers from Build: 0 and 1 are the low edge, 2 and 3 the foot of the high end, 4
    /// stands above 3 and 5 above 2. The first ring is the slope.
    /// </summary>
    static readonly int[][] Faces = [[0, 1, 5, 4], [1, 2, 5], [3, 0, 4], [2, 3, 4, 5], [0, 3, 2, 1]];

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var size = placed.Size ?? Standard;
        var half = size.X / 2f;
        var back = -size.Z / 2f;
        var front = size.Z / 2f;
        Vector3[] corners =
        [
            new(-half, 0f, back), new(half, 0f, back), new(half, 0f, front), new(-half, 0f, front),
            new(-half, size.Y, front), new(half, size.Y, front),
        ];
        var root = PropParts.Root(placed, "Ramp", obstacle: false);
        // Same name, colour and tiling key as an untextured Deck block, so a ramp and a deck of
        // one colour share whichever material is made first; keep their smoothness equal.
        PropParts.Show(root, PropParts.Solid(corners, Faces, "Ramp"), kit.Material("Deck", placed.Colour ?? Deck.Timber, () => new Material("Deck") { Smoothness = 0.2f }));
        var collider = root.AddComponent<MeshCollider>();
        // The rings of Faces cut into triangles by hand; change both together.
        collider.SetMesh(corners, [0, 1, 5, 0, 5, 4, 1, 2, 5, 3, 0, 4, 2, 3, 4, 2, 4, 5, 0, 3, 2, 0, 2, 1]);
        collider.Convex = true;
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle((placed.Size ?? Standard).X, (placed.Size ?? Standard).Z, placed.Colour ?? Deck.Timber)];
}
