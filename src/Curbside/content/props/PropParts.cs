using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>The pieces the props are made of: a root at the placed pose, shown meshes, colliders, loose bodies and flat paint.</summary>
public static class PropParts
{
    /// <summary>Height of painted lines above the ground (and above a paved pad).</summary>
    public const float PaintLift = 0.025f;

    /// <summary>Road paint's colour, where a level gives none.</summary>
    public static readonly Color LinePaint = new(0.95f, 0.95f, 0.92f);

    /// <summary>The prop's root object, at the placed position and heading, scaled, named and tagged.</summary>
    public static GameObject Root(PlacedProp placed, string name, bool obstacle)
    {
        var root = new GameObject(placed.Name ?? name) { Tag = obstacle ? Prop.ObstacleTag : GameObject.Untagged };
        root.Transform.SetPositionAndRotation(placed.Position, placed.Rotation);
        if (placed.Scale is { } scale)
            root.Transform.LocalScale = new Vector3(scale);
        return root;
    }

    /// <summary>Shows <paramref name="mesh"/> in <paramref name="material"/> on <paramref name="target"/>.</summary>
    public static MeshRenderer Show(GameObject target, Mesh mesh, Material material, bool castShadows = true)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>A child of <paramref name="parent"/> named <paramref name="name"/> that shows <paramref name="mesh"/>.</summary>
    public static MeshRenderer ShowPart(GameObject parent, string name, Mesh mesh, Material material, bool castShadows = true)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        return Show(part, mesh, material, castShadows);
    }

    /// <summary>A box collider of <paramref name="size"/> standing on the root's foot (its centre raised by half its height).</summary>
    public static BoxCollider StandingBox(GameObject target, Vector3 size, float lift = 0f)
    {
        var box = target.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, lift + size.Y / 2f, 0f);
        return box;
    }

    /// <summary>Makes <paramref name="target"/> a loose body of <paramref name="mass"/> that a car can knock over.</summary>
    public static Rigidbody Loose(GameObject target, float mass, Vector3 centreOfMass)
    {
        var body = target.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = centreOfMass;
        return body;
    }

    /// <summary>A box of <paramref name="size"/> standing on the origin.</summary>
    public static Mesh StandingBlock(Vector3 size, string name) =>
        new MeshBuilder().Add(Primitives.Get(PrimitiveType.Cube), new Vector3(0f, size.Y / 2f, 0f), size, Color.White).Build(name);

    /// <summary>A strip of road paint, <paramref name="width"/> across and <paramref name="length"/> along, centred on <paramref name="centre"/>.</summary>
    public static void AddStrip(MeshBuilder paint, Vector3 centre, float width, float length) =>
        paint.Add(Primitives.Get(PrimitiveType.Cube), centre, new Vector3(width, 0.01f, length), Color.White);

    /// <summary>The shared road paint material in <paramref name="colour"/>.</summary>
    public static Material Paint(PropKit kit, Color colour) =>
        kit.Material("Line Paint", colour, () => new Material("Line Paint") { MainTexture = Content.Surfaces.LotTextures.SharedLinesTexture, Smoothness = 0.3f });

    /// <summary>A closed solid from <paramref name="corners"/> and its faces (rings of corner indices, any winding), each face flat-shaded and facing away from the solid's middle.</summary>
    public static Mesh Solid(ReadOnlySpan<Vector3> corners, int[][] faces, string name)
    {
        var middle = Vector3.Zero;
        foreach (var corner in corners)
            middle += corner;
        middle /= corners.Length;
        var builder = new MeshBuilder();
        foreach (var ring in faces)
        {
            var centre = Vector3.Zero;
            foreach (var index in ring)
                centre += corners[index];
            centre /= ring.Length;
            var outward = centre - middle;
            var normal = Vector3.Normalize(Vector3.Cross(corners[ring[1]] - corners[ring[0]], corners[ring[2]] - corners[ring[0]]));
            if (Vector3.Dot(normal, outward) < 0f)
                normal = -normal;
            var first = builder.AddVertex(corners[ring[0]], normal, Vector2.Zero);
            for (var i = 1; i < ring.Length - 1; i++)
            {
                var b = builder.AddVertex(corners[ring[i]], normal, new Vector2(1f, i == 1 ? 0f : 1f));
                var c = builder.AddVertex(corners[ring[i + 1]], normal, new Vector2(i + 1 == ring.Length - 1 && ring.Length == 4 ? 0f : 1f, 1f));
                builder.AddTriangleFacing(first, b, c, normal);
            }
        }
        return builder.Build(name);
    }
}
