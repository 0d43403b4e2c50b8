/*
 * Builds the side-view car icon from shapes placed in a square running from 0 to 1, listed back to
 * front so that the hubs land on the tyres.
 */
using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>
    /// Stays above Car because static initialisers run in textual order; below it, Car would read
    /// an unset paint.
    /// </summary>
    static readonly IconPaint Glass = IconPaint.Lighten(0.65f);
    static readonly IconPaint Tyre = IconPaint.Fixed(Platform.Rendering.Color.FromBytes(30, 32, 38));

    /// <summary>A car seen from the side.</summary>
    public static Icon Car { get; } = new("Car",
        new IconPolygon(new(0.2f, 0.48f), new(0.8f, 0.48f), new(0.66f, 0.24f), new(0.34f, 0.24f)),
        new IconPolygon(new(0.29f, 0.45f), new(0.71f, 0.45f), new(0.62f, 0.29f), new(0.38f, 0.29f)) { Paint = Glass },
        new IconRoundedRect(0.49f, 0.28f, 0.02f, 0.2f),
        new IconRoundedRect(0.04f, 0.45f, 0.92f, 0.28f, 0.1f),
        new IconCircle(new(0.26f, 0.74f), 0.12f) { Paint = Tyre },
        new IconCircle(new(0.74f, 0.74f), 0.12f) { Paint = Tyre },
        new IconCircle(new(0.26f, 0.74f), 0.05f) { Paint = Glass },
        new IconCircle(new(0.74f, 0.74f), 0.05f) { Paint = Glass });
}
