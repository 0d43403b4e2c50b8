namespace Curbside.State;

/// <summary>
/// Everything the game remembers between runs, as the preference store holds it: each entry is a key, its
/// type and the default its readers assume when it is absent. A key read with different defaults at
/// different places has one entry per place, named for it. Controllers read and write through these
/// entries, never through key strings of their own.
/// </summary>
public static class PlayerState
{
    /// <summary>Level being played or about to be played, as every reader but the in-game screens sees it.</summary>
    public static readonly IntPref CurrentLevel = new(PrefKeys.CurrentLevel, 1);

    /// <summary>Level being played, as the in-game screens read it when their scene starts (0 when absent).</summary>
    public static readonly IntPref CurrentLevelAtGuiStart = new(PrefKeys.CurrentLevel, 0);

    /// <summary>Mode of the level being played.</summary>
    public static readonly IntPref Mode = new(PrefKeys.Mode, 1);

    /// <summary>Highest unlocked DAY level.</summary>
    public static readonly IntPref DayUnlockedLevels = new(PrefKeys.DayUnlockedLevels, 1);

    /// <summary>Highest unlocked NIGHT level within the mode.</summary>
    public static readonly IntPref NightUnlockedLevels = new(PrefKeys.NightUnlockedLevels, 1);

    /// <summary>Highest unlocked TIME level within the mode.</summary>
    public static readonly IntPref TimeUnlockedLevels = new(PrefKeys.TimeUnlockedLevels, 1);

    /// <summary>Highest unlocked NO HIT level within the mode.</summary>
    public static readonly IntPref NoHitUnlockedLevels = new(PrefKeys.NoHitUnlockedLevels, 1);

    /// <summary>Number of open level buttons in the screen-stack menu's level list.</summary>
    public static readonly IntPref LevelClear = new(PrefKeys.LevelClear, 1);

    /// <summary>The panel menu's own count of unlocked levels.</summary>
    public static readonly IntPref UnlockedLevels = new(PrefKeys.UnlockedLevels, 1);

    /// <summary>1 once the tutorial has been played through.</summary>
    public static readonly IntPref Tutorial = new(PrefKeys.Tutorial, 0);

    /// <summary>The coin balance.</summary>
    public static readonly IntPref Coins = new(PrefKeys.Coins, 0);

    /// <summary>The second balance, paid by the daily reward.</summary>
    public static readonly IntPref Cash = new(PrefKeys.Cash, 0);

    /// <summary>Number of rank-reward buttons to disable.</summary>
    public static readonly IntPref RecievedReward = new(PrefKeys.RecievedReward, 0);

    /// <summary>Tick count of the last daily-reward claim; written as "0" by the reward controller when absent.</summary>
    public static readonly StringPref LastRewardDate = new(PrefKeys.LastRewardDate, "0");

    /// <summary>"true" or "false": whether the daily reward is due; a claim pays only while it is "true".</summary>
    public static readonly StringPref GiveReward = new(PrefKeys.GiveReward, "");

    /// <summary>Car chosen in the main-menu garage.</summary>
    public static readonly IntPref CarIndex = new(PrefKeys.CarIndex, 1);

    /// <summary>1 while the random-car offer runs.</summary>
    public static readonly IntPref TempCar = new(PrefKeys.TempCar, 0);

    /// <summary>Car number of the random car.</summary>
    public static readonly IntPref TempCarIndex = new(PrefKeys.TempCarIndex, 4);

    /// <summary>Paint colour 1..8 of the main-menu garage.</summary>
    public static readonly IntPref CarColor = new(PrefKeys.CarColor, 1);

    /// <summary>Paint of the saloon in the main-menu garage.</summary>
    public static readonly IntPref SudanColor = new(PrefKeys.SudanColor, 1);

    /// <summary>1 = car 2 owned.</summary>
    public static readonly IntPref Tesla = new(PrefKeys.Tesla, 0);

    /// <summary>1 = car 3 owned.</summary>
    public static readonly IntPref Truck = new(PrefKeys.Truck, 0);

    /// <summary>1 = car 4 owned.</summary>
    public static readonly IntPref Prado = new(PrefKeys.Prado, 0);

    /// <summary>Position of the equipped car in the car store's list.</summary>
    public static readonly IntPref CarEquiped = new(PrefKeys.CarEquiped, 0);

