using System.Numerics;
using Curbside.Content.Surfaces;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A paved kerb or pavement built to size; low enough for a car to climb, so touching it is no hit.</summary>
public sealed class Kerb() : SizedBlock("kerb", "Kerb", obstacle: false, new Color(0.9f, 0.88f, 0.84f))
{
    /// <inheritdoc/>
    protected override Texture2D Texture => LotTextures.SharedPavingTexture;

    /// <inheritdoc/>
    protected override Vector2 Tiling(Vector3 size) => new(Repeats(size.X, 2.75f), Repeats(size.Z, 2.5f));
}
