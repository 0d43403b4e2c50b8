/*
 * Checks the two waiting screens: the boot preloader, run in the game's real scene list, and the
 * loading screen, run in a small list of its own. The boot test steps through the initial wait and
 * the background load until the main menu replaces the preloader. The loading tests build a
 * LoadingManager with its bar, texts and tips wired by hand, then step simulated time and read
 * what it shows. Time and input belong to the engine, so the outcome depends on frames stepped,
 * not on real time.
 */
using Curbside.Menus.Boot;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Scenes;

namespace Curbside.Tests.Scenes;

[Collection("Engine")]
public sealed class BootTests : IDisposable
{
    readonly HeadlessHost host = new(GameScenes.Create());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Progress is divided by 0.9, so 0.45 reads as half. The last two cases come to 0.5 and 1.5
    /// percent and show 0 and 2, which fits rounding halves to the even number.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 %", 0f)]
    [InlineData(0.45f, "50 %", 0.5f)]
    [InlineData(0.9f, "100 %", 1f)]
    [InlineData(0.0045f, "0 %", 0.005f)]
    [InlineData(0.0135f, "2 %", 0.015f)]
    public void The_boot_bar_reads_the_engine_progress_against_its_ready_point(float progress, string text, float fraction)
    {
        Assert.Equal(text, Preloader.PercentText(progress));
        Assert.Equal(fraction, Preloader.Fraction(progress), 5);
    }

    [Fact]
    public void Boot_waits_five_seconds_then_shows_the_load_and_opens_the_menu()
    {
        host.Load(0);
        var preloader = host.Find<Preloader>();
        var shown = new List<string>();

        // Stopping 0.05 seconds before the end of the wait shows that the load has not started
        // early.
        host.StepSeconds(Preloader.WaitSeconds - 0.05f);
        Assert.Null(preloader.Operation);
        Assert.True(host.StepUntil(() =>
        {
            // Opening the menu destroys the preloader, so this check comes before its text is read
            // and ends the stepping.
            if (preloader.IsDestroyed)
                return true;
            if (preloader.Operation is not null)
                shown.Add(preloader.PercentageTxt!.Value);
            return false;
        }, 120));

        Assert.Equal(GameScenes.MainMenu, SceneManager.ActiveScene.Name);
        Assert.InRange(host.Runtime.Clock.FrameTime, Preloader.WaitSeconds + host.Runtime.BackgroundLoadSeconds - 0.05, Preloader.WaitSeconds + host.Runtime.BackgroundLoadSeconds + 0.1);
        var percents = shown.Select(t => int.Parse(t.TrimEnd(' ', '%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // At least two readings are needed for the comparison of last with first to show that the
        // number moved.
        Assert.True(percents.Count >= 2, string.Join(", ", shown));
        Assert.Equal(percents.Order(), percents);
        Assert.True(percents[^1] > percents[0], string.Join(", ", shown));
    }

    sealed class LoadingScreen
    {
        /// <summary>
        /// Runs inside the scene's build callback, so each load, including a restart, gets a new
        /// manager with its references already set.
        /// </summary>
        public static LoadingManager Build(float loadingTime, IReadOnlyList<string> tips)
        {
            var bar = new GameObject("fillbar").AddComponent<Image>();
            var manager = new GameObject("LoadingPanel").AddComponent<LoadingManager>();
            manager.fillbar = bar;
            manager.fillamount = new GameObject("fillamount").AddComponent<Text>();
            manager.tip = new GameObject("tip").AddComponent<Text>();
            manager.loadingTime = loadingTime;
            manager.tips = tips;
            return manager;
        }
    }

    /// <summary>
    /// The caller disposes the returned host. With "other" between them, the manager has to open
    /// "level" and not simply the scene after "menu".
    /// </summary>
    HeadlessHost LoadingHost(float loadingTime, IReadOnlyList<string> tips)
    {
        var scenes = new SceneList()
            .Add("menu", _ => LoadingScreen.Build(loadingTime, tips))
            .Add("other", _ => { })
            .Add("level", _ => new GameObject("level"));
        return new HeadlessHost(scenes, 0.05f).Load("menu");
    }

    [Fact]
    public void The_loading_screen_counts_to_sixty_in_its_time_then_opens_the_level_even_after_a_slowed_scene()
    {
        using var loading = LoadingHost(2f, ["only tip"]);
        // At a tenth of normal speed the two-second count would take twenty, so the manager has to
        // restore the scale in its first frame.
        Time.TimeScale = 0.1f;
        var manager = loading.Find<LoadingManager>();
        loading.StepFrames(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("only tip", manager.tip!.Value);

        // With the frame already run this makes about 1.95 of 2 seconds, or roughly 58 of 60;
        // three more frames of 0.05 seconds pass the end.
        loading.StepSeconds(1.9f);
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        Assert.InRange(int.Parse(manager.fillamount!.Value, System.Globalization.CultureInfo.InvariantCulture), 50, 59);

        loading.StepFrames(3);
        Assert.Equal("level", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void R_restarts_the_loading_screen_with_its_bar_at_zero()
    {
        using var loading = LoadingHost(2f, LoadingTips.All);
        loading.StepSeconds(1f);
        Assert.True(loading.Find<LoadingManager>().fillbar!.FillAmount > 0.3f);

        // BeginFrame goes before each key change so that press and release belong to separate
        // frames.
        loading.Runtime.Input.BeginFrame();
        loading.Runtime.Input.SetKey(Key.R, true);
        loading.StepFrames(1);
        loading.Runtime.Input.BeginFrame();
        loading.Runtime.Input.SetKey(Key.R, false);
        loading.StepFrames(1);

        // The reload builds a new manager, so it has to be looked up again.
        var restarted = loading.Find<LoadingManager>();
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        Assert.True(restarted.fillbar!.FillAmount < 0.1f);
        Assert.Contains(restarted.tip!.Value, LoadingTips.All);
    }

    [Fact]
    public void A_loading_screen_without_tips_shows_none_instead_of_failing()
    {
        using var loading = LoadingHost(1f, []);
        loading.StepFrames(2);

        Assert.Equal(string.Empty, loading.Find<LoadingManager>().tip!.Value);
    }
}
