/*
 * Compares the shadow of a caster with that of the simpler mesh CasterStandIn.Of returns for it,
 * and checks how CasterStandIns keeps those meshes and how MovingCasterBatch.Place packs them.
 * Shadows are worked out on the CPU: Shadow projects each triangle onto a plane across the sun and
 * collects the cells it covers, so two shadows are compared as sets. The host is loaded before a
 * test builds its car from GameObjects and is disposed after it.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The cheap stand-ins drawn into the sun's live map for moving casters: much the same shadow at a fraction of the triangles.</summary>
[Collection("Engine")]
public sealed class CasterStandInTests : IDisposable
{
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("display", _ => { })).Load("display");

    /// <summary>Sun directions from high to low, from the front, the side and a corner.</summary>
    static readonly Vector3[] Suns =
    [
        -Vector3.UnitY,
        Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)),
        Vector3.Normalize(new Vector3(1f, -0.6f, 0.2f)),
        Vector3.Normalize(new Vector3(-0.4f, -0.5f, -1f)),
    ];

    const float Cell = 0.02f;

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Cars() => new(CarTemplates.All.Select(template => template.Name));

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_cars_stand_ins_throw_the_cars_shadow_from_every_side_at_a_fraction_of_its_triangles(string car)
    {
        var parent = new GameObject("Display");
        CarBuilder.BuildModel(CarTemplates.All.First(t => t.Name == car), parent.Transform);
        var renderers = new List<MeshRenderer>();
        parent.GetComponentsInChildren(renderers);
        var casters = renderers.Where(r => r.CastShadows).Select(r => (Mesh: r.Mesh!, Pose: r.Transform.LocalToWorld)).ToList();

        var drawn = casters.Select(c => (Mesh: CasterStandIn.Of(c.Mesh) ?? c.Mesh, c.Pose)).ToList();

        // Guards the test itself: without a heavy mesh the saving asserted below would mean
        // little.
        Assert.Contains(casters, c => c.Mesh.TriangleCount > 1000);
        Assert.All(casters.Zip(drawn), pair => Assert.True(pair.First.Mesh.TriangleCount <= 200 || pair.Second.Mesh != pair.First.Mesh, $"{pair.First.Mesh.Name} has no stand-in"));
        var (real, cheap) = (casters.Sum(c => c.Mesh.TriangleCount), drawn.Sum(c => c.Mesh.TriangleCount));
        Assert.True(cheap * 4 <= real, $"{cheap} triangles for {real}");
        var overlaps = Suns.Select(sun =>
        {
            var full = Shadow(casters, sun);
            var standIn = Shadow(drawn, sun);
            // Shared cells over all cells, so shadow missing and shadow added both lower the
            // score: two shadows of 1000 cells sharing 960 give 960 / 1040, about 0.92.
            return full.Intersect(standIn).Count() / (float)full.Union(standIn).Count();
        }).ToList();
        Assert.True(overlaps.Min() >= 0.92f, $"{cheap} triangles for {real}; the shadows overlap {string.Join(", ", overlaps.Select(o => o.ToString("P0")))} under suns {string.Join(", ", Suns)}");
    }

    [Fact]
    public void A_stand_in_is_made_once_per_mesh_whatever_the_paint_and_let_go_with_the_last_car_that_uses_it()
    {
        var standIns = new CasterStandIns();
        var red = Body(CarTemplates.Pipit, new Color(0.8f, 0.1f, 0.1f));
        var blue = Body(CarTemplates.Pipit, new Color(0.1f, 0.2f, 0.8f));
        var other = Body(CarTemplates.Scree, null);
        Assert.Same(red, blue); // a repainted car keeps its body's mesh

        Assert.True(standIns.TryGet(red, out var first));
        Assert.True(standIns.TryGet(blue, out var again));
        Assert.True(standIns.TryGet(other, out var switched));
        Assert.False(standIns.TryGet(Primitives.CreateBox(Vector3.One), out _), "a box is drawn itself");

        Assert.Same(first, again);
        Assert.NotSame(first, switched);
        Assert.Equal(other.Bounds.Center.Z, switched.Bounds.Center.Z, 0.05f);
        Assert.Equal(3, standIns.Count); // the box's want of one is remembered too
        // Entries go by mesh id, and those not in the set are dropped. The three counted were the
        // body shared by red and blue, the other body and the box's refusal; only the other body
        // stays.
        standIns.KeepOnly(new HashSet<int> { other.Id });
        Assert.Equal(1, standIns.Count);
        Assert.True(standIns.TryGet(other, out var kept));
        Assert.Same(switched, kept);
        Assert.True(standIns.TryGet(red, out var remade), "a car brought back gets its stand-in again");
        Assert.NotSame(first, remade);
    }

    /// <summary>The painted body's mesh of a car built from <paramref name="template"/>.</summary>
    static Mesh Body(CarTemplate template, Color? paint)
    {
        // Builds the whole car and picks the child named for the paint surface; a car without one
        // throws here.
        var parent = new GameObject("Display");
        CarBuilder.BuildModel(template, parent.Transform, paint);
        return parent.Transform.Find(CarBuilder.ObjectName(CarSurface.Paint))!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
    }

    [Fact]
    public void Stand_ins_placed_side_by_side_in_one_buffer_each_follow_their_casters_pose()
    {
        var body = CasterStandIn.Of(Body(CarTemplates.Pipit, null))!;
        var tyre = CasterStandIn.Of(Primitives.CreateCylinder(0.33f, 0.2f, 48))!;
        var bodyPose = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 0f, -3f);
        var tyrePose = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(1.2f) * Matrix4x4.CreateTranslation(5.8f, 0.33f, -1.9f);
        var positions = new Vector3[body.VertexCount + tyre.VertexCount];
        var indices = new ushort[(body.TriangleCount + tyre.TriangleCount) * 3];

        MovingCasterBatch.Place(body, bodyPose, positions, indices, 0, 0);
        // The last two arguments are the vertices and triangles already placed. The tyre's indices
        // must be raised by the body's vertex count and start at three times its triangle count:
        // after 100 triangles they begin at index 300.
        MovingCasterBatch.Place(tyre, tyrePose, positions, indices, body.VertexCount, body.TriangleCount);

        var placed = new List<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < indices.Length; i += 3)
            placed.Add((positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]));
        var expected = new List<(Vector3, Vector3, Vector3)>();
        foreach (var (mesh, pose) in (ReadOnlySpan<(Mesh, Matrix4x4)>)[(body, bodyPose), (tyre, tyrePose)])
            for (var i = 0; i < mesh.Triangles.Length; i += 3)
                expected.Add((Vector3.Transform(mesh.Vertices[mesh.Triangles[i]], pose), Vector3.Transform(mesh.Vertices[mesh.Triangles[i + 1]], pose), Vector3.Transform(mesh.Vertices[mesh.Triangles[i + 2]], pose)));
        // Compared exactly, with no tolerance, and in order: Place has to give the same positions
        // as Vector3.Transform and keep each triangle's corner order.
        Assert.Equal(expected, placed);
    }

    [Fact]
    public void A_mesh_no_dearer_than_a_stand_in_has_none()
    {
        // Null covers a mesh that is already cheap as well as one with nothing in it.
        Assert.Null(CasterStandIn.Of(Primitives.CreateBox(new Vector3(1f, 2f, 3f))));
        Assert.Null(CasterStandIn.Of(new MeshBuilder().Build("empty")));
    }

    [Fact]
    public void A_caster_in_pieces_gets_a_piece_of_stand_in_for_each_and_nothing_between_them()
    {
        // Two posts four metres apart, each round enough to be worth a stand-in: nothing may join them, and each
        // keeps most of its shadow although it is far shorter than the stretch between cuts of one long caster.
        var builder = new MeshBuilder();
        builder.Add(Primitives.CreateCylinder(0.3f, 1f, 48), Matrix4x4.CreateTranslation(-2f, 0.5f, 0f), Color.White);
        builder.Add(Primitives.CreateCylinder(0.3f, 1f, 48), Matrix4x4.CreateTranslation(2f, 0.5f, 0f), Color.White);
        var posts = builder.Build("posts");

        var standIn = CasterStandIn.Of(posts);

        Assert.NotNull(standIn);
        var shadow = Shadow([(standIn, Matrix4x4.Identity)], -Vector3.UnitY);
        var full = Shadow([(posts, Matrix4x4.Identity)], -Vector3.UnitY);
        Assert.DoesNotContain(shadow, cell => MathF.Abs(cell.X * Cell) < 1.5f);
        Assert.True(full.Intersect(shadow).Count() >= 0.75f * full.Count, $"{full.Intersect(shadow).Count()} of {full.Count} cells");
    }

    /// <summary>The cells of a plane across <paramref name="sun"/> that <paramref name="casters"/> darken, both sides of every triangle.</summary>
    static HashSet<(int X, int Y)> Shadow(IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> casters, Vector3 sun)
    {
        // Under a vertical sun UnitY is parallel to it, the cross product is near zero and
        // normalising it gives no usable axis, so UnitZ takes its place. The sun must be of unit
        // length for up to be so too.
        var right = Vector3.Normalize(Vector3.Cross(MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY, sun));
        var up = Vector3.Cross(sun, right);
        var cells = new HashSet<(int, int)>();
        foreach (var (mesh, pose) in casters)
            for (var i = 0; i < mesh.TriangleCount; i++)
                Fill(Flat(mesh.Vertices[mesh.Triangles[3 * i]], pose), Flat(mesh.Vertices[mesh.Triangles[3 * i + 1]], pose), Flat(mesh.Vertices[mesh.Triangles[3 * i + 2]], pose));
        return cells;

        Vector2 Flat(Vector3 point, Matrix4x4 pose)
        {
            var world = Vector3.Transform(point, pose);
            return new Vector2(Vector3.Dot(world, right), Vector3.Dot(world, up));
        }

        void Fill(Vector2 a, Vector2 b, Vector2 c)
        {
            var area = Cross(b - a, c - a);
            // A triangle seen edge-on darkens nothing, and its area near zero would spoil the
            // divisions below.
            if (MathF.Abs(area) < 1e-9f)
                return;
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            for (var x = (int)MathF.Floor(min.X / Cell); x <= (int)MathF.Ceiling(max.X / Cell); x++)
            {
                for (var y = (int)MathF.Floor(min.Y / Cell); y <= (int)MathF.Ceiling(max.Y / Cell); y++)
                {
                    // A cell counts when its centre is covered: cell 0 is tested at 0.01.
                    var p = new Vector2((x + 0.5f) * Cell, (y + 0.5f) * Cell);
                    // Dividing by the signed area makes the test the same for either winding. For
                    // a (0, 0), b (0, 1), c (1, 0) the area is -1, and p (0.25, 0.25) gives -0.25,
                    // -0.5 and -0.25, which divide to 0.25, 0.5 and 0.25: inside.
                    var (u, v, w) = (Cross(b - a, p - a) / area, Cross(c - b, p - b) / area, Cross(a - c, p - c) / area);
                    if (u >= 0f && v >= 0f && w >= 0f)
                        cells.Add((x, y));
                }
            }
        }
    }

    /// <summary>
    /// The z component of the 3D cross product: twice the signed area of the triangle the two
    /// vectors span, positive when b lies counterclockwise from a.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
