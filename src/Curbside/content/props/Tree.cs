/*
 * Builds a tree from two meshes shared by all trees: a trunk on the root and a crown on a child
 * object. Only the trunk gets a collider, so a car can pass under the leaves' edge without a hit.
 * The leaf material and colour are also there for other plants to use.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A round-crowned tree; touching its trunk is a hit.</summary>
public sealed class Tree() : Prop("tree", PropOptions.Scale)
{
    static readonly Lazy<Mesh> Trunk = new(() => new MeshBuilder()
        .Add(Primitives.CreateCylinder(0.18f, 2.4f, 10), new Vector3(0f, 1.2f, 0f), Vector3.One, Color.White)
        .Build("Trunk"));
    /// <summary>
    /// The big sphere reaches down to 1.9 m, so it hides the top of the 2.4 m trunk. The second
    /// one, off centre and tinted by vertex colour, breaks the round outline within the same
    /// material.
    /// </summary>
    static readonly Lazy<Mesh> Crown = new(() => new MeshBuilder()
        .Add(Primitives.CreateSphere(1.5f, 12, 7), new Vector3(0f, 3.4f, 0f), Vector3.One, Color.White)
        .Add(Primitives.CreateSphere(1.1f, 10, 6), new Vector3(0.7f, 4.2f, 0.3f), Vector3.One, new Color(0.9f, 1f, 0.85f))
        .Build("Crown"));

    /// <summary>The colour of the leaves of trees and bushes.</summary>
    public static readonly Color LeafColour = new(0.22f, 0.5f, 0.2f);

    /// <summary>The shared leaves of trees and bushes.</summary>
    public static Material Leaves(PropKit kit) =>
        kit.Material("Leaves", LeafColour, () => new Material("Leaves") { Smoothness = 0.1f });

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        // The root carries the placed scale, which the crown and collider follow: at 1.5 the
        // trunk's box is 0.54 m wide and 3.6 m high.
        var root = PropParts.Root(placed, "Tree", obstacle: true);
        PropParts.Show(root, Trunk.Value, kit.Material("Bark", new Color(0.35f, 0.24f, 0.15f), () => new Material("Bark")));
        PropParts.ShowPart(root, "Crown", Crown.Value, Leaves(kit));
        PropParts.StandingBox(root, new Vector3(0.36f, 2.4f, 0.36f));
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(3f, 3f, LeafColour, round: true)];
}
