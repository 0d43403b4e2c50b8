/*
 * Raises hits, parkings and button actions directly on ResultRouter and LevelManager, so no car
 * has to be driven into a result, then checks the run, the stored progress and the scene that
 * follows. Open stores level, mode and coins before the load, with coins at 0 unless given, so a
 * payout can be read straight from the balance. Fail brings a run to its failed panel for the
 * revive and retry tests. Results count at once but panels open after a delay, which the tests
 * step past, and calls that change scene get two frames to load.
 */
using Curbside.LevelPlay;
using Curbside.LevelPlay.Results;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Progression;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>Results of a level launched from the panel menu: two failures, revives, coins, unlocks and the ways on.</summary>
[Collection("Engine")]
public sealed class LevelRunResultTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up at each use, so a test that loads another scene does not hold on to an earlier
    /// instance.
    /// </summary>
    ResultRouter Router => ResultRouter.instance!;

    GameObject Cone => scene.Host.FindObject("Cone");

    LevelRunResultTests Open(int level = 1, int mode = 1, int coins = 0)
    {
        PlayerState.CurrentLevel.Set(level);
        PlayerState.Mode.Set(mode);
        PlayerState.Coins.Set(coins);
        scene.Open();
        return this;
    }

    [Fact]
    public void One_hit_only_counts_and_the_second_holds_the_car_and_shows_the_failed_panel_after_a_moment()
    {
        Open();
        Router.Hit(Cone);
        Assert.Equal(1, scene.Run.timesFailed);
        Assert.Equal("1", scene.Run.TimesFailedtext!.Value);
        Assert.False(scene.Run.failed);
        Router.Hit(Cone);
        Assert.True(scene.Run.failed && scene.Run.resultsannounced);
        // The failure is set at once but its panel waits: still closed after 1.4 s, open after 1.6
        // s, with the car standing still meanwhile.
        scene.Seconds(1.4f);
        Assert.False(scene.Run.LevelFailedPanel!.ActiveSelf);
        Assert.True(scene.Body.Velocity.Length() < 0.01f);
        scene.Seconds(0.2f);
        Assert.True(scene.Run.LevelFailedPanel.ActiveSelf);
        Assert.Equal("2", scene.Run.TimesFailedtext.Value);
    }

    [Fact]
    public void In_practice_hits_only_count()
    {
        // Mode 2 has no limit of two: five hits raise the count and leave failed false.
        Open(mode: 2);
        for (var i = 0; i < 5; i++)
            Router.Hit(Cone);
        Assert.Equal(5, scene.Run.timesFailed);
        Assert.False(scene.Run.failed);
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void A_coin_revive_takes_100_coins_and_a_player_without_them_finds_it_disabled(int coins, bool interactable, int left)
    {
        Open(coins: coins);
        Fail();
        Assert.Equal(interactable, scene.Run.Revivewithcoinsbutton!.Interactable);
        // Called directly, past the disabled button, so the method itself must refuse 99 coins:
        // the balance stays 99 and backinpanel stays closed. With 100 coins the balance drops to
        // 0.
        scene.Run.ReviveWithCoins();
        Assert.Equal(left, PlayerState.Coins.Get());
        Assert.Equal(interactable, scene.Run.backinpanel!.ActiveSelf);
    }

    [Fact]
    public void After_a_coin_revive_the_car_is_held_with_a_count_down_and_a_clear_then_pays_150()
    {
        Open(coins: 100);
        Fail();
        scene.Run.ReviveWithCoins();
        Assert.Equal(0, scene.Run.timesFailed);
        Assert.Equal("2", scene.Run.countDownText!.Value);
        Assert.False(scene.Run.LevelFailedPanel!.ActiveSelf);
        scene.Seconds(1.1f);
        Assert.Equal("1", scene.Run.countDownText.Value);
        Assert.False(scene.Run.GamePlayPanelleft!.ActiveSelf);
        // The count-down is still running, so this clear must pay nothing. The same call after 1.6
        // s more, about 2.7 s from the revive, pays 150 instead of the usual 200 and shows the
        // no-revive bonus as 0.
        scene.Run.LevelCleared();
        Assert.Equal(0, PlayerState.Coins.Get());
        scene.Seconds(1.6f);
        Assert.False(scene.Run.backinpanel!.ActiveSelf);
        Assert.False(scene.Run.failed);
        Assert.True(scene.Run.GamePlayPanelleft.ActiveSelf);
        scene.Run.LevelCleared();
        Assert.Equal(150, PlayerState.Coins.Get());
        Assert.Equal("0", scene.Run.norevicebonuscoinstext!.Value);
    }

    [Fact]
    public void A_watched_video_revives_without_clearing_the_count_and_keeps_the_full_payout()
    {
        Open();
        Fail();
        scene.Run.Revivebtn();
        // The coin revive resets timesFailed to 0, but the video leaves it at 2 and num reads 1.
        // The left panel is also back at once instead of after the count-down.
        Assert.Equal(2, scene.Run.timesFailed);
        Assert.Equal(1, scene.Run.num);
        Assert.True(scene.Run.GamePlayPanelleft!.ActiveSelf);
        scene.Seconds(2.8f);
        Assert.False(scene.Run.failed);
        scene.Run.LevelCleared();
        Assert.Equal(200, PlayerState.Coins.Get());
    }

    [Fact]
    public void A_clear_pays_200_once_turns_the_camera_and_opens_the_cleared_panel_with_the_rank()
    {
        Open();
        Router.Parked();
        // The repeated call must change nothing, or the balance would read 400.
        Router.Parked();
        Assert.Equal(200, PlayerState.Coins.Get());
        Assert.True(scene.Body.IsKinematic);
        Assert.False(scene.Run.LevelPassedPanel!.ActiveSelf);
        scene.Seconds(3.1f);
        Assert.True(scene.Run.LevelPassedPanel.ActiveSelf);
        Assert.Equal("1", RankShower.instance!.currentRank!.Value);
        scene.Seconds(1.8f);
        var sparkles = new List<Curbside.Scenes.Gameplay.StarSparkle>();
        GameObject.FindObjectsOfType(sparkles);
        Assert.Equal([1, 1, 1], sparkles.Select(s => s.Bursts));
        // Two hits would fail a running level, but not one already cleared. The 2 s wait is longer
        // than the failed panel's delay, so a late panel would be caught.
        Router.Hit(Cone);
        Router.Hit(Cone);
        scene.Seconds(2f);
        Assert.False(scene.Run.LevelFailedPanel!.ActiveSelf);
    }

    /// <summary>
    /// The counter moves only when the level's number within its mode equals it. Level 5 with the
    /// counter at 5 gives 6, but with the counter at 6 it is a replay and stays. Level 41 is number
    /// 1 of mode 4, so 1 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5, 6)]
    [InlineData(5, 1, 6, 6)]
    [InlineData(41, 4, 1, 2)]
    [InlineData(3, 1, 7, 7)]
    public void A_clear_advances_its_modes_counter_only_from_the_highest_open_level(int level, int mode, int before, int after)
    {
        var counter = LevelModes.ByCode(mode)!.Counter!.Value;
        counter.Set(before);
        Open(level, mode);
        scene.Run.LevelCleared();
        Assert.Equal(after, counter.Get());
    }

    /// <summary>
    /// Both rows start from a sum of 19 (10+5+2+2 and 15+1+1+2), and each clear raises its own
    /// mode's counter, giving 20 and rank 3. Only the notice differs: level 25 brings it up, level
    /// 15 does not.
    /// </summary>
    [Theory]
    [InlineData(25, 3, 10, 5, 2, 2, true)]
    [InlineData(15, 1, 15, 1, 1, 2, false)]
    public void The_cleared_panel_tells_of_a_rank_gained_from_level_19_on(int level, int mode, int day, int night, int time, int noHit, bool notice)
    {
        PlayerState.DayUnlockedLevels.Set(day);
        PlayerState.NightUnlockedLevels.Set(night);
        PlayerState.TimeUnlockedLevels.Set(time);
        PlayerState.NoHitUnlockedLevels.Set(noHit);
        Assert.Equal(19, DriverRank.ProgressCount());
        Open(level, mode);
        scene.Run.LevelCleared();
        scene.Seconds(3.2f);
        Assert.Equal("3", RankShower.instance!.currentRank!.Value);
        Assert.Equal(notice, RankShower.instance.RewardPopUpPanel!.ActiveSelf);
    }

    [Fact]
    public void A_stale_mode_cannot_move_another_modes_counter()
    {
        // Level 41 belongs to mode 4 but is opened with mode 3. Counted from level 21 it would be
        // night level 21, so the counter is set to 21 to make a check by number alone match and
        // wrongly advance it.
        PlayerState.NightUnlockedLevels.Set(21);
        Open(level: 41, mode: 3);
        scene.Run.LevelCleared();
        Assert.Equal(21, PlayerState.NightUnlockedLevels.Get());
        Assert.Equal(1, PlayerState.TimeUnlockedLevels.Get());
    }

    [Fact]
    public void The_doubled_reward_arrives_with_the_video_and_doubles_the_balance_into_the_next_level()
    {
        Open(level: 7, coins: 150);
        Router.Parked();
        Assert.Equal(350, PlayerState.Coins.Get());
        // The whole balance doubles, not just the payout: 150 + 200 = 350 becomes 700. The call
        // also moves on from level 7 to 8.
        scene.Run.Get2TimesReward();
        Assert.Equal(700, PlayerState.Coins.Get());
        scene.Frames(2);
        Assert.Equal(8, PlayerState.CurrentLevel.Get());
        Assert.Equal(GameScenes.Gameplay, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(70)]
    public void The_last_level_of_a_mode_offers_the_menu_and_next_goes_home(int level)
    {
        // The mode is looked up from the level, so each row is the last level of its own mode.
        // Going on must lead to the menu and leave CurrentLevel unchanged.
        Open(level, LevelModes.OfLevel(level)!.Code);
        Assert.False(scene.Run.Nextbutton!.ActiveSelf);
        Assert.True(scene.Run.homebutton!.ActiveSelf);
        scene.Run.Give2xreward();
        scene.Frames(2);
        Assert.Equal(GameScenes.MainMenu, SceneManager.ActiveScene.Name);
        Assert.Equal(level, PlayerState.CurrentLevel.Get());
    }

    /// <summary>
    /// Both stored numbers play the first level, yet Next differs: from 0 it stays in the driving
    /// scene, from 150 it goes to the menu.
    /// </summary>
    [Theory]
    [InlineData(0, GameScenes.Gameplay)]
    [InlineData(150, GameScenes.MainMenu)]
    public void A_stored_level_outside_the_game_plays_level_1_and_next_stays_within_the_game(int stored, string next)
    {
        Open(stored);
        Assert.True(scene.Run.Levels[0].ActiveSelf);
        scene.Run.NextLevel();
        scene.Frames(2);
        Assert.Equal(next, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_skip_for_a_video_opens_the_menu_on_the_next_level_and_unlocks_nothing()
    {
        PlayerState.DayUnlockedLevels.Set(4);
        Open(level: 4);
        // Skipping moves CurrentLevel from 4 to 5, but the day counter stays at 4, since only a
        // clear may raise it.
        Router.Skip();
        scene.Frames(2);
        Assert.Equal(GameScenes.MainMenu, SceneManager.ActiveScene.Name);
        Assert.Equal(5, PlayerState.CurrentLevel.Get());
        Assert.Equal(4, PlayerState.DayUnlockedLevels.Get());
    }

    [Fact]
    public void Retry_plays_the_same_level_again()
    {
        Open(level: 3);
        Fail();
        Router.Retry();
        scene.Frames(2);
        Assert.Equal(GameScenes.Gameplay, SceneManager.ActiveScene.Name);
        Assert.Equal(3, PlayerState.CurrentLevel.Get());
        Assert.Equal(0, scene.Run.timesFailed);
    }

    [Fact]
    public void A_random_car_comes_with_the_video_stays_through_next_and_is_never_the_starter()
    {
        Open(level: 2);
        Router.Parked();
        scene.Controls.GetRandomCar_BTN();
        scene.Frames(2);
        Assert.Equal(1, PlayerState.TempCar.Get());
        // The pick is random, so it is read once and compared later. The range 2 to 4 is inclusive
        // and leaves out the starter.
        var car = PlayerState.TempCarIndex.Get();
        Assert.InRange(car, 2, 4);
        Assert.Equal(3, PlayerState.CurrentLevel.Get());
        Assert.Equal(car, Garage.CarSelectionManager.instance!.CarIndex);
        scene.Run.NextLevel();
        scene.Frames(2);
        Assert.Equal(car, Garage.CarSelectionManager.instance!.CarIndex);
    }

    [Fact]
    public void Pause_stops_the_level_and_resume_lets_it_run()
    {
        Open();
        scene.Tap(Platform.Devices.Key.E);
        scene.Seconds(1f, Platform.Devices.Key.W);
        Router.Pause();
        var at = scene.Position;
        // W stays held during the pause, and the position must be exactly equal, not just close.
        // The same key has to move the car again after Resume.
        scene.Seconds(1f, Platform.Devices.Key.W);
        Assert.Equal(at, scene.Position);
        Assert.True(scene.Run.PausePanel!.ActiveSelf);
        Router.Resume();
        scene.Seconds(0.5f, Platform.Devices.Key.W);
        Assert.NotEqual(at, scene.Position);
    }

    /// <summary>
    /// Two hits and 1.6 s, just past the panel's delay, leave the run failed with its panel open.
    /// It needs a mode in which hits can fail the level, so not mode 2.
    /// </summary>
    void Fail()
    {
        Router.Hit(Cone);
        Router.Hit(Cone);
        scene.Seconds(1.6f);
        Assert.True(scene.Run.LevelFailedPanel!.ActiveSelf);
    }
}
