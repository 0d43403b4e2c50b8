using Curbside.Ads;
using Curbside.Menus;
using Curbside.Menus.Screens;
using Curbside.Platform.Ads;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Tests.Menus;

/// <summary>
/// One launch of the game on the screen menu, headless: the real menu scene at build index 1, stand-ins for the
/// gameplay and tutorial scenes, the adverts on settings of the test's choosing, a data folder of its own and a
/// preference store that a later launch may take over. Counts scene builds and keeps the log.
/// </summary>
public sealed class ScreenMenuRun : IDisposable
{
    readonly DataFolder previousData = Application.Data;
    readonly List<(LogLevel Level, string Message)> lines = [];
    readonly bool ownsFolder;

    /// <summary>A launch; the update prompt is skipped for good unless <paramref name="updatePrompt"/> (or the store says otherwise).</summary>
    /// <summary>A data folder that cannot hold files stands in a regular file's place (which holds even for the superuser).</summary>
    public ScreenMenuRun(AdSettings? adverts = null, PreferenceStore? preferences = null, string? dataFolder = null, bool updatePrompt = false, bool unwritableData = false)
    {
        ownsFolder = dataFolder is null;
        Folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "curbside-menu-" + Guid.NewGuid().ToString("N"));
        if (unwritableData)
            File.WriteAllText(Folder, "not a folder");
        else
            Directory.CreateDirectory(Folder);
        Application.Data = new DataFolder(Folder);
        Application.ResetQuit();
        FrontEnd.Current = MenuFrontEnd.Screens;
        Preferences = preferences ?? PreferenceStore.InMemory();
        if (preferences is null && !updatePrompt)
            Preferences.SetInt(PrefKeys.Skip, 1);
        var settings = adverts ?? AdSettings.Immediate with { Enabled = false };
        Log.LineWritten += OnLine;
        Host = new HeadlessHost(new SceneList()
            .Add(GameScenes.Boot, _ => AdvertsSetup.Ensure(Runtime.Current, settings))
            .Add(GameScenes.MainMenu, scene =>
            {
                MenuBuilds++;
                MainMenuScene.Build(scene);
            })
            .Add(GameScenes.Gameplay, _ =>
            {
                GameplayBuilds++;
                new GameObject("gameplay");
            })
            .Add(GameScenes.Tutorial, _ =>
            {
                TutorialBuilds++;
                new GameObject("tutorial");
            }), preferences: Preferences);
        Host.Load(GameScenes.Boot);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Preferences { get; }

    public string Folder { get; }

    public int MenuBuilds { get; private set; }

    public int GameplayBuilds { get; private set; }

    public int TutorialBuilds { get; private set; }

    public MenuManager Manager => MenuManager.Instance ?? throw new InvalidOperationException("No menu controller.");

    public MenuSystem Screens => Manager.menuSystem ?? throw new InvalidOperationException("No menu system.");

    /// <summary>The names of the screens shown now.</summary>
    public IReadOnlyList<string> Shown => [.. ScreenNames.All.Where(name => Screens.GetScreen(name).GameObject.ActiveSelf)];

    /// <summary>The one screen shown; fails when there is not exactly one.</summary>
    public string Current => Assert.Single(Shown);

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (lines)
                return [.. lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)];
        }
    }

    /// <summary>Opens the menu scene and runs its first frames; <paramref name="beforeFirstFrame"/> runs once the scene is built.</summary>
    public ScreenMenuRun OpenMenu(Action? beforeFirstFrame = null)
    {
        Host.Load(GameScenes.MainMenu);
        beforeFirstFrame?.Invoke();
        Host.StepFrames(2);
        return this;
    }

    public void Frames(int count) => Host.StepFrames(count);

    /// <summary>One press and release of <paramref name="key"/>, a frame each.</summary>
    public void Press(Key key)
    {
        var input = Host.Runtime.Input;
        input.BeginFrame();
        input.SetKey(key, true);
        Host.StepFrames(1);
        input.BeginFrame();
        input.SetKey(key, false);
        Host.StepFrames(1);
    }

    /// <summary>One press and release of the gamepad's <paramref name="button"/>.</summary>
    public void Press(GamepadButton button)
    {
        var input = Host.Runtime.Input;
        input.BeginFrame();
        input.SetGamepadConnected(true);
        input.SetGamepadButton(button, true);
        Host.StepFrames(1);
        input.BeginFrame();
        input.SetGamepadButton(button, false);
        Host.StepFrames(1);
    }

    /// <summary>Steps frames until <paramref name="until"/> holds, giving the advert networks' worker threads real time to answer.</summary>
    public bool Settle(Func<bool> until) => RealTime.StepUntil(Host, until);

    public AdService Adverts => AdService.Of(Host.Runtime);

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        Host.Dispose();
        Application.Data = previousData;
        Application.ResetQuit();
        if (ownsFolder && Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        else if (ownsFolder && File.Exists(Folder))
            File.Delete(Folder);
    }

    void OnLine(LogLevel level, string message)
    {
        lock (lines)
            lines.Add((level, message));
    }
}
