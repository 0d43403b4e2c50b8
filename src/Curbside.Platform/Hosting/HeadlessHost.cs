using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;

namespace Curbside.Platform.Hosting;

/// <summary>Runs the engine with no window at a fixed frame time: build a scene, step it, read it back.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Creates an engine over <paramref name="scenes"/>; component errors are thrown unless <paramref name="catchComponentErrors"/>; preferences live in memory unless <paramref name="preferences"/> is given.</summary>
    public HeadlessHost(SceneList scenes, float frameTime = 1f / 60f, bool catchComponentErrors = false, PreferenceStore? preferences = null)
    {
        FrameTime = frameTime;
        Runtime = new Runtime(scenes, catchComponentErrors, preferences) { BackgroundLoadSeconds = 0.1f };
    }

    /// <summary>The engine.</summary>
    public Runtime Runtime { get; }

    /// <summary>Real seconds each stepped frame lasts.</summary>
    public float FrameTime { get; set; }

    /// <summary>Loads a scene by name at once.</summary>
    public HeadlessHost Load(string name)
    {
        var index = Runtime.SceneList.IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"Scene {name} is not in the build list.", nameof(name));
        Runtime.LoadSceneNow(index);
        return this;
    }

    /// <summary>Loads a scene by build index at once.</summary>
    public HeadlessHost Load(int buildIndex)
    {
        Runtime.LoadSceneNow(buildIndex);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public HeadlessHost StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Frame(FrameTime);
        return this;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public HeadlessHost StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object; fails when there is none.</summary>
    public T Find<T>() where T : class
        => Runtime.FindFirst<T>() ?? throw new InvalidOperationException($"No active {typeof(T).Name} in {Runtime.ActiveScene.Name}.");

    /// <summary>The active object named <paramref name="name"/>; fails when there is none.</summary>
    public GameObject FindObject(string name)
        => Runtime.FindByName(name) ?? throw new InvalidOperationException($"No active object {name} in {Runtime.ActiveScene.Name}.");

    /// <inheritdoc/>
    public void Dispose() => Runtime.Dispose();
}
