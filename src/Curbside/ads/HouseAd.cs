using Curbside.Platform.UI.Icons;
using Curbside.Ui.Icons;

namespace Curbside.Ads;

/// <summary>One of the game's own adverts: a picture, a heading and a line about the game.</summary>
public sealed record HouseAd(Icon Picture, string Heading, string Line)
{
    /// <summary>What the house adverts promote, shown in turn.</summary>
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new(GameIcons.Star, "NIGHT mode", "Twenty lots under the lamps. Headlights on, nerves steady."),
        new(GameIcons.Car, "The off-roader", "High, wide and sure-footed. Waiting in the garage."),
        new(GameIcons.SteeringWheel, "Tip: small turns", "Reverse slowly and steer a little at a time."),
        new(GameIcons.Coin, "Daily reward", "Come back tomorrow for free coins."),
        new(GameIcons.GearLever, "TIME mode", "Thirty courses against the clock. Can you beat the limit?"),
        new(GameIcons.Check, "NO HIT mode", "Not a scratch allowed. The tightest bays of them all."),
    ];
}
