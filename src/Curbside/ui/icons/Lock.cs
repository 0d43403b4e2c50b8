/*
 * Builds the padlock icon from a shackle arc, two short legs joining it to the body, and a keyhole
 * painted last.
 */
using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>
    /// Must stay above Lock, whose initialiser reads it.
    /// </summary>
    static readonly IconPaint Keyhole = IconPaint.Shade(0.45f);

    /// <summary>A padlock.</summary>
    public static Icon Lock { get; } = new("Lock",
        new IconArc(new(0.5f, 0.42f), 0.16f, 0.25f, 180f, 360f),
        new IconRoundedRect(0.25f, 0.41f, 0.09f, 0.1f),
        new IconRoundedRect(0.66f, 0.41f, 0.09f, 0.1f),
        new IconRoundedRect(0.18f, 0.46f, 0.64f, 0.48f, 0.08f),
        new IconCircle(new(0.5f, 0.64f), 0.07f) { Paint = Keyhole },
        new IconRoundedRect(0.465f, 0.64f, 0.07f, 0.16f) { Paint = Keyhole });
}
