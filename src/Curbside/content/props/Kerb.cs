using System.Numerics;
using Curbside.Content.Surfaces;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A paved kerb or pavement built to size; low enough for a car to climb, so touching it is no hit.</summary>
public sealed class Kerb : SizedBlock
{
    /// <inheritdoc/>
    public override string Kind => "kerb";

    /// <inheritdoc/>
    protected override string Label => "Kerb";

    /// <inheritdoc/>
    protected override bool Obstacle => false;

    /// <inheritdoc/>
    protected override Color Colour => new(0.9f, 0.88f, 0.84f);

    /// <inheritdoc/>
    protected override Texture2D Texture => LotTextures.SharedPavingTexture;

    /// <inheritdoc/>
    protected override Vector2 Tiling(Vector3 size) => new(Repeats(size.X, 2.75f), Repeats(size.Z, 2.5f));
}
