using System.Diagnostics.CodeAnalysis;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// GPU copies keyed by the id of the mesh or texture they copy. A scene change lets go of the copies of whatever no
/// object refers to any more (see <see cref="SceneReferences"/>); without that, every load of a level would add its
/// meshes and textures to the GPU for good.
/// </summary>
sealed class GpuCache<T>(Action<T> free)
{
    readonly Dictionary<int, T> held = [];
    readonly List<int> going = [];

    /// <summary>Copies held.</summary>
    public int Count => held.Count;

    /// <summary>The copies held.</summary>
    public Dictionary<int, T>.ValueCollection Values => held.Values;

    /// <summary>The copy of what has id <paramref name="id"/>, when there is one.</summary>
    public bool TryGet(int id, [MaybeNullWhen(false)] out T copy) => held.TryGetValue(id, out copy);

    /// <summary>Holds <paramref name="copy"/> for <paramref name="id"/>, in place of any copy before (which the caller has reused or freed).</summary>
    public void Set(int id, T copy) => held[id] = copy;

    /// <summary>Makes room for <paramref name="more"/> copies beyond those held, so that adding them takes no new memory.</summary>
    public void MakeRoom(int more) => held.EnsureCapacity(held.Count + more);

    /// <summary>Frees every copy whose id is not in <paramref name="kept"/>; returns how many went.</summary>
    public int KeepOnly(IReadOnlySet<int> kept)
    {
        foreach (var id in held.Keys)
            if (!kept.Contains(id))
                going.Add(id);
        foreach (var id in going)
        {
            free(held[id]);
            held.Remove(id);
        }
        var count = going.Count;
        going.Clear();
        return count;
    }

    /// <summary>Frees every copy.</summary>
    public void Clear()
    {
        foreach (var copy in held.Values)
            free(copy);
        held.Clear();
    }
}
