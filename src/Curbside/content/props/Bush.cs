/*
 * Builds a bush from three overlapping spheres in one shared mesh, with a box for collisions. Its
 * material and plan colour come from Tree, so changing the leaves there changes bushes too.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A low round bush, for the edges of a lot; touching it is a hit.</summary>
public sealed class Bush() : Prop("bush", PropOptions.Scale)
{
    /// <summary>
    /// The main sphere is flattened to a half-height of 0.75 * 0.8 = 0.6 around y = 0.55, so it
    /// dips 0.05 below ground and leaves no gap.
    /// </summary>
    static readonly Lazy<Mesh> Shape = new(() => new MeshBuilder()
        .Add(Primitives.CreateSphere(0.75f, 10, 6), new Vector3(0f, 0.55f, 0f), new Vector3(1f, 0.8f, 1f), Color.White)
        .Add(Primitives.CreateSphere(0.5f, 8, 5), new Vector3(0.45f, 0.45f, 0.2f), Vector3.One, new Color(0.85f, 0.95f, 0.8f))
        .Add(Primitives.CreateSphere(0.45f, 8, 5), new Vector3(-0.4f, 0.4f, -0.25f), Vector3.One, new Color(0.9f, 1f, 0.85f))
        .Build("Bush"));

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Bush", obstacle: true);
        PropParts.Show(root, Shape.Value, Tree.Leaves(kit));
        PropParts.StandingBox(root, new Vector3(1.6f, 1.1f, 1.4f));
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(1.6f, 1.4f, Tree.LeafColour, round: true)];
}
