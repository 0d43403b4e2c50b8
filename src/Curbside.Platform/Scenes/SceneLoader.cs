using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Scenes;

/// <summary>Owns the active scene, the kept objects' scene and the loads requested during a frame.</summary>
internal sealed class SceneLoader(Runtime runtime, SceneList list)
{
    readonly List<SceneLoadOperation> background = [];
    int pendingIndex = -1;
    Scene? building;

    public SceneList List { get; } = list;

    public Scene Active { get; private set; } = new("(none)", -1);

    public Scene Kept { get; } = new("DontDestroyOnLoad", -1);

    /// <summary>The scene that new objects join: the one being built, else the active one.</summary>
    public Scene TargetScene => building ?? Active;

    /// <summary>Real seconds a background load takes before it is ready.</summary>
    public float BackgroundLoadSeconds { get; set; } = 0.3f;

    /// <summary>Raised after a scene has been built and awoken.</summary>
    public event Action<Scene>? Loaded;

    public int Resolve(string name)
    {
        var index = List.IndexOf(name);
        if (index < 0)
            Log.Error($"Scene {name} is not in the build list.");
        return index;
    }

    public void Load(int buildIndex)
    {
        if (!IsValid(buildIndex))
            return;
        pendingIndex = buildIndex;
    }

    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        var operation = new SceneLoadOperation(buildIndex, BackgroundLoadSeconds);
        if (!IsValid(buildIndex))
        {
            operation.IsDone = true;
            return operation;
        }
        background.Add(operation);
        return operation;
    }

    public void Keep(GameObject root)
    {
        if (root.Scene == Kept)
            return;
        SetScene(root, Kept);
    }

    /// <summary>At the end of a frame: advances background loads and carries out the last load requested.</summary>
    public void EndFrame(float unscaledSeconds)
    {
        SceneLoadOperation? finished = null;
        foreach (var operation in background)
        {
            operation.Elapsed += unscaledSeconds;
            var ready = operation.Duration <= 0f || operation.Elapsed >= operation.Duration;
            operation.Progress = ready ? 0.9f : MathF.Min(0.9f, 0.9f * operation.Elapsed / operation.Duration);
            if (ready && finished is null)
                finished = operation;
        }
        var index = pendingIndex;
        pendingIndex = -1;
        if (finished is not null)
        {
            background.Remove(finished);
            if (index < 0)
                index = finished.BuildIndex;
        }
        if (index >= 0)
            Switch(index);
        if (finished is not null)
            finished.IsDone = true;
    }

    /// <summary>
    /// Ends every background load still under way: once one scene has replaced the active one, a second
    /// press, a reload while loading or a repair reload must not switch it again.
    /// </summary>
    void DropBackgroundLoads()
    {
        foreach (var operation in background)
        {
            operation.WasDropped = true;
            operation.IsDone = true;
            Log.Debug($"Background load of {List.NameAt(operation.BuildIndex)} dropped by a scene switch");
        }
        background.Clear();
    }

    /// <summary>Replaces the active scene with a fresh build of the scene at <paramref name="buildIndex"/>.</summary>
    public void Switch(int buildIndex)
    {
        DropBackgroundLoads();
        runtime.UnloadScene(Active);
        var scene = new Scene(List.NameAt(buildIndex), buildIndex);
        Active = scene;
        building = scene;
        runtime.Lifecycle.BeginDeferring();
        try
        {
            GuardedCall.Run(runtime, $"Scene {scene.Name}", (build: List.BuilderAt(buildIndex), scene), static b => b.build(b.scene));
        }
        finally
        {
            building = null;
            runtime.Lifecycle.EndDeferring();
        }
        Log.Debug($"Scene {scene.Name} loaded at {runtime.Clock.GameTime:0.00} s of game time");
        runtime.SceneLoaded(scene);
        Loaded?.Invoke(scene);
    }

    /// <summary>Adds the root objects of <paramref name="scene"/> to <paramref name="results"/>.</summary>
    public void GetRoots(Scene scene, List<GameObject> results)
    {
        foreach (var target in runtime.Objects)
            if (target.Scene == scene && target.Transform.Parent is null)
                results.Add(target);
    }

    bool IsValid(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < List.Count)
            return true;
        Log.Error($"Scene index {buildIndex} is not in the build list.");
        return false;
    }

    static void SetScene(GameObject target, Scene scene)
    {
        target.Scene = scene;
        for (var i = 0; i < target.Transform.ChildCount; i++)
            SetScene(target.Transform.GetChild(i).GameObject, scene);
    }
}
