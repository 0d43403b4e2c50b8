using Curbside.Platform.Timing;

namespace Curbside.Platform.Scenes;

/// <summary>A background scene load: progress climbs to 0.9 while loading, then the scene replaces the active one.</summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(int buildIndex, float duration)
    {
        BuildIndex = buildIndex;
        Duration = duration;
    }

    /// <summary>The scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>Progress from 0 to 0.9 while loading.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the load is over: its scene replaced the old one, or another switch dropped it.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Whether another scene switch ended this load before its scene was shown.</summary>
    public bool WasDropped { get; internal set; }

    internal float Duration { get; }

    internal float Elapsed { get; set; }
}
