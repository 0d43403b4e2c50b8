using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A short steel post with a dark band near the top; fixed in the ground, touching it is a hit. Its colour can be chosen.</summary>
public sealed class Bollard() : Prop("bollard", PropOptions.Scale | PropOptions.Colour)
{
    static readonly Color Yellow = new(0.95f, 0.75f, 0.1f);
    static readonly Lazy<Mesh> Shape = new(() => new MeshBuilder()
        .Add(Primitives.CreateCylinder(0.1f, 0.8f, 14), new Vector3(0f, 0.4f, 0f), Vector3.One, Color.White)
        .Add(Primitives.CreateCylinder(0.102f, 0.08f, 14), new Vector3(0f, 0.72f, 0f), Vector3.One, new Color(0.12f, 0.12f, 0.12f))
        .Add(Primitives.CreateSphere(0.1f, 14, 6), new Vector3(0f, 0.8f, 0f), Vector3.One, Color.White)
        .Build("Bollard"));

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Bollard", obstacle: true);
        PropParts.Show(root, Shape.Value, kit.Material("Bollard Paint", placed.Colour ?? Yellow, () => new Material("Bollard Paint") { Smoothness = 0.5f }));
        PropParts.StandingBox(root, new Vector3(0.2f, 0.9f, 0.2f));
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(0.2f, 0.2f, placed.Colour ?? Yellow, round: true)];
}
