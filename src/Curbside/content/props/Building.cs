using System.Numerics;
using Curbside.Content.Surfaces;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A block of a building built to size, with a row of dark windows on each floor of its ±Z faces and a roof edge; touching it is a hit.</summary>
public sealed class Building() : SizedBlock("building", "Building", obstacle: true, new Color(0.72f, 0.68f, 0.62f))
{
    const float FloorHeight = 3f;

    /// <inheritdoc/>
    protected override Texture2D Texture => LotTextures.SharedTilesTexture;

    /// <inheritdoc/>
    protected override Vector2 Tiling(Vector3 size) => new(Repeats(size.X, 3f), Repeats(size.Y, 3f));

    /// <inheritdoc/>
    protected override void Dress(GameObject root, Vector3 size, PropKit kit)
    {
        var box = Primitives.Get(PrimitiveType.Cube);
        var trim = new MeshBuilder().Add(box, new Vector3(0f, size.Y + 0.1f, 0f), new Vector3(size.X + 0.2f, 0.2f, size.Z + 0.2f), new Color(0.55f, 0.55f, 0.55f));
        var floors = (int)MathF.Floor(size.Y / FloorHeight);
        for (var floor = 0; floor < floors; floor++)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                trim.Add(box, new Vector3(0f, floor * FloorHeight + 1.6f, side * (size.Z / 2f + 0.01f)), new Vector3(size.X * 0.8f, 1.2f, 0.04f), new Color(0.12f, 0.16f, 0.22f));
        PropParts.ShowPart(root, "Windows and Roof", trim.Build("Windows and Roof"), kit.Material("Window Glass", Color.White, () => new Material("Window Glass") { Smoothness = 0.9f }));
    }
}
