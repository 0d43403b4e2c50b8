using Curbside.Ads;
using Curbside.Menus;
using Curbside.Menus.Links;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Native;
using Curbside.Platform.Storage;
using Curbside.Scenes;

namespace Curbside.Desktop;

/// <summary>One run of the game: data folder, log, preference store and the engine with the first scene loaded.</summary>
public sealed class GameSession : IDisposable
{
    /// <summary>Sets up the process-wide services and loads the first scene.</summary>
    public GameSession(GameOptions options)
    {
        Options = options;
        FrontEnd.Current = options.Menu;
        AdvertsSetup.TurnedOff = options.NoAds;
        LevelScene.TrialFile = options.Level;
        Application.Data = new DataFolder(DataFolder.Resolve(options.DataDir, out var fallback));
        Log.Configure(Application.Data.AppendablePath(LogFileName, out var logNote), options.Verbose);
        Log.Info($"{Application.ProductName} {Application.Version} starting; data in {Application.Data.Path}");
        if (logNote is not null)
            Log.Warning($"Log file: {logNote}");
        Notice = Application.Data.Problem is { } problem ? $"Progress will not be saved: {problem}."
            : fallback is not null ? $"Progress may be lost: {fallback}."
            : null;
        if (Notice is not null)
        {
            Log.Warning(Notice);
            Console.Error.WriteLine(Notice);
        }
        Runtime = new Runtime(GameScenes.Create(), preferences: PreferenceStore.Open(Application.Data));
        NativeBridge.Of(Runtime).Register(SharePlugin.Create(text => Log.Info($"Shared: {text.ReplaceLineEndings(" | ")}")));
        var firstScene = options.Scene ?? (options.Level is null ? null : GameScenes.DriveTest);
        var first = firstScene is null ? 0 : Runtime.SceneList.IndexOf(firstScene);
        if (first < 0)
            throw new ArgumentException($"No scene called {firstScene}; the build list has: {string.Join(", ", Runtime.SceneList.Names)}");
        Runtime.LoadSceneNow(first);
    }

    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "curbside.log";

    /// <summary>What the player must know about this run before playing (progress that will not be kept), or null.</summary>
    public string? Notice { get; }

    /// <summary>The options of this run.</summary>
    public GameOptions Options { get; }

    /// <summary>The engine.</summary>
    public Runtime Runtime { get; }

    /// <summary>Ends the run: destroys the scene, flushes the store and closes the log.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Log.Info("Stopped");
        Log.Close();
    }
}
