using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>A gear lever in its gate.</summary>
    public static Icon GearLever { get; } = new("Gear",
        new IconRoundedRect(0.14f, 0.72f, 0.72f, 0.2f, 0.06f) { Paint = IconPaint.Shade(0.55f) },
        new IconLine(new(0.5f, 0.78f), new(0.5f, 0.3f), 0.1f),
        new IconCircle(new(0.5f, 0.24f), 0.19f),
        new IconCircle(new(0.5f, 0.24f), 0.08f) { Paint = IconPaint.Lighten(0.5f) });
}
