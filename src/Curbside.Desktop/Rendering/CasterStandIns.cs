using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The <see cref="CasterStandIn"/>s of the meshes that move, made the first time each is drawn moving, kept per mesh
/// (every car built from the same meshes shares them, whatever its paint) and let go when no object uses the mesh
/// after a scene change.
/// </summary>
sealed class CasterStandIns
{
    readonly Dictionary<int, Model.Mesh?> held = [];
    readonly List<int> going = [];

    /// <summary>Meshes whose stand-in (or want of one) is held.</summary>
    public int Count => held.Count;

    /// <summary>The stand-in for <paramref name="mesh"/>; false when the mesh is drawn itself (it is already cheap).</summary>
    public bool TryGet(Model.Mesh mesh, out Model.Mesh standIn)
    {
        if (!held.TryGetValue(mesh.Id, out var made))
            held[mesh.Id] = made = CasterStandIn.Of(mesh);
        standIn = made!;
        return made is not null;
    }

    /// <summary>Lets go of the stand-ins of the meshes not in <paramref name="kept"/>.</summary>
    public void KeepOnly(IReadOnlySet<int> kept)
    {
        foreach (var id in held.Keys)
            if (!kept.Contains(id))
                going.Add(id);
        foreach (var id in going)
            held.Remove(id);
        going.Clear();
    }
}
