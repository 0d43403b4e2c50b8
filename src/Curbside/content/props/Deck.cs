using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A raised wooden deck built to size, the top of a ramp or a stage to park on; no hit to touch.</summary>
public sealed class Deck() : SizedBlock("deck", "Deck", obstacle: false, Timber)
{
    /// <summary>The timber of decks and ramps.</summary>
    public static readonly Color Timber = new(0.55f, 0.47f, 0.38f);
}
