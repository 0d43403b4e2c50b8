using Curbside.Content.Levels;
using Curbside.Platform.Diagnostics;

namespace Curbside.Scenes.Gameplay;

/// <summary>Which level file the driving scene builds: the practice course in practice mode, otherwise the numbered level's file, or level 1's course while a number has no file yet.</summary>
public static class GameplayLevel
{
    /// <summary>The file of the practice course.</summary>
    public const string Practice = "practice";

    /// <summary>The course every numbered level without a file of its own shows.</summary>
    public const string Fallback = "level-1";

    /// <summary>The id of the file for global level <paramref name="number"/> (in practice mode when <paramref name="practice"/>).</summary>
    public static string FileFor(int number, bool practice)
    {
        if (practice)
            return Practice;
        var id = "level-" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (File.Exists(Path.Combine(LevelFiles.Folder, id + ".json")))
            return id;
        Log.Info($"Level {number} has no course of its own yet; it shows level 1's.");
        return Fallback;
    }
}
