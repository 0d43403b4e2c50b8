using System.Numerics;
using Curbside.Content.Surfaces;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A tiled concrete wall built to size (width along X, height, thickness along Z); touching it is a hit.</summary>
public sealed class Wall() : SizedBlock("wall", "Wall", obstacle: true, new Color(0.78f, 0.76f, 0.72f))
{
    /// <inheritdoc/>
    protected override Texture2D Texture => LotTextures.SharedTilesTexture;

    /// <inheritdoc/>
    protected override Vector2 Tiling(Vector3 size) => new(Repeats(MathF.Max(size.X, size.Z), 2f), Repeats(size.Y, 1.4f));
}
