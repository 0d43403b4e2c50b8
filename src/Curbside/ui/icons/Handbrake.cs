using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>A handbrake lever on its base.</summary>
    public static Icon Handbrake { get; } = new("Handbrake",
        new IconRoundedRect(0.12f, 0.78f, 0.5f, 0.16f, 0.05f) { Paint = IconPaint.Shade(0.55f) },
        new IconLine(new(0.32f, 0.84f), new(0.74f, 0.2f), 0.16f),
        new IconCircle(new(0.74f, 0.2f), 0.1f),
        new IconCircle(new(0.74f, 0.2f), 0.05f) { Paint = IconPaint.Shade(0.55f) });
}
