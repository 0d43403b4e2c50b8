/*
 * Checks navigation on the screen menu: first run against later runs, the back history, the level
 * list, the way into the tutorial or gameplay, and the timed message and coin figures. Tests press
 * manager buttons or send real key presses through ScreenMenuRun, then compare run.Current,
 * PlayerState and the scene build counters. State that shapes the menu is stored before OpenMenu.
 * Tests that need adverts pass AdSettings.Immediate and settle until the advert is there, because
 * the run otherwise disables them.
 */
using Curbside.Garage;
using Curbside.Garage.Avatars;
using Curbside.Menus.Screens;
using Curbside.Platform.Ads;
using Curbside.Platform.App;
using Curbside.Platform.Devices;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Tests.Menus;

/// <summary>
/// Scene, preference and quit state are static, so these tests must not overlap with other classes
/// of the Engine collection.
/// </summary>
[Collection("Engine")]
public sealed class ScreenMenuTests
{
    [Fact]
    public void A_first_run_signs_up_then_opens_the_main_screen_with_the_profile_and_a_restart_goes_straight_there()
    {
        var preferences = PreferenceStore.InMemory();
        using (var run = new ScreenMenuRun(preferences: preferences).OpenMenu())
        {
            Assert.Equal(ScreenNames.PlayerSetup, run.Current);
            // A first run begins with both volumes at 1 even though the store is empty.
            Assert.Equal(1f, PlayerState.MusicVolume.Get());
            Assert.Equal(1f, PlayerState.SoundVolume.Get());
            Assert.Equal(1f, run.Manager.MusicSlider!.Value);

            var signup = PlayerSIgnup.Instance!;
            signup.UserName("Ada");
            signup.SelectAvatar(2);
            run.Manager.NextStats();
            run.Frames(1);

            Assert.Equal(ScreenNames.Main, run.Current);
            Assert.Equal(1, PlayerState.First.Get());
            Assert.Equal("Ada", run.Manager.UserNameTxt!.Value);
            Assert.Equal(AvatarSets.Female[2], run.Manager.Badge!.Look);
            Assert.Equal("Female", run.Manager.GenderTxt!.Value);
        }

        // The volume is changed in the store between launches, so 0.4 on the slider can only have
        // been read back from there and not left at the first-run value of 1.
        preferences.SetFloat(PrefKeys.MusicVolume, 0.4f);
        using var again = new ScreenMenuRun(preferences: preferences).OpenMenu();
        Assert.Equal(ScreenNames.Main, again.Current);
        Assert.Equal("Ada", again.Manager.UserName1Txt!.Value);
        Assert.Equal(0.4f, again.Manager.MusicSlider!.Value);
    }

    [Fact]
    public void Later_runs_with_no_stored_volumes_start_both_sliders_at_zero()
    {
        using var run = new ScreenMenuRun();
        // With First already 1 the first-run volumes are not applied, so a missing value reads as
        // 0.
        PlayerState.First.Set(1);
        run.OpenMenu();

        Assert.Equal(0f, run.Manager.MusicSlider!.Value);
        Assert.Equal(0f, run.Manager.SoundSLider!.Value);
    }

