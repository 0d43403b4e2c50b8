using Curbside.Content.Levels;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Loads the level a scene is built on; a level that cannot be loaded is reported once and the game goes back to the workshop launcher instead.</summary>
public static class LevelScene
{
    /// <summary>A level file given to try, which the drive test drives on instead of its own lot; none unless set.</summary>
    public static string? TrialFile { get; set; }

    /// <summary>The game's level <paramref name="id"/>, or null when its file is refused (see <see cref="Open"/>).</summary>
    public static Level? Load(string id) => Open(() => LevelFiles.Load(id));

    /// <summary>The level file at <paramref name="path"/>, or null when it is refused (see <see cref="Open"/>).</summary>
    public static Level? LoadFile(string path) => Open(() => LevelFiles.Read(path));

    /// <summary>The level <paramref name="read"/> returns; when it refuses the file, null, with the error logged, printed, left for the launcher to show, and the workshop launcher on its way.</summary>
    static Level? Open(Func<Level> read)
    {
        try
        {
            return read();
        }
        catch (LevelLoadException e)
        {
            var message = "Level not loaded: " + e.Message;
            Log.Error(message);
            Console.Error.WriteLine(message);
            LauncherNotice.Pending = message;
            SceneManager.LoadScene(GameScenes.Workshop);
            return null;
        }
    }
}
