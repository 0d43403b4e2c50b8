using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>
/// A row of parking bays painted on the ground: <c>count</c> bays side by side along X, each <c>size</c> wide (X) and
/// long (Z; the height is not used), with a line between neighbours and one across the row's +Z end.
/// </summary>
public sealed class Bay() : Prop("bay", PropOptions.Size | PropOptions.Count | PropOptions.Colour)
{
    const float LineWidth = 0.12f;
    static readonly Vector3 Standard = new(2.6f, 0.01f, 5.2f);

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Bays", obstacle: false);
        var paint = new MeshBuilder();
        foreach (var (centre, size) in Strips(placed))
            PropParts.AddStrip(paint, new Vector3(centre.X, PropParts.PaintLift, centre.Y), size.X, size.Y);
        PropParts.Show(root, paint.Build("Bay Lines"), PropParts.Paint(kit, placed.Colour ?? PropParts.LinePaint), castShadows: false);
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed)
        => Strips(placed).Select(strip => new PlanPiece(strip.Centre, strip.Size, placed.Colour ?? PropParts.LinePaint));

    /// <summary>The painted strips on the ground (centre and size across X and along Z): a line between neighbours and one across the row's end.</summary>
    static IEnumerable<(Vector2 Centre, Vector2 Size)> Strips(PlacedProp placed)
    {
        var size = placed.Size ?? Standard;
        var count = placed.Count ?? 1;
        var row = count * size.X;
        for (var i = 0; i <= count; i++)
            yield return (new Vector2(-row / 2f + i * size.X, 0f), new Vector2(LineWidth, size.Z));
        yield return (new Vector2(0f, size.Z / 2f), new Vector2(row, LineWidth));
    }
}
