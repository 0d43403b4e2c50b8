namespace Curbside.Menus.Links;

/// <summary>The titles the two menus put above the store link when the player shares the game.</summary>
public static class ShareTexts
{
    /// <summary>Title shared from the screen-stack menu.</summary>
    public const string ScreenMenu = "This is the Best Parking Game";

    /// <summary>Title shared from the panel menu.</summary>
    public const string PanelMenu = "Best Car Parking Game";
}
