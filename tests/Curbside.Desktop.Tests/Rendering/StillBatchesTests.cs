/*
 * Drives StillBatches through a headless scene: a test places props, steps frames with Frames or
 * Settle, then reads Pieces and Covers to see what was merged. Update has to run once after every
 * stepped frame, because the waits before merging are counted in frames. CountedUploads takes the
 * place of the GPU, and its Held shows whether replaced meshes were let go. The tests cover when a
 * renderer is merged, what makes it leave, which neighbours may share a mesh, the vertex limit and
 * the release of a whole scene.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Scenes;
using Raylib_cs;
using Color = Curbside.Platform.Rendering.Color;
using Material = Curbside.Platform.Rendering.Material;
using Mesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// Which still renderers are merged, and what leaves a merged mesh: the batches are watched frame by frame over a
/// headless scene, with uploads played by a stand-in that hands out numbered meshes and counts those still held.
/// </summary>
[Collection("Engine")]
public sealed class StillBatchesTests : IDisposable
{
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("lot", _ => { })).Load("lot");
    readonly CountedUploads uploads = new();
    readonly StillBatches batches;
    readonly Material paint = new("paint", new Color(0.8f, 0.2f, 0.1f));

    public StillBatchesTests() => batches = new StillBatches(uploads);

    public void Dispose()
    {
        // The batches go first, while the scene whose renderers they watch is still there.
        batches.Dispose();
        host.Dispose();
    }

    MeshRenderer Prop(Vector3 position, Material? material = null, PrimitiveType type = PrimitiveType.Cube)
    {
        // Props made without a material share the one paint instance, so by default nothing about
        // their material keeps them apart.
        var target = Primitives.CreateObject(type, "prop", material ?? paint);
        target.Transform.Position = position;
        return target.GetComponent<MeshRenderer>()!;
    }

    /// <summary>Runs frames of the scene, each watched by the batches as the renderer does at the start of drawing.</summary>
    void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The step comes before the update, so a change made by a test beforehand is seen by
            // the batches in that same frame.
            host.StepFrames(1);
            batches.Update(RenderWorld.Of(host.Runtime).Renderers);
        }
    }

    /// <summary>Runs the scene past its first frames, in which props come to rest.</summary>
    void Settle() => Frames(StillBatches.StartFrames + 1);

    /// <summary>The renderers of each merged mesh, in a stable order.</summary>
    List<MeshRenderer[]> Pieces() => [.. batches.Pieces.Select(piece => piece.Renderers.ToArray())];

    [Fact]
    public void Renderers_that_stand_still_are_merged_once_settled_and_each_is_drawn_by_the_merged_mesh_only()
    {
        MeshRenderer[] props = [Prop(new(1f, 0.5f, 1f)), Prop(new(3f, 0.5f, 1f)), Prop(new(5f, 0.5f, 2f))];

        // One frame short of the wait nothing may be merged; two frames later, at SettleFrames +
        // 1, everything must be.
        Frames(StillBatches.SettleFrames - 1);
        Assert.Empty(batches.Pieces);
        Assert.All(props, prop => Assert.False(batches.Covers(prop)));

        Frames(2);
        var piece = Assert.Single(batches.Pieces);
        Assert.Equal(props, piece.Renderers);
        Assert.All(props, prop => Assert.True(batches.Covers(prop)));
        // The unit cubes span 0.5 to 5.5 along x, 0 to 1 along y and 0.5 to 2.5 along z, which
        // gives size (5, 1, 2) around (3, 0.5, 1.5).
        Assert.Equal(new Bounds(new Vector3(3f, 0.5f, 1.5f), new Vector3(5f, 1f, 2f)), piece.Bounds);
        Assert.Single(uploads.Held);
    }

    /// <summary>
    /// Each action is applied to one of three merged props that share a material. The own-colour
    /// case therefore also needs r.Material to affect that renderer alone, or its neighbours would
    /// leave with it.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "knocked over", r => r.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) },
        { "pushed a millimetre", r => r.Transform.Position += new Vector3(0.001f, 0f, 0f) },
        { "switched off", r => r.Enabled = false },
        { "its object put away", r => r.GameObject.SetActive(false) },
        { "destroyed", r => GameObject.Destroy(r.GameObject) },
        { "given its own colour", r => r.Material.Color = Color.Blue },
        { "its shared material made glossy", r => r.SharedMaterial = new Material("glossy") { Smoothness = 0.9f } },
        { "made see-through", r => r.Material.Blend = MaterialBlend.Transparent },
        { "given another mesh", r => r.Mesh = Primitives.Get(PrimitiveType.Sphere) },
        { "moved to a layer mirrors leave out", r => r.GameObject.Layer = 9 },
        { "no longer casting a shadow", r => r.CastShadows = false },
        { "no longer receiving shadows", r => r.ReceiveShadows = false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_merged_renderer_that_changes_leaves_its_mesh_for_good_and_the_rest_are_merged_again(string change, Action<MeshRenderer> apply)
    {
        MeshRenderer[] props = [Prop(new(1f, 0.5f, 1f)), Prop(new(3f, 0.5f, 1f)), Prop(new(5f, 0.5f, 1f))];
        Settle();

        apply(props[1]);
        // A single frame must be enough both to drop the changed renderer and to merge the other
        // two again; otherwise it would be drawn for a while in its old state.
        Frames();

        var piece = Assert.Single(batches.Pieces);
        Assert.Equal([props[0], props[2]], piece.Renderers);
        Assert.False(batches.Covers(props[1]), $"{change}: it must be drawn by itself, where and as it is now");
        // The middle prop left, so the two outer cubes still span 0.5 to 5.5 along x and the box
        // stays 5 wide.
        Assert.Equal(new Bounds(new Vector3(3f, 0.5f, 1f), new Vector3(5f, 1f, 1f)), piece.Bounds);
        // One mesh held means that the old merged mesh was freed when the new one was uploaded.
        Assert.Single(uploads.Held);

        // Three times the usual wait gives the changed renderer every chance to be taken back in.
        Frames(StillBatches.SettleFrames * 3);
        Assert.False(batches.Covers(props[1]), $"{change}: once it has left, it stays out, even standing still again");
        Assert.Single(uploads.Held);
    }

    /// <summary>
    /// The rows are functions of the test instance because this data is static, while the neighbour
    /// has to be placed in the scene of the running test. Colour alone does not separate two
    /// renderers, since each part of a merged mesh carries its own tint.
    /// </summary>
    public static TheoryData<string, Func<StillBatchesTests, MeshRenderer>, bool> Neighbours => new()
    {
        { "same material", t => t.Prop(new(2f, 0.5f, 0f)), true },
        { "another material of the same values", t => t.Prop(new(2f, 0.5f, 0f), new Material("copy", t.paint.Color)), true },
        { "another colour only", t => t.Prop(new(2f, 0.5f, 0f), new Material("green", Color.Green)), true },
        { "no material (plain white)", t => t.Prop(new(2f, 0.5f, 0f), null), true },
        { "glossier", t => t.Prop(new(2f, 0.5f, 0f), new Material(t.paint) { Smoothness = 0.8f }), false },
        { "glowing", t => t.Prop(new(2f, 0.5f, 0f), new Material(t.paint) { EmissionColor = Color.Red }), false },
        { "two-sided", t => t.Prop(new(2f, 0.5f, 0f), new Material(t.paint) { DoubleSided = true }), false },
        { "brighter than white", t => t.Prop(new(2f, 0.5f, 0f), new Material("bright", new Color(2f, 2f, 2f))), false },
        { "see-through", t => t.Prop(new(2f, 0.5f, 0f), new Material(t.paint) { Blend = MaterialBlend.Transparent }), false },
        { "on another layer", t => { var r = t.Prop(new(2f, 0.5f, 0f)); r.GameObject.Layer = 5; return r; }, false },
        { "casting no shadow", t => { var r = t.Prop(new(2f, 0.5f, 0f)); r.CastShadows = false; return r; }, false },
        { "too small to cast a shadow", t => { var r = t.Prop(new(2f, 0.5f, 0f)); r.Transform.LocalScale = new Vector3(0.2f); return r; }, false },
        { "lying flat on the ground", t => t.Prop(new(2f, 0f, 0f), type: PrimitiveType.Plane), false },
        { "two squares of ground away", t => t.Prop(new(2f + StillBatches.CellSize * 2f, 0.5f, 0f)), false },
        { "mirrored", t => { var r = t.Prop(new(2f, 0.5f, 0f)); r.Transform.LocalScale = new Vector3(-1f, 1f, 1f); return r; }, false },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Two_still_renderers_share_a_merged_mesh_only_where_drawing_them_together_looks_the_same(string neighbour, Func<StillBatchesTests, MeshRenderer> place, bool merged)
    {
        var first = Prop(new(0f, 0.5f, 0f));
        var second = place(this);
        Settle();

        // When the two may not share, the first is not covered either and no piece exists: a
        // renderer without a partner is left unmerged.
        Assert.True(merged == batches.Covers(first), $"{neighbour}: merged should be {merged}");
        Assert.Equal(merged, batches.Covers(second));
        Assert.Equal(merged ? 1 : 0, batches.Pieces.Count);
        Assert.Equal(batches.Pieces.Count, uploads.Held.Count);
        // Parts follow the order of placing here, so index 1 is the neighbour, and its tint must
        // be its own colour rather than that of the first prop.
        if (merged)
            Assert.Equal(second.SharedMaterial?.Color ?? Color.White, batches.Pieces[0].Parts[1].Tint);
    }

    [Fact]
    public void A_renderer_driven_about_is_never_merged_even_once_it_stops_and_one_coming_to_rest_in_the_first_frames_is()
    {
        var driven = Prop(new(0f, 0.5f, 0f));
        var placed = Prop(new(2f, 5f, 0f));
        var parked = Prop(new(4f, 0.5f, 0f));
        // The run goes on for SettleFrames * 4 frames after the driven prop stops, so its being
        // left out cannot be put down to too short a wait.
        for (var frame = 0; frame < StillBatches.StartFrames + StillBatches.SettleFrames * 5; frame++)
        {
            if (frame < StillBatches.StartFrames + StillBatches.SettleFrames)
                driven.Transform.Position += new Vector3(0f, 0f, 0.01f);
            // Five drops of 0.9 bring the prop from 5 to 0.5, and a single later one moves it
            // again; neither may bar it from merging in the end.
            if (frame < 5 || frame == StillBatches.SettleFrames * 2)
                placed.Transform.Position -= new Vector3(0f, 0.9f, 0f);
            Frames();
        }

        Assert.False(batches.Covers(driven));
        // Compared as sets, because the order within the piece is not what is tested.
        Assert.Equal(new HashSet<MeshRenderer> { placed, parked }, Assert.Single(batches.Pieces).Renderers.ToHashSet());
    }

    [Fact]
    public void A_renderer_switched_on_while_the_scene_runs_waits_longer_before_it_is_merged()
    {
        var lamp = Prop(new(0f, 0.5f, 0f));
        var brakeLight = Prop(new(1f, 0.5f, 0f));
        // Switched off before the first frame, so the batches never see it enabled until the scene
        // has settled.
        brakeLight.Enabled = false;
        Settle();
        brakeLight.Enabled = true;

        Frames(StillBatches.SettleFrames * 2);
        Assert.False(batches.Covers(brakeLight), "a light switched on on a stopped car is not merged at once");

        // By now the lamp has stood still far longer than the other prop, yet both must end up in
        // one piece.
        Frames(StillBatches.LateSettleFrames);
        Assert.Equal(new HashSet<MeshRenderer> { lamp, brakeLight }, Assert.Single(batches.Pieces).Renderers.ToHashSet());
    }

    [Fact]
    public void Merged_meshes_hold_at_most_65535_vertices_and_every_renderer_is_in_one()
    {
        var ball = Primitives.CreateSphere(0.4f, 48, 24);
        // Integer division lays the balls out in rows of eight, one unit apart, with four in the
        // last row.
        var props = Enumerable.Range(0, 60).Select(i => Prop(new(i % 8, 0.5f, i / 8), paint, PrimitiveType.Sphere)).ToArray();
        // The mesh is swapped before any frame is run, so the batches do not see it as a change.
        foreach (var prop in props)
            prop.Mesh = ball;
        Settle();

        // The least number of pieces that can hold all the vertices: balls of 2,000 each, for
        // example, would make 120,000, and 120,000 / 65,535 rounds up to 2.
        Assert.True(batches.Pieces.Count >= (int)Math.Ceiling(60.0 * ball.VertexCount / ushort.MaxValue));
        Assert.All(batches.Pieces, piece => Assert.True(piece.VertexCount <= ushort.MaxValue));
        Assert.Equal(props.ToHashSet(), batches.Pieces.SelectMany(piece => piece.Renderers).ToHashSet());
        // The set comparison shows that no ball is missing; the sum of 60 shows that none is in
        // two pieces.
        Assert.Equal(60, batches.Pieces.Sum(piece => piece.Renderers.Count));
    }

    [Fact]
    public void Letting_go_of_a_scene_frees_every_merged_mesh_and_rounds_of_reloads_hold_as_many_as_the_first()
    {
        // The empty lot is let go before the game's host is made. Teardown disposes it again, so a
        // second Dispose has to be harmless.
        host.Dispose();
        using var game = new HeadlessHost(GameScenes.Create()).Load("drive-test");
        int Round()
        {
            // Reset comes before the load, so the batches let go of the old scene's renderers
            // before that scene is replaced.
            batches.Reset();
            Assert.Empty(uploads.Held);
            game.Load("drive-test");
            // The bound is inclusive and gives SettleFrames + 1 frames, enough for props that
            // stand still from the start to be merged.
            for (var i = 0; i <= StillBatches.SettleFrames; i++)
            {
                game.StepFrames(1);
                batches.Update(RenderWorld.Of(game.Runtime).Renderers);
            }
            return uploads.Held.Count;
        }

        // The first round reloads the scene just as the later ones do, so its count is a fair
        // baseline; a higher count later would mean meshes left behind.
        var first = Round();
        Assert.True(first > 0, "the drive test's still props should be merged");
        for (var i = 0; i < 5; i++)
            Assert.Equal(first, Round());
        batches.Reset();
        Assert.Empty(uploads.Held);
    }
}
