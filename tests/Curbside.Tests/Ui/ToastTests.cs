/*
 * Checks how long a toast line stays and what a second line does to it. The host's clock is
 * stepped by hand, so the tests run without waiting.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Ui;

namespace Curbside.Tests.Ui;

[Collection("Engine")]
public sealed class ToastTests : IDisposable
{
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("menu", _ => { }).Add("level", _ => { })).Load("menu");

    public void Dispose()
    {
        // The time scale is static, so a paused value would carry over into later tests.
        Time.TimeScale = 1f;
        host.Dispose();
    }

    [Fact]
    public void A_line_stays_its_time_in_real_seconds_even_when_the_game_is_paused_and_across_a_scene_change()
    {
        Time.TimeScale = 0f;
        var toast = Toast.Show("Link copied");
        host.StepSeconds(1f);
        host.Load("level");
        host.StepSeconds(0.5f);
        Assert.Equal("Link copied", toast.Showing);

        // The line is still there after 1.5 seconds in total and gone after 2.1.
        host.StepSeconds(0.6f);
        Assert.Null(toast.Showing);
    }

    [Fact]
    public void A_second_line_replaces_the_first_and_restarts_the_time()
    {
        var first = Toast.Show("Link copied");
        host.StepSeconds(1.5f);
        var second = Toast.Show("Settings saved");
        // Three seconds have passed since the first line, so the text can only still show if the
        // second call restarted the time.
        host.StepSeconds(1.5f);

        Assert.Same(first, second);
        Assert.Equal("Settings saved", second.Showing);
    }
}