    /// <summary>Control layout 1..3.</summary>
    public static readonly IntPref Orientation = new(PrefKeys.Orientation, 1);

    /// <summary>Scale of the on-screen steering wheel.</summary>
    public static readonly FloatPref SteeringSize = new(PrefKeys.SteeringSize, 1f);

    /// <summary>Turning speed of the orbit camera.</summary>
    public static readonly FloatPref CameraTurningSpeed = new(PrefKeys.CameraTurningSpeed, 1f);

    /// <summary>Maximum steering angle of the front wheels, in degrees.</summary>
    public static readonly FloatPref CarTurningAngle = new(PrefKeys.CarTurningAngle, 30f);

    /// <summary>Field of view of the driving camera, in degrees.</summary>
    public static readonly FloatPref ZoomValue = new(PrefKeys.ZoomValue, 50f);

    /// <summary>1 once the layout chooser opened by itself ("FirstTime_").</summary>
    public static readonly IntPref LayoutChooserShown = new(PrefKeys.LayoutChooserShown, 0);

    /// <summary>0 shows the left-hand driving panel; no screen offers the choice, so only a value already in the preference file changes it.</summary>
    public static readonly IntPref LeftDrive = new(PrefKeys.LeftDrive, 0);

    /// <summary>Main-menu music on (1) or off ("Music").</summary>
    public static readonly IntPref MenuMusic = new(PrefKeys.MenuMusic, 1);

    /// <summary>Main-menu sounds on (1) or off ("Sound").</summary>
    public static readonly IntPref MenuSound = new(PrefKeys.MenuSound, 1);

    /// <summary>Music volume 0..1 ("music").</summary>
    public static readonly FloatPref MusicVolume = new(PrefKeys.MusicVolume, 0f);

    /// <summary>Sound-effect volume 0..1 ("sound").</summary>
    public static readonly FloatPref SoundVolume = new(PrefKeys.SoundVolume, 0f);

    /// <summary>The player's name as the panel menu reads it ("Guest" when absent).</summary>
    public static readonly StringPref UserNameInMainManager = new(PrefKeys.UserName, "Guest");

    /// <summary>The player's name as the screen-stack menu's profile display reads it (empty when absent).</summary>
    public static readonly StringPref UserNameInMenuManager = new(PrefKeys.UserName, "");

    /// <summary>"M", "F" or "N", kept with the profile for the player's own record; nothing in play depends on it.</summary>
    public static readonly StringPref UserGender = new(PrefKeys.UserGender, "");

    /// <summary>Age typed in the panel menu's data form, kept with the profile; nothing in play depends on it.</summary>
    public static readonly StringPref UserAge = new(PrefKeys.UserAge, "");

    /// <summary>Age typed in the profile screen.</summary>
    public static readonly StringPref Age = new(PrefKeys.Age, "");

    /// <summary>1 = male avatar set, 0 = female.</summary>
    public static readonly IntPref Male = new(PrefKeys.Male, 0);

    /// <summary>Index of the chosen avatar within its set.</summary>
    public static readonly IntPref Avatar = new(PrefKeys.Avatar, 0);

    /// <summary>1 until the main menu has asked once for the player's data ("FirstTime").</summary>
    public static readonly IntPref FirstTime = new(PrefKeys.FirstTime, 1);

    /// <summary>1 once the profile set-up screen was completed.</summary>
    public static readonly IntPref First = new(PrefKeys.First, 0);

    /// <summary>1 once the modes panel has been opened ("firsttime").</summary>
    public static readonly IntPref ModesPanelOpened = new(PrefKeys.ModesPanelOpened, 0);

    /// <summary>1 once the per-car save files exist; 0 or absent makes the car store write them all ("firstTime").</summary>
    public static readonly IntPref SaveFilesCreated = new(PrefKeys.SaveFilesCreated, 0);

    /// <summary>Version string compared with the application's to decide whether the update prompt is due ("version"); the game only reads it.</summary>
    public static readonly StringPref StoredVersion = new(PrefKeys.StoredVersion, "");

    /// <summary>1 = the update prompt was dismissed for good.</summary>
    public static readonly IntPref Skip = new(PrefKeys.Skip, 0);
}
