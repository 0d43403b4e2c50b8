/*
 * Pins down the engine's object rules: the order of component callbacks, activation and enabling,
 * late additions, lookup, scene changes, destruction and transform parenting. Most tests assign a
 * scene builder or create objects after loading, step the host, and compare the journal that their
 * Recorder components share. The journal is cleared between phases so that a comparison covers
 * just the callbacks since then. Loading wakes components, while Start waits for the first stepped
 * frame.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Core;

/// <summary>
/// Runs one test at a time with the other engine tests, as GameObject and SceneManager are static
/// entry points to the running engine.
/// </summary>
[Collection("Engine")]
public sealed class LifecycleTests : IDisposable
{
    readonly List<string> journal = [];
    readonly HeadlessHost host;
    /// <summary>
    /// Set by a test before it loads "test"; left alone, the scene is empty.
    /// </summary>
    Action<Scene> build = _ => { };

    public LifecycleTests()
    {
        // The lambda reads the field when the scene loads. Passing build itself would fix the
        // empty default, since tests assign it after this constructor.
        var scenes = new SceneList().Add("test", s => build(s)).Add("other", _ => { });
        // At 0.02 s a frame, the expected journals hold exactly one FixedUpdate per stepped frame.
        host = new HeadlessHost(scenes, frameTime: 0.02f);
    }

    public void Dispose() => host.Dispose();

    Recorder Add(GameObject target)
    {
        // The journal is set before the component is attached because Awake can run inside
        // AddComponent, and would otherwise write to the recorder's own list.
        return target.AddComponent(new Recorder { Journal = journal });
    }

    [Fact]
    public void Callbacks_come_in_engine_order_from_creation_to_destruction()
    {
        Recorder? second = null;
        build = _ =>
        {
            var a = new GameObject("a");
            Add(a);
            second = Add(new GameObject("b"));
        };
        host.Load("test");
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable"], journal);

        journal.Clear();
        host.StepFrames(1);
        // Callbacks go phase by phase across all objects, not object by object: both Starts come
        // before either FixedUpdate.
        Assert.Equal(["a:Start", "b:Start", "a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"], journal);

        journal.Clear();
        // Destruction is put off to the end of the next frame, so b still gets its full set of
        // steps before OnDisable and OnDestroy.
        GameObject.Destroy(second!.GameObject);
        Assert.Empty(journal);
        host.StepFrames(1);
        Assert.Equal(["a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate", "b:OnDisable", "b:OnDestroy"], journal);
        Assert.True(second.IsDestroyed);
        Assert.Null(GameObject.Find("b"));
    }

    [Fact]
    public void A_component_of_an_inactive_object_gets_nothing_until_it_is_activated()
    {
        GameObject? parent = null;
        GameObject? child = null;
        build = _ =>
        {
            parent = new GameObject("parent", active: false);
            child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            // With steps off, the journal can stay empty or short over several frames and be
            // compared whole.
            Add(child).RecordSteps = false;
        };
        host.Load("test").StepFrames(3);
        Assert.Empty(journal);
        // The child's own flag stays true; the inactive parent is what holds it back and hides it
        // from the lookups.
        Assert.True(child!.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(GameObject.Find("child"));
        Assert.Null(GameObject.FindObjectOfType<Recorder>());

        parent!.SetActive(true);
        Assert.Equal(["child:Awake", "child:OnEnable"], journal);
        host.StepFrames(1);
        Assert.Equal(["child:Awake", "child:OnEnable", "child:Start"], journal);
        Assert.Same(child, GameObject.Find("child"));

        journal.Clear();
        // Both switches take effect at once, within one frame, and neither Awake nor Start is
        // repeated.
        parent.SetActive(false);
        parent.SetActive(true);
        host.StepFrames(1);
        Assert.Equal(["child:OnDisable", "child:OnEnable"], journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_steps_and_a_later_enable_starts_it_once()
    {
        Recorder? recorder = null;
        build = _ =>
        {
            recorder = Add(new GameObject("a"));
            // Wins over the component's OnEnable because objects made in a builder are enabled
            // after the builder returns; Awake comes even to a disabled component.
            recorder.Enabled = false;
        };
        host.Load("test").StepFrames(2);
        Assert.Equal(["a:Awake"], journal);

        recorder!.Enabled = true;
        host.StepFrames(1);
        // Start has already run by now, so this second enable brings OnEnable alone.
        recorder.Enabled = false;
        recorder.Enabled = true;
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnEnable"], journal);
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_before_its_first_step()
    {
        // The scene is already loaded, so there is no builder to wait for and adding the component
        // wakes it directly.
        host.Load("test");
        var target = new GameObject("late");
        Add(target);
        Assert.Equal(["late:Awake", "late:OnEnable"], journal);
        host.StepFrames(1);
        Assert.Equal("late:Start", journal[2]);
        Assert.Equal("late:FixedUpdate", journal[3]);
    }

    [Fact]
    public void Objects_are_found_by_name_type_and_tag_and_kept_ones_survive_a_scene_change()
    {
        GameObject? kept = null;
        build = _ =>
        {
            kept = new GameObject("kept");
            Add(kept).RecordSteps = false;
            GameObject.DontDestroyOnLoad(kept);
            var plain = new GameObject("plain") { Tag = "Obstacle" };
            Add(plain).RecordSteps = false;
        };
        host.Load("test");
        Assert.Equal("plain", GameObject.FindWithTag("Obstacle")!.Name);
        var found = new List<Recorder>();
        GameObject.FindObjectsOfType(found);
        Assert.Equal(2, found.Count);

        host.StepFrames(1);
        journal.Clear();
        SceneManager.LoadScene("other");
        host.StepFrames(1);
        // Loading the other scene removes plain but leaves kept without even an OnDisable.
        Assert.Equal(["plain:OnDisable", "plain:OnDestroy"], journal);
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.Null(GameObject.Find("plain"));
        Assert.Equal("other", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_first_and_leaves_nothing_active()
    {
        host.Load("test");
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(parent).RecordSteps = false;
        Add(child).RecordSteps = false;
        // Lets Start happen first, so that the cleared journal will hold nothing but the teardown.
        host.StepFrames(1);
        journal.Clear();

        GameObject.Destroy(parent);
        host.StepFrames(1);

        Assert.Equal(["child:OnDisable", "child:OnDestroy", "parent:OnDisable", "parent:OnDestroy"], journal);
        Assert.All([parent, child], o => Assert.True(o.IsDestroyed && !o.ActiveInHierarchy));
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void A_transform_keeps_its_world_pose_when_re_parented()
    {
        host.Load("test");
        var parent = new GameObject("parent");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.LocalEulerAngles = new(0, 90, 0);
        parent.Transform.LocalScale = new(2, 2, 2);
        var child = new GameObject("child");
        child.Transform.Position = new(10, 0, 5);

        child.Transform.SetParent(parent.Transform);

        // The child is 5 along world z from the parent. The parent's 90 degree turn points its
        // forward along world x, so world z is its local -x, and the scale of 2 halves the
        // distance: -2.5.
        AssertNear(new(10, 0, 5), child.Transform.Position);
        AssertNear(new(-2.5f, 0, 0), child.Transform.LocalPosition);
        AssertNear(new(0, 0, 1), child.Transform.Forward);
        AssertNear(new(1, 0, 0), parent.Transform.Forward);

        parent.Transform.Position = new(0, 0, 0);
        // The parent moved by -10 along x, and the child moved with it.
        AssertNear(new(0, 0, 5), child.Transform.Position);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Same(child.Transform, parent.Transform.Find("child"));
    }

    /// <summary>
    /// Results must come back within 0 to 360, so 330 may not return as -30. The x values keep
    /// clear of 90 and 270, where different y and z angles can describe the same rotation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(330, 15, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var angles = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new(x, y, z)));
        AssertNear(new(x, y, z), angles, 0.01f);
    }

    static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(System.Numerics.Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
