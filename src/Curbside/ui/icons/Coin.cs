using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>A coin with a raised rim, a bar across its face and a glint.</summary>
    public static Icon Coin { get; } = new("Coin",
        new IconCircle(new(0.5f, 0.5f), 0.48f),
        new IconRing(new(0.5f, 0.5f), 0.34f, 0.4f) { Paint = IconPaint.Shade(0.7f) },
        new IconRoundedRect(0.455f, 0.3f, 0.09f, 0.4f, 0.03f) { Paint = IconPaint.Shade(0.7f) },
        new IconArc(new(0.5f, 0.5f), 0.42f, 0.47f, 200f, 250f) { Paint = IconPaint.Lighten(0.6f) });
}
