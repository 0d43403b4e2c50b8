/*
 * Checks that scene loads requested together end in a single scene switch. Each scene's build
 * callback appends its name to one shared list, which the constructor empties after opening the
 * menu. The tests request loads, step frames, then compare the list with the expected builds.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Scenes;

[Collection("Engine")]
public sealed class SceneSwitchOnceTests : IDisposable
{
    readonly List<string> built = [];
    readonly HeadlessHost host;

    public SceneSwitchOnceTests()
    {
        host = new HeadlessHost(new SceneList()
            .Add("menu", _ => built.Add("menu"))
            .Add("level", _ => built.Add("level"))
            .Add("tutorial", _ => built.Add("tutorial")));
        host.Load("menu");
        host.Runtime.BackgroundLoadSeconds = 0.1f;
        // Drops the "menu" entry of the opening load; otherwise the reload case would find two.
        built.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first of two async loads wins, but an immediate load displaces a pending one: level,
    /// then menu, builds only menu.
    /// </summary>
    public static TheoryData<string, Action, string[]> Presses => new()
    {
        { "double press", () => { SceneManager.LoadSceneAsync("level"); SceneManager.LoadSceneAsync("level"); }, ["level"] },
        { "two different loads", () => { SceneManager.LoadSceneAsync("level"); SceneManager.LoadSceneAsync("tutorial"); }, ["level"] },
        { "reload at once while loading", () => { SceneManager.LoadSceneAsync("level"); SceneManager.LoadScene("menu"); }, ["menu"] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Only_one_scene_switch_comes_of_loads_requested_together(string what, Action requests, string[] switches)
    {
        requests();

        // Steps on past the first switch, so a late second build would show in the list.
        host.StepFrames(30);

        Assert.True(switches.SequenceEqual(built), $"{what}: {string.Join(", ", built)}");
    }

    [Fact]
    public void A_load_dropped_by_another_switch_reports_done_and_dropped()
    {
        var slow = SceneManager.LoadSceneAsync("level");
        SceneManager.LoadScene("tutorial");

        // One frame must be enough for the immediate load to take over and finish the dropped one.
        host.StepFrames(1);

        Assert.Equal((true, true), (slow.IsDone, slow.WasDropped));
        Assert.Equal("tutorial", SceneManager.ActiveScene.Name);
        host.StepFrames(30);
        Assert.Equal(["tutorial"], built);
    }
}
