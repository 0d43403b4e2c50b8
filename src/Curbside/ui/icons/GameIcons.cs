using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

/// <summary>The game's icons, one file each; every icon is a list of shapes that the desktop paints for any tint and size.</summary>
public static partial class GameIcons
{
    static Icon[]? all;

    /// <summary>Every icon, in the order the widget gallery shows them.</summary>
    public static IReadOnlyList<Icon> All => all ??= [GearLever, Pedal, Handbrake, SteeringWheel, Lock, Star, Coin, Car, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Check, Pause, Camera, Mirror, Settings, Layout];
}
