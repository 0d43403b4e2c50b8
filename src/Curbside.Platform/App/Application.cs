using Curbside.Platform.Diagnostics;
using Curbside.Platform.Storage;

namespace Curbside.Platform.App;

/// <summary>Application services: identity, data folder, quitting, frame rate, screen sleep and links.</summary>
public static class Application
{
    static DataFolder? data;

    /// <summary>The version string of the game.</summary>
    public static string Version { get; set; } = "1.0.0";

    /// <summary>The application identifier.</summary>
    public static string Identifier { get; set; } = "com.curbside.parking";

    /// <summary>The name shown to players.</summary>
    public static string ProductName { get; set; } = "Curbside";

    /// <summary>The private data folder (until the host sets it, a temporary one of this process, deleted when the process ends).</summary>
    public static DataFolder Data
    {
        get => data ??= TemporaryData();
        set => data = value;
    }

    /// <summary>Frames per second the host aims for; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the game asked the screen not to sleep.</summary>
    public static bool KeepScreenOn { get; set; }

    /// <summary>Whether something asked the game to end.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised when the game is asked to end.</summary>
    public static event Action? Quitting;

    /// <summary>Opens links; the host may replace it.</summary>
    public static ILinkOpener LinkOpener { get; set; } = new DesktopLinkOpener();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Log.Info("Quit requested");
        Quitting?.Invoke();
    }

    /// <summary>A fresh folder of its own in the temporary folder, so that no earlier process's files are found in it and none are left.</summary>
    static DataFolder TemporaryData()
    {
        var folder = new DataFolder(Directory.CreateTempSubdirectory("curbside-").FullName);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteFolder(folder.Path);
        return folder;
    }

    static void DeleteFolder(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary data folder {path} cannot be deleted: {e.Message}");
        }
    }

    /// <summary>Clears the quit request (for a new run in the same process).</summary>
    public static void ResetQuit() => QuitRequested = false;

    /// <summary>Opens an https address in the browser; anything else is refused and logged.</summary>
    public static void OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open a link that is not https: {url}");
            return;
        }
        LinkOpener.Open(uri);
    }
}
