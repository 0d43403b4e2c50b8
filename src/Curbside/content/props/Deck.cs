using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A raised wooden deck built to size, the top of a ramp or a stage to park on; no hit to touch.</summary>
public sealed class Deck : SizedBlock
{
    /// <summary>The timber of decks and ramps.</summary>
    public static readonly Color Timber = new(0.55f, 0.47f, 0.38f);

    /// <inheritdoc/>
    public override string Kind => "deck";

    /// <inheritdoc/>
    protected override string Label => "Deck";

    /// <inheritdoc/>
    protected override bool Obstacle => false;

    /// <inheritdoc/>
    protected override Color Colour => Timber;
}
