namespace Curbside.Menus.Screens;

/// <summary>The names of the menu's screens, which are the names of their objects.</summary>
public static class ScreenNames
{
    /// <summary>The main screen.</summary>
    public const string Main = "MainPanel";

    /// <summary>The first-run profile set-up.</summary>
    public const string PlayerSetup = "PlayerSetup";

    /// <summary>The choice of game mode.</summary>
    public const string Mode = "ModePanel";

    /// <summary>The level list.</summary>
    public const string Level = "LevelPanel";

    /// <summary>Sound, music and about.</summary>
    public const string Setting = "Setting";

    /// <summary>The car store.</summary>
    public const string CarStore = "CarStore";

    /// <summary>The player's profile.</summary>
    public const string PlayerProfile = "PlayerProfile";

    /// <summary>The leave-the-game question.</summary>
    public const string Exit = "ExitPanel";

    /// <summary>Shown while a level loads.</summary>
    public const string Loading = "LoadingPanel";

    /// <summary>Every screen the menu must hold.</summary>
    public static IReadOnlyList<string> All { get; } = [Main, PlayerSetup, Mode, Level, Setting, CarStore, PlayerProfile, Exit, Loading];
}
