/*
 * Runs the game's adverts on a headless engine and checks what is shown, what is paid and what is
 * loaded again. A test reaches the engine through Harness, or calls Open first for settings of its
 * own. It then asks for adverts through Ads or Calling, and plays the viewer through Presenter by
 * skipping, watching or closing. Loads are answered from worker threads, so a test waits with
 * Settle before it relies on one.
 */
using Curbside.Ads;
using Curbside.Menus;
using Curbside.Platform.Ads;
using Curbside.Platform.Timing;
using Curbside.Progression;
using Curbside.Scenes;

namespace Curbside.Tests.Ads;

[Collection("Engine")]
public sealed class AdvertFlowTests : IDisposable
{
    /// <summary>
    /// Stays null until a test first needs an engine, so that Open can choose the settings before
    /// one is started.
    /// </summary>
    AdvertHarness? opened;

    /// <summary>The engine of this test, on the settings of its first use (every load filled at once unless a test opens its own).</summary>
    AdvertHarness Harness => opened ??= new AdvertHarness();

    AdsManager Ads => Harness.Ads;

    /// <summary>
    /// Call this before anything reads Harness or Ads: it overwrites the field, and Dispose
    /// releases only the harness held there last.
    /// </summary>
    AdvertHarness Open(AdSettings settings) => opened = new AdvertHarness(settings);

    public void Dispose() => opened?.Dispose();

