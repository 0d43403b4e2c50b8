using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A painted line on the ground, <c>size</c> wide (X) and long (Z; the height is not used); with a <c>count</c> it is dashed, dashes and gaps of one length.</summary>
public sealed class PaintedLine() : Prop("line", PropOptions.Count | PropOptions.Colour, PropOptions.Size)
{
    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Line", obstacle: false);
        var paint = new MeshBuilder();
        foreach (var dash in Plan(placed))
            PropParts.AddStrip(paint, new Vector3(0f, PropParts.PaintLift, dash.Centre.Y), dash.Size.X, dash.Size.Y);
        PropParts.Show(root, paint.Build("Line"), PropParts.Paint(kit, placed.Colour ?? PropParts.LinePaint), castShadows: false);
        return root;
    }

    /// <summary>The dashes, from the line's −Z end.</summary>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed)
    {
        var size = placed.Size!.Value;
        var dashes = placed.Count ?? 1;
        var dash = size.Z / (2 * dashes - 1);
        for (var i = 0; i < dashes; i++)
            yield return new PlanPiece(new Vector2(0f, -size.Z / 2f + dash / 2f + 2 * i * dash), new Vector2(size.X, dash), placed.Colour ?? PropParts.LinePaint);
    }
}
