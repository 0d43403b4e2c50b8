/*
 * Plays the renderer's part in a scene change: SceneReferences gathers the ids in use, and two
 * GpuCache instances drop whatever is not among them. Each cached copy is simply the id it stands
 * for, so the lists filled by the free callbacks can be compared with mesh and texture ids. One
 * test repeats rounds of real game scenes to look for growth; the other follows single objects
 * through one change.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Scenes;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// What the GPU caches keep across a scene change: copies stand in for GPU uploads here (the sweep is the
/// renderer's, the upload of what is drawn is played by the test), so no window is needed.
/// </summary>
[Collection("Engine")]
public sealed class SceneReferencesTests
{
    readonly SceneReferences references = new();
    readonly List<int> freedMeshes = [];
    readonly List<int> freedTextures = [];
    readonly GpuCache<int> meshes;
    readonly GpuCache<int> textures;

    public SceneReferencesTests()
    {
        // The callback runs with the cached value when a copy is freed, and so records which id
        // went.
        meshes = new GpuCache<int>(freedMeshes.Add);
        textures = new GpuCache<int>(freedTextures.Add);
    }

    /// <summary>Frees what nothing refers to, as the renderer does once a scene is loaded, then uploads what the objects refer to, as drawing does.</summary>
    void SweepAndDraw(Runtime runtime)
    {
        // Gathering comes first because both sweeps read its result. Uploading comes last, so the
        // caches end up holding exactly the ids now referred to.
        references.Gather(runtime);
        meshes.KeepOnly(references.Meshes);
        textures.KeepOnly(references.Textures);
        foreach (var id in references.Meshes)
            meshes.Set(id, id);
        foreach (var id in references.Textures)
            textures.Set(id, id);
    }

    [Theory]
    [InlineData("drive-test")]
    [InlineData(GameScenes.Workshop, "drive-test")]
    public void Rounds_of_scene_changes_hold_as_many_copies_as_the_first_round(params string[] round)
    {
        using var runtime = new Runtime(GameScenes.Create());
        var indices = Array.ConvertAll(round, runtime.SceneList.IndexOf);
        void Round()
        {
            // Sweeping after every load, not once a round, makes each scene free what the one
            // before it left behind.
            foreach (var index in indices)
            {
                runtime.LoadSceneNow(index);
                SweepAndDraw(runtime);
            }
        }
        Round();
        var first = (meshes.Count, textures.Count);
        for (var again = 0; again < 20; again++)
            Round();

        // Equal counts would also hold if nothing were ever cached or freed, so the checks on
        // either side of the comparison rule that out.
        Assert.True(first.Item1 > 0, "the drive test should draw meshes");
        Assert.Equal(first, (meshes.Count, textures.Count));
        Assert.NotEmpty(freedMeshes);
    }

    [Fact]
    public void A_scene_change_keeps_what_objects_still_refer_to_and_frees_the_rest()
    {
        Mesh? kept = null, hidden = null, gone = null;
        Texture2D? keptTexture = null, goneTexture = null;
        RenderTexture? goneTarget = null;
        // The first scene holds one object for each fate: kept, kept but switched off, and left to
        // go with the scene. The callback assigns the outer variables, so they are null until the
        // scene is loaded.
        var scenes = new SceneList()
            .Add("first", _ =>
            {
                keptTexture = new Texture2D(2, 2);
                var keeper = Draw("kept", kept = Primitives.CreateBox(Vector3.One), keptTexture);
                GameObject.DontDestroyOnLoad(keeper);
                var switchedOff = Draw("hidden", hidden = Primitives.CreateBox(Vector3.One), null);
                switchedOff.SetActive(false);
                GameObject.DontDestroyOnLoad(switchedOff);
                Draw("gone", gone = Primitives.CreateBox(Vector3.One), goneTexture = new Texture2D(2, 2));
                new GameObject("mirror").AddComponent<Camera>().TargetTexture = goneTarget = new RenderTexture(8, 8);
            })
            .Add("second", _ => { });
        using var runtime = new Runtime(scenes);
        runtime.LoadSceneNow(0);
        SweepAndDraw(runtime);
        // The meshes are kept, hidden and gone; the textures are the two Texture2D and the
        // camera's render target. The hidden object has no texture and adds none.
        Assert.Equal((3, 3), (meshes.Count, textures.Count));

        runtime.LoadSceneNow(1);
        // Only the sweep is run here. Uploading again would put back a copy freed by mistake and
        // hide the error.
        references.Gather(runtime);
        meshes.KeepOnly(references.Meshes);
        textures.KeepOnly(references.Textures);

        Assert.True(meshes.TryGet(kept!.Id, out _), "a kept object's mesh stays");
        Assert.True(meshes.TryGet(hidden!.Id, out _), "a switched-off object's mesh stays: it may be switched on again");
        Assert.True(textures.TryGet(keptTexture!.Id, out _), "a kept object's texture stays");
        Assert.Equal([gone!.Id], freedMeshes);
        // Sorting makes the order of freeing irrelevant; the expected list counts on goneTexture
        // having the lower id, as it is made first.
        Assert.Equal([goneTexture!.Id, goneTarget!.Id], freedTextures.Order());
    }

    /// <summary>
    /// Each call makes a material of its own, so a texture is referred to through one object only.
    /// </summary>
    static GameObject Draw(string name, Mesh mesh, Texture? texture)
    {
        var target = new GameObject(name);
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material { MainTexture = texture };
        return target;
    }
}
