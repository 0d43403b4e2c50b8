namespace Curbside.Menus.Screens;

/// <summary>The short messages the menu shows.</summary>
public static class MenuMessages
{
    /// <summary>A car or paint the coins do not cover.</summary>
    public const string NotEnoughCoins = "Not Enough Coins";

    /// <summary>Paint was put on the car on show.</summary>
    public const string ColorApplied = "Color Has been Applied";

    /// <summary>A button whose offer is not there yet.</summary>
    public const string ComingSoon = "Coming Soon";

    /// <summary>The car on show is owned already.</summary>
    public const string AlreadyOwned = "You Already Own This Car";

    /// <summary>The car on show is now the one driven.</summary>
    public const string Equipped = "Car Equipped";

    /// <summary>Nothing took the share text.</summary>
    public const string ShareFailed = "Sharing is not available";
}
