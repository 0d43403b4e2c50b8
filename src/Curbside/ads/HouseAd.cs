using Curbside.Platform.UI;

namespace Curbside.Ads;

/// <summary>One of the game's own adverts: a picture, a heading and a line about the game.</summary>
public sealed record HouseAd(UiSprite Picture, string Heading, string Line)
{
    /// <summary>What the house adverts promote, shown in turn.</summary>
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new(UiSprite.Star, "NIGHT mode", "Twenty lots under the lamps. Headlights on, nerves steady."),
        new(UiSprite.Car, "The off-roader", "High, wide and sure-footed. Waiting in the garage."),
        new(UiSprite.SteeringWheel, "Tip: small turns", "Reverse slowly and steer a little at a time."),
        new(UiSprite.Coin, "Daily reward", "Come back tomorrow for free coins."),
        new(UiSprite.Gear, "TIME mode", "Thirty courses against the clock. Can you beat the limit?"),
        new(UiSprite.Check, "NO HIT mode", "Not a scratch allowed. The tightest bays of them all."),
    ];
}
