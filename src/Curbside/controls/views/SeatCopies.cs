using System.Numerics;
using System.Runtime.CompilerServices;
using Curbside.Garage;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Controls.Views;

/// <summary>
/// The parts of the player's car that show from its driver's seat (the bonnet, the wings, the mirror housings) are
/// drawn there by copies that keep only the triangles facing the driver's eyes: a camera at the eyes never draws the
/// others, which face away from it whichever way the head turns, yet each would still be shaded and set up. The parts
/// themselves stay for the other views and the mirrors.
/// </summary>
public static class SeatCopies
{
    static readonly ConditionalWeakTable<Mesh, Facing> Built = new();

    /// <summary>
    /// Gives each part of <paramref name="variant"/> seen from its seat (a renderer on the default layer, one sided,
    /// beside no light) a copy of what faces the eyes on <paramref name="seatLayer"/>, and moves the part to
    /// <paramref name="hiddenLayer"/>.
    /// </summary>
    public static void Fit(CarVariant variant, int seatLayer, int hiddenLayer)
    {
        if (variant.Template is not { } template)
            return;
        var renderers = new List<MeshRenderer>();
        variant.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var part in renderers)
        {
            var holder = part.GameObject;
            if (part.Mesh is not { } mesh || holder.Layer != 0 || part.SharedMaterial is null or { DoubleSided: true } || holder.GetComponent<Light>() is not null)
                continue;
            var eye = part.Transform.InverseTransformPoint(variant.Transform.TransformPoint(template.Cabin.Eye));
            var copy = new GameObject(holder.Name + " From The Seat") { Layer = seatLayer };
            copy.Transform.SetParent(part.Transform, false);
            var drawn = copy.AddComponent<MeshRenderer>();
            drawn.Mesh = FacingFrom(mesh, eye);
            drawn.SharedMaterial = part.SharedMaterial;
            drawn.CastShadows = false;
            drawn.ReceiveShadows = part.ReceiveShadows;
            holder.Layer = hiddenLayer;
        }
    }

    /// <summary>The triangles of <paramref name="mesh"/> whose front faces <paramref name="eye"/> (in the mesh's space), with only the vertices they use; made once per mesh and eye.</summary>
    public static Mesh FacingFrom(Mesh mesh, Vector3 eye)
    {
        if (Built.TryGetValue(mesh, out var known) && known.Eye == eye)
            return known.Mesh;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var builder = new MeshBuilder();
        var kept = new Dictionary<int, int>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var front = Vector3.Cross(vertices[triangles[i + 1]] - a, vertices[triangles[i + 2]] - a);
            if (Vector3.Dot(front, eye - a) <= 0f)
                continue;
            var first = Keep(mesh, triangles[i], builder, kept);
            var second = Keep(mesh, triangles[i + 1], builder, kept);
            builder.AddTriangle(first, second, Keep(mesh, triangles[i + 2], builder, kept));
        }
        var facing = builder.Build(mesh.Name + " From The Seat");
        Built.AddOrUpdate(mesh, new Facing(eye, facing));
        return facing;
    }

    /// <summary>The index in <paramref name="builder"/> of vertex <paramref name="source"/> of <paramref name="mesh"/>, added at its first use.</summary>
    static int Keep(Mesh mesh, int source, MeshBuilder builder, Dictionary<int, int> kept)
    {
        if (kept.TryGetValue(source, out var index))
            return index;
        var uv = mesh.Uv.Length > 0 ? mesh.Uv[source] : Vector2.Zero;
        var color = mesh.Colors.Length > 0 ? mesh.Colors[source] : Color.White;
        index = builder.AddVertex(mesh.Vertices[source], mesh.Normals[source], uv, color);
        kept[source] = index;
        return index;
    }

    /// <summary>A mesh's triangles facing one eye.</summary>
    sealed record Facing(Vector3 Eye, Mesh Mesh);
}