    [Fact]
    public void Play_modes_levels_then_back_three_times_reaches_the_exit_question_and_back_again_leaves_the_game()
    {
        using var run = SignedUp();
        var seen = new List<string> { run.Current };
        run.Manager.Playbtn();
        seen.Add(run.Current);
        run.Manager.Modebtn();
        seen.Add(run.Current);
        // Back is sent by keyboard and by gamepad in turn, so both inputs are shown to walk the
        // same history. From Main it opens the exit question instead of stopping, and only one
        // more back there requests the quit.
        run.Press(Key.Escape);
        seen.Add(run.Current);
        run.Press(GamepadButton.East);
        seen.Add(run.Current);
        run.Press(Key.Escape);
        seen.Add(run.Current);

        Assert.Equal([ScreenNames.Main, ScreenNames.Mode, ScreenNames.Level, ScreenNames.Mode, ScreenNames.Main, ScreenNames.Exit], seen);
        Assert.False(Application.QuitRequested);
        run.Press(Key.Escape);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Stay_on_the_exit_question_returns_to_the_main_screen()
    {
        using var run = SignedUp();
        run.Manager.Exitbtn();
        // BackBtn on the exit question means stay, unlike the Escape key on the same screen, which
        // requests the quit.
        run.Manager.BackBtn();
        run.Frames(1);

        Assert.Equal(ScreenNames.Main, run.Current);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void The_screen_on_top_shown_again_stays_shown_and_back_from_the_only_screen_keeps_it()
    {
        using var run = SignedUp();
        run.Screens.ShowScreen(run.Screens.GetScreen(ScreenNames.Main));
        Assert.Equal(ScreenNames.Main, run.Current);

        var history = run.Screens.HistoryCount;
        // Calling GoBack on the menu system skips the exit question that Escape opens from Main,
        // and so reaches the case of an empty history: a warning, with the screen and the count
        // unchanged.
        run.Screens.GoBack();
        Assert.Equal(ScreenNames.Main, run.Current);
        Assert.Equal(history, run.Screens.HistoryCount);
        Assert.Contains(MenuSystem.NullScreenWarning, run.Warnings);

        // A null screen must be ignored rather than hide the one on show.
        run.Screens.ShowScreen(null);
        Assert.Equal(ScreenNames.Main, run.Current);
    }

    /// <summary>
    /// The open count equals the cleared count, so 0 opens none and 3 opens levels 1 to 3, and it
    /// is capped at the end of the list, where 100 gives 47.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(47, 47)]
    [InlineData(100, 47)]
    public void The_level_list_opens_as_many_levels_as_have_been_cleared(int cleared, int open)
    {
        using var run = new ScreenMenuRun();
        PlayerState.First.Set(1);
        PlayerState.LevelClear.Set(cleared);
        run.OpenMenu();

        var levels = run.Manager.Levels;
        Assert.Equal(LevelPanelScreen.LevelCount, levels.Count);
        // Levels run in order from 1, so index i holds level i + 1; the Take and Skip checks below
        // rely on this.
        Assert.Equal(Enumerable.Range(1, LevelPanelScreen.LevelCount), levels.Select(l => l.Level));
        Assert.Equal(open, levels.Count(l => l.IsOpen));
        Assert.All(levels.Take(open), l => Assert.True(l.Number!.ActiveSelf && !l.Padlock!.ActiveSelf));
        Assert.All(levels.Skip(open), l => Assert.True(!l.Number!.ActiveSelf && l.Padlock!.ActiveSelf && !l.Button!.Interactable));
    }

    [Fact]
    public void Before_the_tutorial_a_level_button_opens_the_tutorial_and_stores_no_level()
    {
        using var run = SignedUp();
        // The 9 is a marker: had the click on level 1 stored its number, the final check would
        // find 1 instead.
        PlayerState.CurrentLevel.Set(9);
        run.Manager.Playbtn();
        run.Manager.Modebtn();
        run.Manager.Levels[0].Button!.Click();
        run.Host.StepSeconds(0.5f);

        Assert.Equal(GameScenes.Tutorial, SceneManager.ActiveScene.Name);
        Assert.Equal(1, run.TutorialBuilds);
        Assert.Equal(9, PlayerState.CurrentLevel.Get());
    }

    [Fact]
    public void After_the_tutorial_a_level_shows_the_loading_screen_stores_the_level_in_the_day_mode_and_loads_gameplay_once()
    {
        using var run = new ScreenMenuRun(AdSettings.Immediate);
        PlayerState.First.Set(1);
        PlayerState.Tutorial.Set(1);
        PlayerState.LevelClear.Set(5);
        // Mode starts at 4 so that the 1 found after the click must have been written by it.
        // Clearing 5 levels is what opens index 4, level 5.
        PlayerState.Mode.Set(4);
        run.OpenMenu();
        // Without waiting for the banner to appear, the later check that it is gone would pass
        // even if none had ever been shown.
        Assert.True(run.Settle(() => run.Adverts.Side.Banner is { IsOnScreen: true }));
        run.Manager.Playbtn();
        run.Manager.Modebtn();

        run.Manager.Levels[4].Button!.Click();
        // The second click comes before any frame has run and must not start a second load.
        run.Manager.Levels[4].Button!.Click();
        run.Frames(1);
        Assert.Equal(ScreenNames.Loading, run.Current);
        Assert.Equal("Heading to lot 5", ((LoadingScreen)run.Screens.GetScreen(ScreenNames.Loading)).Title!.Value);
        Assert.Equal(5, PlayerState.CurrentLevel.Get());
        Assert.Equal(1, PlayerState.Mode.Get());
        Assert.Null(run.Adverts.Side.Banner);

        // Back during loading must not cancel the move to gameplay.
        run.Press(Key.Escape);
        Assert.True(run.Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Gameplay, 600));
        // The extra four seconds give a second load, from the double click, time to show up in the
        // build count.
        run.Host.StepSeconds(4f);
        Assert.Equal(1, run.GameplayBuilds);
    }

    [Fact]
    public void The_level_list_asks_for_an_interstitial_and_back_waits_while_it_is_up()
    {
        using var run = new ScreenMenuRun(AdSettings.Immediate);
        PlayerState.First.Set(1);
        run.OpenMenu();
        // The interstitial has to be ready before the level list opens, since opening the list is
        // what shows it.
        Assert.True(run.Settle(() => run.Adverts.Side.IsInterstitialReady));

        run.Manager.Playbtn();
        run.Manager.Modebtn();
        Assert.True(run.Adverts.IsShowingFullScreen);

        run.Press(Key.Escape);
        Assert.Equal(ScreenNames.Level, run.Current);
    }

    [Fact]
    public void Two_messages_a_second_apart_go_when_the_first_one_times_out()
    {
        using var run = SignedUp();
        var panel = run.Manager.MessagePanel!;
        run.Manager.ShowMessage("one");
        // The second message does not restart the clock. It appears at 1 s, and at 2.05 s the
        // first message's timeout has already closed the panel, although "two" has been up for
        // only 1.05 s.
        run.Host.StepSeconds(1f);
        run.Manager.ShowMessage("two");
        Assert.True(panel.ActiveSelf);
        Assert.Equal("two", run.Manager.Message!.Value);

        run.Host.StepSeconds(1.05f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_coin_figures_follow_the_wallet_the_next_frame()
    {
        using var run = SignedUp();
        PlayerState.Coins.Set(1234);
        run.Frames(1);
        Assert.Equal("1234", run.Manager.coins!.Value);
        // CashText stands 500 above the coins: 1234 gives 1734. The video's 500 then brings the
        // coins figure itself to 1734.
        Assert.Equal("1734", run.Manager.CashText!.Value);

        run.Manager.RewardedVideo();
        run.Frames(1);
        Assert.Equal("1734", run.Manager.coins!.Value);
    }

    static ScreenMenuRun SignedUp()
    {
        var run = new ScreenMenuRun();
        PlayerState.First.Set(1);
        return run.OpenMenu();
    }
}
