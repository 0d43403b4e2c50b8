/*
 * Drives the workshop launcher and its scenes through simulated keys and touches on a 1280 by 720
 * screen. The constructor loads the launcher in a new host, and Frame feeds input and advances the
 * engine by one frame. The tests then read the active scene, the time scale or the quit request.
 */
using System.Numerics;
using Curbside.Menus;
using Curbside.Platform.App;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Scenes;

namespace Curbside.Tests.Scenes;

[Collection("Engine")]
public sealed class WorkshopSceneTests : IDisposable
{
    readonly HeadlessHost host;
    readonly InputState input;

    public WorkshopSceneTests()
    {
        // The quit request is static and outlives the host, so it is cleared both before and after
        // each test.
        Application.ResetQuit();
        host = new HeadlessHost(GameScenes.Create());
        input = host.Runtime.Input;
        input.SetScreenSize(1280, 720);
        host.Load(GameScenes.Workshop);
    }

    public void Dispose()
    {
        host.Dispose();
        Application.ResetQuit();
    }

    /// <summary>
    /// The order matters: BeginFrame opens a new input frame, feed fills it, and only then does the
    /// engine step and read it.
    /// </summary>
    void Frame(Action? feed = null)
    {
        input.BeginFrame();
        feed?.Invoke();
        host.StepFrames(1);
    }

    [Theory]
    [InlineData(Key.Digit1, "drive-test")]
    [InlineData(Key.Digit2, "showcase")]
    [InlineData(Key.Digit3, "showcase-night")]
    [InlineData(Key.Digit4, "ui-gallery")]
    [InlineData(Key.Digit5, "advert-preview")]
    [InlineData(Key.Digit6, "links-preview")]
    [InlineData(Key.Digit7, "car-look")]
    public void A_number_key_opens_its_workshop_scene(Key key, string scene)
    {
        Frame(() => input.SetKey(key, true));
        Frame();
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("drive-test")]
    [InlineData("showcase")]
    [InlineData("ui-gallery")]
    public void Escape_in_a_workshop_scene_returns_to_the_launcher_at_normal_speed(string scene)
    {
        host.Load(scene);
        // Escape has to work while game time stands still, and the launcher must not inherit the
        // stopped clock.
        Curbside.Platform.Timing.Time.TimeScale = 0f;
        Frame(() => input.SetKey(Key.Escape, true));
        Assert.Equal(GameScenes.Workshop, SceneManager.ActiveScene.Name);
        Assert.Equal(1f, Curbside.Platform.Timing.Time.TimeScale);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void A_tap_on_the_first_button_opens_the_drive_test_and_escape_quits()
    {
        Frame();
        Span<Vector2> corners = stackalloc Vector2[4];
        host.FindObject("1   Drive test").GetComponent<RectTransform>()!.GetScreenCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their midpoint is the button's centre.
        var firstButton = (corners[0] + corners[2]) / 2f;
        // A tap is a contact in one frame and an empty contact list in the next.
        Frame(() => input.SetContacts([new PointerContact(0, firstButton)]));
        Frame(() => input.SetContacts([]));
        Frame();
        Assert.Equal("drive-test", SceneManager.ActiveScene.Name);

        // Escape requests a quit only from the launcher; in the scenes opened from it, it leads
        // back here.
        host.Load(GameScenes.Workshop);
        Frame(() => input.SetKey(Key.Escape, true));
        Assert.True(Application.QuitRequested);
    }
}
