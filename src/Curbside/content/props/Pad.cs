using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Content.Surfaces;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A patch of asphalt laid on the ground (width along X, length along Z; the height is not used), for a lot on a lawn.</summary>
public sealed class Pad() : Prop("pad", required: PropOptions.Size)
{
    /// <summary>How far the pad lies above the ground, so the two never flicker through each other.</summary>
    public const float Lift = 0.02f;

    /// <summary>The asphalt's colour from above, as its texture averages out.</summary>
    static readonly Color Surface = new(0.19f, 0.19f, 0.2f);

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var size = placed.Size!.Value;
        var root = PropParts.Root(placed, "Asphalt", obstacle: false);
        var tiling = new Vector2(MathF.Max(1f, MathF.Round(size.X / 3.3f)), MathF.Max(1f, MathF.Round(size.Z / 3.3f)));
        var material = kit.Material("Asphalt", Color.White, () => new Material("Asphalt") { MainTexture = LotTextures.SharedAsphaltTexture, Smoothness = 0.15f }, tiling);
        var mesh = new MeshBuilder().Add(Primitives.CreatePlane(size.X, size.Z), new Vector3(0f, Lift, 0f), Vector3.One, Color.White).Build("Asphalt");
        PropParts.Show(root, mesh, material, castShadows: false);
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(placed.Size!.Value.X, placed.Size!.Value.Z, Surface)];
}
