/*
 * Checks when a scene change takes effect, for direct loads, background loads and reloads. Two
 * small scenes are registered; the menu holds a component that reads a preference in Awake, so its
 * value reveals when the scene was built. Tests request a load through SceneManager and step the
 * host by frames, because the request itself leaves the active scene in place.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;

namespace Curbside.Platform.Tests.Scenes;

[Collection("Engine")]
public sealed class SceneLoadTests : IDisposable
{
    readonly HeadlessHost host;

    public SceneLoadTests()
    {
        // The order of the Add calls sets the build index: boot is 0 and menu is 1.
        var scenes = new SceneList()
            .Add("boot", _ => new GameObject("boot object"))
            .Add("menu", _ => new GameObject("menu object").AddComponent<ReadsLevelAtCreation>());
        host = new HeadlessHost(scenes);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Reads a preference when it is created, as gameplay controllers do.</summary>
    sealed class ReadsLevelAtCreation : Component
    {
        public int Level { get; private set; }

        protected override void Awake() => Level = Prefs.GetInt("CurrentLevel", 1);
    }

    [Fact]
    public void A_load_at_once_takes_effect_at_the_end_of_the_frame_and_sees_a_later_write()
    {
        host.Load("boot");
        SceneManager.LoadScene(1);
        // Written after the load request but before the frame ends. Reading 7 later, and not the
        // default of 1, proves that the new scene was built after this write.
        Prefs.SetInt("CurrentLevel", 7);
        Assert.Equal("boot", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("boot object"));

        host.StepFrames(1);

        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.Null(GameObject.Find("boot object"));
        Assert.Equal(7, host.Find<ReadsLevelAtCreation>().Level);
    }

    [Fact]
    public void A_background_load_reports_rising_progress_up_to_0_9_then_replaces_the_scene()
    {
        host.Load("boot");
        host.Runtime.BackgroundLoadSeconds = 0.25f;
        var operation = SceneManager.LoadSceneAsync("menu");
        // The first entry is taken before any frame runs, so it must be 0.
        var seen = new List<float> { operation.Progress };
        while (!operation.IsDone)
        {
            // The old scene stays active for as long as the operation is not done.
            Assert.Equal("boot", SceneManager.ActiveScene.Name);
            host.StepFrames(1);
            seen.Add(operation.Progress);
        }

        Assert.Equal(0f, seen[0]);
        // Comparing the list with a sorted copy shows that progress never falls; equal neighbours
        // are allowed.
        Assert.Equal(seen.OrderBy(p => p), seen);
        // Progress stops at 0.9 even once the operation is done, so callers have to wait for
        // IsDone and not for a progress of 1.
        Assert.Equal(0.9f, seen[^1]);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        // A load of 0.25 s at 60 frames per second takes 15 frames, which with the first entry
        // makes 16 readings; one either way is allowed for rounding.
        Assert.InRange(seen.Count, 15, 17);
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Reloading_the_active_scene_builds_it_afresh()
    {
        host.Load("menu");
        var first = host.Find<ReadsLevelAtCreation>();
        SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
        host.StepFrames(1);
        var second = host.Find<ReadsLevelAtCreation>();
        Assert.NotSame(first, second);
        // The old component can still be asked for its state through the reference, although its
        // scene is gone.
        Assert.True(first.IsDestroyed);
    }
}
