/*
 * Builds the icons for the on-screen controls from shapes in a square running from 0 to 1, with
 * darker details listed after the bodies they sit on. The cog's shapes are computed by a helper
 * while the static properties are initialised; the others are written out by hand.
 */
using System.Numerics;
using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>
    /// Shared by the camera, mirror and layout icons, so it must be initialised before them, in
    /// textual order.
    /// </summary>
    static readonly IconPaint Inset = IconPaint.Shade(0.45f);

    /// <summary>Two upright bars: pause.</summary>
    public static Icon Pause { get; } = new("Pause",
        new IconRoundedRect(0.24f, 0.18f, 0.17f, 0.64f, 0.04f),
        new IconRoundedRect(0.59f, 0.18f, 0.17f, 0.64f, 0.04f));

    /// <summary>A camera with its lens and viewfinder: the camera angle.</summary>
    public static Icon Camera { get; } = new("Camera",
        new IconRoundedRect(0.36f, 0.22f, 0.28f, 0.12f, 0.03f),
        new IconRoundedRect(0.1f, 0.3f, 0.8f, 0.5f, 0.08f),
        new IconRing(new(0.5f, 0.55f), 0.1f, 0.17f) { Paint = Inset },
        new IconCircle(new(0.78f, 0.39f), 0.04f) { Paint = Inset });

    /// <summary>A rear-view mirror on its stem.</summary>
    public static Icon Mirror { get; } = new("Mirror",
        new IconRoundedRect(0.46f, 0.12f, 0.08f, 0.22f, 0.03f),
        new IconRoundedRect(0.08f, 0.3f, 0.84f, 0.4f, 0.16f),
        new IconRoundedRect(0.15f, 0.37f, 0.7f, 0.26f, 0.1f) { Paint = Inset });

    /// <summary>A cog: the settings.</summary>
    public static Icon Settings { get; } = new("Settings", CogShapes());

    /// <summary>Two thumb pads side by side: the control layout.</summary>
    public static Icon Layout { get; } = new("Layout",
        new IconRoundedRect(0.06f, 0.26f, 0.88f, 0.48f, 0.2f),
        new IconCircle(new(0.3f, 0.5f), 0.11f) { Paint = Inset },
        new IconRoundedRect(0.6f, 0.36f, 0.08f, 0.28f, 0.02f) { Paint = Inset },
        new IconRoundedRect(0.73f, 0.36f, 0.08f, 0.28f, 0.02f) { Paint = Inset });

    static IconShape[] CogShapes()
    {
        const int teeth = 8;
        var shapes = new IconShape[teeth + 1];
        // The ring takes slot 0, which is why tooth i goes into slot i + 1.
        shapes[0] = new IconRing(new(0.5f, 0.5f), 0.12f, 0.3f);
        for (var i = 0; i < teeth; i++)
        {
            var angle = MathF.Tau * i / teeth;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A tooth starts at 0.26, inside the ring's outer radius of 0.3, so no gap shows
            // between them. For i = 2 the direction is (0, 1) and the line runs from (0.5, 0.76)
            // to (0.5, 0.9).
            shapes[i + 1] = new IconLine(new Vector2(0.5f) + direction * 0.26f, new Vector2(0.5f) + direction * 0.4f, 0.13f);
        }
        return shapes;
    }
}
