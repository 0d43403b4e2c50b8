using Curbside.Platform.Scenes;

namespace Curbside.Platform.Core;

/// <summary>
/// Hands the memory a scene change freed back to the system: once the new scene is built, one full collection that
/// also returns the collector's spare regions, so that level after level the process keeps its size. It runs inside
/// the switch, where its few milliseconds go unseen. The window's host adds it; headless runs do without.
/// </summary>
public sealed class MemoryTrim : IEngineSystem
{
    /// <inheritdoc/>
    public void SceneLoaded(Scene scene) => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
