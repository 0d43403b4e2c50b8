namespace Curbside.State;

/// <summary>
/// The key string of every value the game keeps in the preference store. Keys are case-sensitive and
/// spelled as stored ("RecievedReward", "CarEquiped"); keys that differ only in case are different values,
/// so those constants are named for what they hold.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: global number (1..100) of the level being played or about to be played.</summary>
    public const string CurrentLevel = "CurrentLevel";

    /// <summary>int: mode of that level: 1 DAY, 2 practice, 3 NIGHT, 4 TIME, 5 NO HIT.</summary>
    public const string Mode = "Mode";

    /// <summary>int: highest unlocked DAY level (1..20, 21 once the last is cleared).</summary>
    public const string DayUnlockedLevels = "DayUnlockedLevels";

    /// <summary>int: highest unlocked NIGHT level, numbered within the mode (1..20, then 21).</summary>
    public const string NightUnlockedLevels = "NightUnlockedLevels";

    /// <summary>int: highest unlocked TIME level within the mode (1..30, then 31).</summary>
    public const string TimeUnlockedLevels = "TimeUnlockedLevels";

    /// <summary>int: highest unlocked NO HIT level within the mode (1..30, then 31).</summary>
    public const string NoHitUnlockedLevels = "NoHitUnlockedLevels";

    /// <summary>int: number of open level buttons in the screen-stack menu's level list.</summary>
    public const string LevelClear = "LevelClear";

    /// <summary>int: the panel menu's own count of unlocked levels, raised by one per unlock.</summary>
    public const string UnlockedLevels = "UnlockedLevels";

    /// <summary>int: 1 once the tutorial has been played through.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>int: the coin balance.</summary>
    public const string Coins = "Coins";

    /// <summary>int: the second balance, credited by the daily reward.</summary>
    public const string Cash = "Cash";

    /// <summary>int: number of rank-reward buttons to disable (claiming rank r stores r − 1).</summary>
    public const string RecievedReward = "RecievedReward";

    /// <summary>string: decimal tick count (local clock) of the last daily-reward claim.</summary>
    public const string LastRewardDate = "LastRewardDate";

    /// <summary>string: "true" once 24 hours have passed since the last claim, "false" after a claim.</summary>
    public const string GiveReward = "GiveReward";

    /// <summary>int: car chosen in the main-menu garage, 1..4.</summary>
    public const string CarIndex = "CarIndex";

    /// <summary>int: 1 while levels are driven with a random car instead of the chosen one.</summary>
    public const string TempCar = "TempCar";

    /// <summary>int: car number of the random car, 2..4.</summary>
    public const string TempCarIndex = "TempCarIndex";

    /// <summary>int: paint colour 1..8 applied to every car body of the main-menu garage.</summary>
    public const string CarColor = "CarColor";

    /// <summary>int: paint of the saloon in the main-menu garage, set to 1 on the menu's first start.</summary>
    public const string SudanColor = "SudanColor";

    /// <summary>int: 1 = car 2 owned.</summary>
    public const string Tesla = "Tesla";

    /// <summary>int: 1 = car 3 owned.</summary>
    public const string Truck = "Truck";

    /// <summary>int: 1 = car 4 owned.</summary>
    public const string Prado = "Prado";

    /// <summary>int: position (from 0) of the equipped car in the car store's list.</summary>
    public const string CarEquiped = "CarEquiped";

    /// <summary>int: control layout: 1 and 2 steering-wheel layouts, 3 button layout.</summary>
    public const string Orientation = "Orientation";

    /// <summary>float: scale factor of the on-screen steering wheel.</summary>
    public const string SteeringSize = "SteeringSize";

    /// <summary>float: turning speed of the orbit camera.</summary>
    public const string CameraTurningSpeed = "CameraTurningSpeed";

    /// <summary>float: maximum steering angle of the front wheels, in degrees.</summary>
    public const string CarTurningAngle = "CarTurningAngle";

    /// <summary>float: vertical field of view of the driving camera, in degrees.</summary>
    public const string ZoomValue = "ZoomValue";

    /// <summary>int ("FirstTime_"): 1 once the layout chooser opened by itself at the start of the first level ever played.</summary>
    public const string LayoutChooserShown = "FirstTime_";

    /// <summary>int: at 0 the gameplay shows the left-hand driving panel; the game only reads it.</summary>
    public const string LeftDrive = "LeftDrive";

    /// <summary>int ("Music"): 1 = music of the main menu on, 0 = off.</summary>
    public const string MenuMusic = "Music";

    /// <summary>int ("Sound"): 1 = sounds of the main menu on, 0 = off.</summary>
    public const string MenuSound = "Sound";

    /// <summary>float ("music"): music volume 0..1.</summary>
    public const string MusicVolume = "music";

    /// <summary>float ("sound"): sound-effect volume 0..1.</summary>
    public const string SoundVolume = "sound";

    /// <summary>string: the player's name.</summary>
    public const string UserName = "UserName";

    /// <summary>string: "M", "F" or "N" (neither toggle on).</summary>
    public const string UserGender = "UserGender";

    /// <summary>string: age as typed in the main menu's data form.</summary>
    public const string UserAge = "UserAge";

    /// <summary>string: age as typed in the profile screen.</summary>
    public const string Age = "Age";

    /// <summary>int: 1 = male avatar set, 0 = female.</summary>
    public const string Male = "Male";

    /// <summary>int: index of the chosen avatar picture within its set.</summary>
    public const string Avatar = "Avatar";

    /// <summary>int ("FirstTime"): 1 until the main menu has asked once for the player's data.</summary>
    public const string FirstTime = "FirstTime";

    /// <summary>int: 1 once the profile set-up screen of the screen-stack menu was completed.</summary>
    public const string First = "First";

    /// <summary>int ("firsttime"): 1 once the modes panel has been opened.</summary>
    public const string ModesPanelOpened = "firsttime";

    /// <summary>int ("firstTime"): 1 once the per-car save files have been created, 0 or absent to create them.</summary>
    public const string SaveFilesCreated = "firstTime";

    /// <summary>string ("version"): compared with the application's version to decide whether the update prompt is due; the game only reads it.</summary>
    public const string StoredVersion = "version";

    /// <summary>int: 1 = the player dismissed the update prompt for good.</summary>
    public const string Skip = "Skip";
}
