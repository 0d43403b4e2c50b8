/*
 * Builds a traffic cone from one shared mesh, adds a collision box, then hands the root to
 * PropParts.Loose so that a car can knock it over.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A traffic cone with a white band: light and loose, a car knocks it over; touching it is a hit.</summary>
public sealed class Cone() : Prop("cone", PropOptions.Scale)
{
    static readonly Color Orange = new(1f, 0.42f, 0.05f);
    /// <summary>
    /// The three cones share a tip at y = 0.76 and the same slope. The white one starts at 0.39 and
    /// the upper orange one at 0.52, which leaves a white band between. Widening them by 4% and 8%
    /// keeps each outside the one beneath; equal surfaces would flicker.
    /// </summary>
    static readonly Lazy<Mesh> Shape = new(() => new MeshBuilder()
        .Add(Primitives.Get(PrimitiveType.Cube), new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.04f, 0.42f), new Color(0.9f, 0.35f, 0.05f))
        .Add(Primitives.CreateCone(0.17f, 0.72f, 14), new Vector3(0f, 0.4f, 0f), Vector3.One, Orange)
        .Add(Primitives.CreateCone(0.087f, 0.37f, 14), new Vector3(0f, 0.575f, 0f), new Vector3(1.04f, 1f, 1.04f), Color.White)
        .Add(Primitives.CreateCone(0.057f, 0.24f, 14), new Vector3(0f, 0.64f, 0f), new Vector3(1.08f, 1f, 1.08f), Orange)
        .Build("Traffic Cone"));

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Cone", obstacle: true);
        PropParts.Show(root, Shape.Value, kit.Material("Cone Plastic", Color.White, () => new Material("Cone Plastic") { Smoothness = 0.35f }));
        // The box is as wide as the base plate and as high as the tip.
        PropParts.StandingBox(root, new Vector3(0.42f, 0.76f, 0.42f));
        PropParts.Loose(root, 3f, new Vector3(0f, 0.18f, 0f));
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(0.42f, 0.42f, Orange, round: true)];
}
