/*
 * Drives the advert service on a headless engine, with a RecordingPresenter in place of the advert
 * screens. A test loads an advert, steps frames through Settle until the answer has arrived, then
 * shows it and ends it with presenter.Close. Answers come from worker threads but are handled on
 * the main loop, so nothing arrives unless frames are stepped. Each test gets its own host,
 * service and presenter, and changes the settings before the load or show they should affect.
 */
using Curbside.Platform.Ads;
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Ads;

[Collection("Engine")]
public sealed class AdNetworkTests : IDisposable
{
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("empty", _ => { })).Load("empty");
    readonly RecordingPresenter presenter = new();
    readonly AdService ads;

    public AdNetworkTests()
    {
        // The field initialisers have already loaded the scene, so the runtime exists here.
        // Settings and presenter are put in place before a test can load anything.
        ads = AdService.Of(host.Runtime);
        ads.Settings = AdSettings.Immediate;
        ads.Presenter = presenter;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Steps frames until <paramref name="until"/> holds, giving the networks' worker threads real time to answer.</summary>
    bool Settle(Func<bool> until)
    {
        // The limit is real time, not game time, because the worker threads do not follow the
        // stepped frames.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline)
        {
            // A frame is stepped before each check, since that is what delivers answers to the
            // handlers. The short sleep below lets the workers run between frames.
            host.StepFrames(1);
            if (until())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    [Fact]
    public void A_load_answered_on_a_worker_thread_reaches_its_handler_on_the_main_loop()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 means that the handler has not run.
        var handledOn = -1;
        var ad = ads.First.CreateInterstitial("unit");
        ad.Loaded += () => handledOn = Environment.CurrentManagedThreadId;

        ad.Load(AdRequest.Empty);

        // Still loading straight after the call, because the answer needs a later frame to be
        // delivered.
        Assert.Equal(AdState.Loading, ad.State);
        Assert.True(Settle(() => handledOn != -1));
        Assert.Equal(mainThread, handledOn);
    }

    [Fact]
    public void With_no_fill_a_load_fails_with_the_networks_message_and_nothing_shows()
    {
        ads.Settings = AdSettings.Immediate with { FillRate = 0f };
        string? failure = null;
        var ad = ads.First.CreateRewardedVideo("unit");
        ad.FailedToLoad += m => failure = m;

        ad.Load(AdRequest.Empty);

        Assert.True(Settle(() => failure is not null));
        Assert.Equal("No fill", failure);
        // A failed load leaves nothing to show, so Show returns false and the presenter is not
        // called.
        Assert.False(ad.Show());
        Assert.Empty(presenter.Shown);
    }

    [Fact]
    public void A_second_show_while_an_advert_is_up_is_ignored()
    {
        var first = ads.First.CreateInterstitial("a");
        var second = ads.First.CreateInterstitial("b");
        first.Load(AdRequest.Empty);
        second.Load(AdRequest.Empty);
        Assert.True(Settle(() => first.IsLoaded && second.IsLoaded));

        Assert.True(first.Show());
        Assert.False(second.Show());

        // Only the first advert reached the presenter. The refused Show leaves the second one
        // loaded, so it can be shown below once the first is closed, without a new load.
        Assert.Equal(1, presenter.OpenCount);
        presenter.Close(watchedToEnd: true);
        Assert.False(ads.IsShowingFullScreen);
        Assert.True(second.Show());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(bool watched, int rewards)
    {
        var earned = 0;
        var closed = 0;
        var ad = ads.First.CreateRewardedVideo("unit");
        ad.EarnedReward += () => earned++;
        ad.Closed += () => closed++;
        ad.Load(AdRequest.Empty);
        Assert.True(Settle(() => ad.IsLoaded));

        ad.Show();
        presenter.Close(watched);

        // Closed is raised once either way; only the reward depends on watching to the end. The
        // advert then returns to Idle.
        Assert.Equal((rewards, 1), (earned, closed));
        Assert.Equal(AdState.Idle, ad.State);
    }

    [Fact]
    public void The_side_banner_shows_itself_once_loaded_and_asking_twice_leaves_one()
    {
        ads.Side.ShowBanner();
        ads.Side.ShowBanner();
        Assert.True(Settle(() => presenter.Placed.Count > 0));
        // Extra frames give a second banner, had the repeated call created one, the chance to
        // appear before the count is taken.
        host.StepFrames(5);

        var banner = Assert.Single(presenter.Placed);
        Assert.Same(ads.Side.Banner, banner);

        ads.Side.HideBanner();
        Assert.Empty(presenter.Placed);
    }

    /// <summary>
    /// Show is called before Load on one banner and not at all on the other. Both finish loading,
    /// but only the one that was asked for is placed.
    /// </summary>
    [Fact]
    public void A_banner_asked_to_show_before_it_loads_appears_when_it_loads_and_a_hidden_one_stays_hidden()
    {
        var shown = ads.First.CreateBanner("b", AdFormat.Banner, AdPosition.Bottom);
        var hidden = ads.First.CreateBanner("r", AdFormat.Rectangle, AdPosition.TopLeft);
        shown.Show();
        shown.Load(AdRequest.Empty);
        hidden.Load(AdRequest.Empty);

        Assert.True(Settle(() => shown.IsLoaded && hidden.IsLoaded));

        Assert.Equal([shown], presenter.Placed);
    }

    [Fact]
    public void The_video_network_reports_every_ending_and_is_ready_again_after_a_show()
    {
        var results = new List<VideoResult>();
        ads.Video.Initialize("game", testMode: true);
        Assert.True(Settle(() => ads.Video.IsReady("rewardedVideo")));

        ads.Video.Show("rewardedVideo", results.Add);
        presenter.Close(watchedToEnd: false);
        // The first show uses up the ready video, so the next one has to wait until the network is
        // ready again.
        Assert.True(Settle(() => ads.Video.IsReady("rewardedVideo")));
        ads.Video.Show("rewardedVideo", results.Add);
        presenter.Close(watchedToEnd: true);
        ads.Settings = AdSettings.Immediate with { FillRate = 0f };
        // With no fill and the last video just used, the callback reports Failed before Show
        // returns; no frame is stepped before the results are compared.
        ads.Video.Show("rewardedVideo", results.Add);

        Assert.Equal([VideoResult.Skipped, VideoResult.Finished, VideoResult.Failed], results);
    }

    [Fact]
    public void Turned_off_adverts_never_load()
    {
        ads.Settings = AdSettings.Immediate with { Enabled = false };
        string? failure = null;
        var ad = ads.First.CreateInterstitial("unit");
        ad.FailedToLoad += m => failure = m;

        ad.Load(AdRequest.Empty);

        // Turning adverts off is reported through FailedToLoad like any other failed load, so a
        // caller waiting for an answer still gets one.
        Assert.True(Settle(() => failure is not null));
        Assert.False(ad.Show());
    }
}
