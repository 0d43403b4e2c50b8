using Curbside.Menus;
using Curbside.Progression;
using Curbside.Scenes.Gameplay;
using Curbside.State;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// Which drive to take: car <see cref="Car"/> (1 to 4) on global level <see cref="Number"/>, or on the practice course.
/// The driving scene reads it from the preferences the panel menu leaves (its levels each have a layout of their own).
/// </summary>
public sealed record DriveSetup(int Number, int Car, bool Practice = false)
{
    /// <summary>The front end whose rules the drive is judged by.</summary>
    public const MenuFrontEnd FrontEnd = MenuFrontEnd.Panels;

    /// <summary>The level file driven, which also names the drive in reports.</summary>
    public string LevelId => GameplayLevel.FileFor(Number, Practice);

    /// <summary>The object of the driving scene that holds the level's props.</summary>
    public string HolderName => Practice ? "ParingLevel" : "Level " + Number;

    /// <summary>The preferences the menu stores before it opens the driving scene for this drive.</summary>
    public IEnumerable<(IntPref Key, int Value)> Preferences()
    {
        yield return (PlayerState.CurrentLevel, Number);
        yield return (PlayerState.Mode, Practice ? LevelModes.Practice.Code : (LevelModes.OfLevel(Number) ?? LevelModes.Day).Code);
        yield return (PlayerState.CarIndex, Car);
        yield return (PlayerState.TempCar, 0);
        yield return (PlayerState.LayoutChooserShown, 1);
    }
}
