/*
 * Builds a fixed road barrier from one mesh that all barriers share, giving each its own root
 * object and collision box. The mesh carries the colours, over a white material. Build makes no
 * call to PropParts.Loose, unlike Cone, so the barrier is not set loose.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A red and white road barrier, two metres wide on two feet; it stays put, and touching it is a hit.</summary>
public sealed class Barrier() : Prop("barrier", PropOptions.Scale)
{
    /// <summary>
    /// Built on first use and then reused, so nothing specific to one placed barrier may go into
    /// it.
    /// </summary>
    static readonly Lazy<Mesh> Shape = new(() =>
    {
        var box = Primitives.Get(PrimitiveType.Cube);
        var leg = new Color(0.85f, 0.85f, 0.85f);
        var foot = new Color(0.3f, 0.3f, 0.3f);
        var barrier = new MeshBuilder()
            .Add(box, new Vector3(-0.9f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.08f), leg)
            .Add(box, new Vector3(0.9f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.08f), leg)
            .Add(box, new Vector3(-0.9f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.3f), foot)
            .Add(box, new Vector3(0.9f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.3f), foot);
        // Eight boards of 0.25 m, centred from -0.875 to 0.875, fill the width from -1 to 1
        // without gaps; even ones are red.
        for (var i = 0; i < 8; i++)
            barrier.Add(box, new Vector3(-0.875f + i * 0.25f, 0.72f, 0f), new Vector3(0.25f, 0.26f, 0.06f), i % 2 == 0 ? new Color(0.85f, 0.1f, 0.1f) : Color.White);
        return barrier.Build("Barrier");
    });

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Barrier", obstacle: true);
        PropParts.Show(root, Shape.Value, kit.Material("Barrier Plastic", Color.White, () => new Material("Barrier Plastic") { Smoothness = 0.4f }));
        // Plan repeats this 2.1 by 0.3 footprint, so change both together.
        PropParts.StandingBox(root, new Vector3(2.1f, 0.9f, 0.3f));
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(2.1f, 0.3f, new Color(0.85f, 0.1f, 0.1f))];
}
