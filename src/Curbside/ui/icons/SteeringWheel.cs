using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>A steering wheel with three spokes and a dark mark at the top of the rim.</summary>
    public static Icon SteeringWheel { get; } = new("SteeringWheel",
        new IconRing(new(0.5f, 0.5f), 0.38f, 0.5f),
        new IconLine(new(0.1f, 0.5f), new(0.9f, 0.5f), 0.1f),
        new IconLine(new(0.5f, 0.5f), new(0.5f, 0.9f), 0.1f),
        new IconCircle(new(0.5f, 0.5f), 0.14f) { Paint = IconPaint.Shade(0.55f) },
        new IconArc(new(0.5f, 0.5f), 0.38f, 0.5f, 255f, 285f) { Paint = IconPaint.Shade(0.35f) });
}
