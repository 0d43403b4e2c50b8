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
        var size = placed.Size ?? Standard;
        var count = placed.Count ?? 1;
        var root = PropParts.Root(placed, "Bays", obstacle: false);
        var paint = new MeshBuilder();
        var row = count * size.X;
        for (var i = 0; i <= count; i++)
            PropParts.AddStrip(paint, new Vector3(-row / 2f + i * size.X, PropParts.PaintLift, 0f), LineWidth, size.Z);
        PropParts.AddStrip(paint, new Vector3(0f, PropParts.PaintLift, size.Z / 2f), row, LineWidth);
        PropParts.Show(root, paint.Build("Bay Lines"), PropParts.Paint(kit, placed.Colour ?? new Color(0.95f, 0.95f, 0.92f)), castShadows: false);
        return root;
    }
}
