/*
 * Builds the pedal icon from a tall rounded plate with ribs painted over it, each rib 0.13 below
 * the one before.
 */
using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>
    /// Stays above Pedal, since static initialisers run in textual order and the ribs need the
    /// paint set.
    /// </summary>
    static readonly IconPaint Rib = IconPaint.Shade(0.6f);

    /// <summary>A pedal with six grip ribs.</summary>
    public static Icon Pedal { get; } = new("Pedal",
        new IconRoundedRect(0.22f, 0.04f, 0.56f, 0.92f, 0.08f),
        new IconRoundedRect(0.3f, 0.14f, 0.4f, 0.05f, 0.02f) { Paint = Rib },
        new IconRoundedRect(0.3f, 0.27f, 0.4f, 0.05f, 0.02f) { Paint = Rib },
        new IconRoundedRect(0.3f, 0.40f, 0.4f, 0.05f, 0.02f) { Paint = Rib },
        new IconRoundedRect(0.3f, 0.53f, 0.4f, 0.05f, 0.02f) { Paint = Rib },
        new IconRoundedRect(0.3f, 0.66f, 0.4f, 0.05f, 0.02f) { Paint = Rib },
        new IconRoundedRect(0.3f, 0.79f, 0.4f, 0.05f, 0.02f) { Paint = Rib });
}
