using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>A tick mark.</summary>
    public static Icon Check { get; } = new("Check",
        new IconLine(new(0.16f, 0.52f), new(0.42f, 0.78f), 0.14f),
        new IconLine(new(0.37f, 0.8f), new(0.86f, 0.24f), 0.14f));
}
