using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Core;

/// <summary>
/// The engine: the objects of the loaded scenes, the clock, the scene loader, timed sequences, the
/// systems, and the state behind the static facades (input, preferences, scene look), run one frame at
/// a time. There is one running engine per process at a time; disposing it takes that state with it.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    readonly List<GameObject> objects = [];
    readonly List<IEngineSystem> systems = [];
    readonly List<GameObject> scratch = [];

    /// <summary>Creates an engine over a build list and makes it the running one; preferences live in memory unless <paramref name="preferences"/> is given.</summary>
    public Runtime(SceneList scenes, bool catchComponentErrors = true, PreferenceStore? preferences = null)
    {
        Preferences = preferences ?? PreferenceStore.InMemory();
        CatchesErrors = catchComponentErrors;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneLoader(this, scenes);
        current = this;
    }

    /// <summary>The running engine.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Whether an engine is running.</summary>
    public static bool IsRunning => current is not null;

    /// <summary>The clock.</summary>
    public Clock Clock { get; } = new();

    /// <summary>What the player does with the devices; the host (or a test) feeds it before each frame. <see cref="Devices.Input"/> reads it.</summary>
    public InputState Input { get; } = new();

    /// <summary>The preference store <see cref="Prefs"/> reads and writes; flushed after every frame and on dispose.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>Ambient light, fog and sky, as <see cref="RenderSettings"/> sets them.</summary>
    public SceneLook Look { get; } = new();

    /// <summary>Work posted from other threads for the main loop.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>The systems in the order they run.</summary>
    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>The active scene.</summary>
    public Scene ActiveScene => Scenes.Active;

    /// <summary>The build list.</summary>
    public SceneList SceneList => Scenes.List;

    /// <summary>Real seconds a background scene load takes before it is ready.</summary>
    public float BackgroundLoadSeconds
    {
        get => Scenes.BackgroundLoadSeconds;
        set => Scenes.BackgroundLoadSeconds = value;
    }

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    internal SceneLoader Scenes { get; }

    /// <summary>Whether a failure in game code is logged and the frame goes on (the game), rather than thrown to the caller (tests).</summary>
    internal bool CatchesErrors { get; }

    /// <summary>Adds a system; it runs after those added before it.</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var system in systems)
            if (system is T match)
                return match;
        return null;
    }

    /// <summary>Loads the scene at <paramref name="buildIndex"/> now, replacing the active one.</summary>
    public void LoadSceneNow(int buildIndex) => Scenes.Switch(buildIndex);

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void Frame(float unscaledSeconds)
    {
        Clock.BeginFrame(unscaledSeconds);
        MainThread.Drain(this);
        foreach (var system in systems)
            system.BeginFrame();

        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunPendingStarts();
                Lifecycle.RunFixed();
                foreach (var system in systems)
                    system.FixedStep(Clock.FixedStep);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrame();
        Scheduler.Run();
        foreach (var system in systems)
            system.Update();

        Lifecycle.RunLate();
        foreach (var system in systems)
            system.LateUpdate();

        foreach (var system in systems)
            system.Render();

        Lifecycle.FlushDestroys();
        Scenes.EndFrame(unscaledSeconds);
        Preferences.Flush();
        Clock.EndFrame();
    }

    /// <summary>Ends the engine: destroys every object, flushes the preference store and stops being the running one.</summary>
    public void Dispose()
    {
        UnloadScene(Scenes.Active);
        UnloadScene(Scenes.Kept);
        Preferences.Flush();
        if (current == this)
            current = null;
    }

    internal void Register(GameObject target)
    {
        objects.Add(target);
        Lifecycle.Registered(target);
    }

    internal void Unregister(GameObject target) => objects.Remove(target);

    internal void UnloadScene(Scene scene)
    {
        foreach (var system in systems)
            system.SceneUnloading(scene);
        scratch.Clear();
        Scenes.GetRoots(scene, scratch);
        foreach (var root in scratch)
            Lifecycle.DestroyNow(root);
        scratch.Clear();
    }

    internal void SceneLoaded(Scene scene)
    {
        foreach (var system in systems)
            system.SceneLoaded(scene);
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var target in objects)
            if (target.ActiveInHierarchy && target.Name == name)
                return target;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var target in objects)
            if (target.ActiveInHierarchy && target.Tag == tag)
                return target;
        return null;
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var target in objects)
        {
            if (!target.ActiveInHierarchy)
                continue;
            var found = target.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void FindAll<T>(List<T> results) where T : class
    {
        foreach (var target in objects)
            if (target.ActiveInHierarchy)
                target.GetComponents(results);
    }
}