    /// <summary>
    /// Each row holds the option, the coins it adds and the value RewardEarned reports, null for no
    /// event. Option 1 pays coins and raises nothing, 2, 3, 4 and 6 raise the event with their own
    /// number, and 5 does neither.
    /// </summary>
    public static TheoryData<int, int, int?> Rewards => new()
    {
        { 1, AdsManager.FreeCoins, null },
        { 2, 0, 2 },
        { 3, 0, 3 },
        { 4, 0, 4 },
        { 6, 0, 6 },
        { 5, 0, null },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_rewarded_video_watched_to_the_end_pays_its_option_once_and_the_next_video_loads(int option, int coins, int? earned)
    {
        Harness.SettleStartUp();
        var heard = new List<int>();
        Ads.RewardEarned += heard.Add;
        // Kept so that the test can tell a newly requested advert from the one just watched.
        var first = Ads.rewardedAd;
        Wallet.Coins.Set(100);

        Ads.Option = option;
        Ads.ShowRewardedAd();
        Harness.WatchToTheEnd();
        Harness.Presenter.Close();

        Assert.Equal(100 + coins, Wallet.Coins.Balance);
        // The option goes back to 0 once it is paid, which is why showing the next video below
        // adds nothing to the balance.
        Assert.Equal(0, Ads.Option);
        Assert.Equal(earned is { } e ? [e] : [], heard);
        Assert.NotSame(first, Ads.rewardedAd);
        Assert.Equal(AdUnitIds.RewardedVideo, Ads.rewardedAd!.UnitId);
        Assert.True(Harness.Settle(() => Ads.rewardedAd.IsLoaded));
        Ads.ShowRewardedAd();
        Assert.Equal(100 + coins, Wallet.Coins.Balance);
    }

    [Fact]
    public void The_video_network_pays_when_the_first_network_has_nothing_and_a_skip_pays_nothing()
    {
        Harness.SettleStartUp();
        // Destroying the loaded video leaves the first network with nothing to show, so the
        // request goes on to the video network.
        Ads.rewardedAd!.Destroy();
        Wallet.Coins.Set(0);

        Ads.Option = 1;
        Ads.ShowRewardedAd();
        Harness.Presenter.Skip();

        Assert.Equal(0, Wallet.Coins.Balance);
        // A skip keeps the option, unlike a paid view, so the second showing below pays without
        // setting it again.
        Assert.Equal(1, Ads.Option);
        Assert.Contains("No award given. Result was :: Skipped", Harness.Lines);

        // The zone needs a new video after the skipped one, and that arrives from a worker thread.
        Assert.True(Harness.Settle(() => Harness.Service.Video.IsReady(Ads.zoneId)));
        Ads.ShowRewardedAd();
        Harness.WatchToTheEnd();
        Harness.Presenter.Close();
        Assert.Equal(AdsManager.FreeCoins, Wallet.Coins.Balance);
        Assert.Equal(0, Ads.Option);
    }

    [Fact]
    public void A_first_network_video_skipped_early_pays_nothing_and_is_loaded_again_after_a_pause()
    {
        Harness.SettleStartUp();
        var skipped = Ads.rewardedAd!;
        Wallet.Coins.Set(0);

        Ads.Option = 1;
        Ads.ShowRewardedAd();
        Assert.True(Harness.Presenter.CanSkip);
        Harness.Presenter.Skip();

        Assert.Equal(0, Wallet.Coins.Balance);
        Assert.Contains("HandleRewardedAdClosed event received", Harness.Lines);
        // Straight after the skip the used advert is still in place; a different object replaces
        // it only after the retry delay.
        Assert.Same(skipped, Ads.rewardedAd);
        // The extra 0.1 s carries the clock safely past the delay despite frame rounding.
        Harness.Host.StepSeconds(Harness.Service.Settings.RewardedRetrySeconds + 0.1f);
        Assert.True(Harness.Settle(() => Ads.rewardedAd is { IsLoaded: true } && Ads.rewardedAd != skipped));
    }

    /// <summary>
    /// Four requests are made while only one advert can be up. A single watch and a single Close
    /// must pay once and leave the screen uncovered, which also shows that the later requests were
    /// not queued.
    /// </summary>
    [Fact]
    public void A_second_show_while_an_advert_is_up_is_ignored_and_pays_nothing_twice()
    {
        Harness.SettleStartUp();
        Wallet.Coins.Set(0);

        Ads.Option = 1;
        Ads.ShowRewardedAd();
        Ads.ShowRewardedAd();
        Ads.ShowVideoAD();
        Ads.ShowInterstitail();
        Harness.WatchToTheEnd();
        Harness.Presenter.Close();

        Assert.Equal(AdsManager.FreeCoins, Wallet.Coins.Balance);
        Assert.False(Harness.Presenter.IsCovering);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_while_the_game_is_paused()
    {
        Harness.SettleStartUp();
        // With scaled time stopped, the countdown can only finish if it counts unscaled time.
        Time.TimeScale = 0f;

        Ads.ShowInterstitail();
        Assert.False(Harness.Presenter.CanClose);
        Assert.Equal("Close in 3 s", Harness.Presenter.CountdownText);
        Harness.Host.StepSeconds(Harness.Service.Settings.InterstitialSeconds + 0.1f);

        Assert.True(Harness.Presenter.CanClose);
        Harness.Presenter.Close();
        Assert.False(Harness.Service.IsShowingFullScreen);
    }

    [Fact]
    public void With_no_fill_nothing_is_shown_and_the_failures_are_logged()
    {
        var empty = Open(AdSettings.Immediate with { FillRate = 0f });
        Assert.True(empty.Settle(() => empty.Lines.Any(l => l.StartsWith("HandleRewardedAdFailedToLoad event received with message: ", StringComparison.Ordinal))));
        // Waiting for both failures, as well as the rewarded one above, means the start-up loads
        // have been answered before anything is asked for.
        Assert.True(empty.Settle(() => empty.Lines.Count(l => l.StartsWith("HandleFailedToReceiveAd event received with message: ", StringComparison.Ordinal)) == 2));

        empty.Ads.Option = 1;
        empty.Ads.ShowRewardedAd();
        empty.Ads.ShowInterstitail();
        empty.Ads.ShowRect();
        empty.Ads.ShowSideBanner();
        // Leaves time for an advert to appear late, so the checks below do not pass merely because
        // they ran too soon.
        empty.Host.StepFrames(30);

        Assert.False(empty.Presenter.IsCovering);
        Assert.Empty(empty.Presenter.Placed);
        Assert.Null(empty.Ads.BannerMedium);
        Assert.Contains("No rewarded video was available", empty.Lines);
    }

    /// <summary>
    /// Nobody has to watch anything here: the coins for option 1 are paid although no advert covers
    /// the screen and WatchToTheEnd is not called.
    /// </summary>
    [Fact]
    public void With_adverts_off_nothing_shows_and_a_rewarded_request_pays_at_once()
    {
        var off = Open(AdSettings.Immediate with { Enabled = false });
        Wallet.Coins.Set(0);

        off.Ads.Option = 1;
        off.Ads.ShowRewardedAd();
        off.Ads.ShowInterstitail();
        off.Ads.ShowSideBanner();
        off.Host.StepFrames(5);

        Assert.Equal(AdsManager.FreeCoins, Wallet.Coins.Balance);
        Assert.False(off.Presenter.IsCovering);
        Assert.Empty(off.Presenter.Placed);
    }

    [Fact]
    public void A_side_banner_asked_for_twice_is_one_banner_and_home_takes_banner_and_rectangle_down()
    {
        Harness.SettleStartUp();

        Harness.Calling.SideBanner();
        Harness.Calling.SideBanner();
        // Settle stops as soon as exactly one banner is placed, so the load may take several
        // frames.
        Assert.True(Harness.Settle(() => Harness.Presenter.Placed.Count(a => a.Format == AdFormat.Banner) == 1));
        Harness.Calling.GamePausePanel();
        Harness.Presenter.Close();
        // The two are the side banner from before and the rectangle, BannerMedium, that came with
        // the pause panel.
        Assert.True(Harness.Settle(() => Harness.Presenter.Placed.Count == 2));
        Assert.Contains(Ads.BannerMedium!, Harness.Presenter.Placed);

        Harness.Calling.Home();

        Assert.Empty(Harness.Presenter.Placed);
    }

    [Fact]
    public void A_scene_change_takes_the_placed_adverts_down_and_keeps_one_facade()
    {
        Harness.SettleStartUp();
        Harness.Calling.GameWinPanel();
        Assert.True(Harness.Settle(() => Harness.Presenter.Placed.Count == 2));

        // The "level" scene runs AdvertsSetup.Ensure again, so this load would reveal a second
        // AdsManager if one were created beside the surviving one.
        Harness.Host.Load("level");

        Assert.Empty(Harness.Presenter.Placed);
        Assert.Same(Ads, AdsManager.Instance);
        Assert.Single(Harness.Host.Runtime.Objects, o => o.GetComponent<AdsManager>() is not null);
    }

    [Fact]
    public void A_rectangle_asked_for_before_it_loaded_stays_hidden_when_it_loads()
    {
        // The delay guarantees that ShowRect is called while the rectangle is still loading.
        var slow = Open(AdSettings.Immediate with { LoadDelaySeconds = 0.5f });

        slow.Ads.ShowRect();
        Assert.True(slow.Settle(() => slow.Ads.RectLoaded));

        Assert.Empty(slow.Presenter.Placed);
        // The early request was dropped and not remembered, so the loaded rectangle appears only
        // when it is asked for again.
        slow.Ads.ShowRect();
        Assert.Single(slow.Presenter.Placed);
    }

    [Fact]
    public void The_rewarded_request_carries_its_targeting_and_the_other_adverts_none()
    {
        var request = AdsManager.CreateAdRequest();

        Assert.Equal([AdRequest.EmulatorDevice, AdUnitIds.TestDevice], request.TestDevices);
        Assert.Equal(["game"], request.Keywords);
        Assert.Equal("male", request.Gender);
        Assert.Equal(new DateOnly(1985, 1, 1), request.Birthday);
        Assert.False(request.ChildDirected);
        Assert.Equal("9B30FF", request.Extras["color_bg"]);
        // The personal targeting values must not turn up in the log lines recorded by the harness.
        Assert.DoesNotContain(Harness.Lines, l => l.Contains("1985", StringComparison.Ordinal) || l.Contains("male", StringComparison.Ordinal));
    }
}
