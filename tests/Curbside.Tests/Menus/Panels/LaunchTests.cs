/*
 * Follows the ways from the panel menu to the gameplay scene, and the paging and closing of the
 * levels panel on the way. Tests start on the main menu with the data form skipped. A launch is
 * judged by three results: the stored level, the stored mode and the active scene. The waits
 * between clicks match the lengths of the panel motions, so shortening them can make a test look
 * at a panel too early.
 */
using Curbside.Menus.Panels;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Tests.Menus.Panels;

[Collection("Engine")]
public sealed class LaunchTests : IDisposable
{
    readonly PanelMenuHost menu = new();

    public LaunchTests() => menu.OpenPastIntro().Click("Skip");

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Level numbers run on across the modes, so level 45 is on the timer mode's first page. Code 2
    /// is missing here because it belongs to the missions tile.
    /// </summary>
    [Theory]
    [InlineData("ClassicMode", 2, 15, 1)]
    [InlineData("NightMode", 1, 25, 3)]
    [InlineData("TimerMode", 1, 45, 4)]
    [InlineData("ChallengeModeMode", 3, 100, 5)]
    public void A_level_button_stores_the_level_and_its_mode_and_opens_the_gameplay_scene(string mode, int page, int level, int modeCode)
    {
        menu.Click("PLAY");
        // Five mode tiles arrive 0.35 seconds apart, the last at 1.75.
        menu.Seconds(1.8f);
        menu.Click(mode);
        menu.Seconds(1f);
        Assert.False(menu.Main.ModesPanel!.ActiveSelf);
        // Page 1 is already showing, so page 3 takes two clicks and page 1 none.
        for (var p = 1; p < page; p++)
            menu.Click("ArrowRight");
        menu.Click($"Level {level}");
        menu.Host.StepFrames(1);

        Assert.Equal(level, PlayerState.CurrentLevel.Get());
        Assert.Equal(modeCode, PlayerState.Mode.Get());
        Assert.Equal(GameScenes.Gameplay, menu.Scene);
    }

    [Fact]
    public void The_missions_tile_opens_the_practice_course_and_keeps_the_stored_level()
    {
        // An unusual level stored beforehand shows that the tile writes the mode and leaves the
        // level alone.
        PlayerState.CurrentLevel.Set(33);
        menu.Click("PLAY");
        menu.Seconds(1.8f);
        menu.Click("MissionsMode");
        menu.Host.StepFrames(1);

        Assert.Equal(2, PlayerState.Mode.Get());
        Assert.Equal(33, PlayerState.CurrentLevel.Get());
        Assert.Equal(GameScenes.Gameplay, menu.Scene);
    }

    [Fact]
    public void A_level_number_beyond_the_modes_is_stored_but_keeps_the_mode()
    {
        // Level 100 still belongs to a mode and 101 does not, so the preset 3 must survive.
        PlayerState.Mode.Set(3);
        menu.Main.OpenLevel(101);
        menu.Host.StepFrames(1);

        Assert.Equal(101, PlayerState.CurrentLevel.Get());
        Assert.Equal(3, PlayerState.Mode.Get());
    }

    [Fact]
    public void Each_mode_shows_its_own_chapters_one_page_at_a_time_and_ignores_pages_it_does_not_have()
    {
        var main = menu.Main;
        main.ShowModesChapters(3);
        Assert.Equal([false, false, true, false], new[] { main.DayModeChapters!, main.NightModeChapters!, main.TimeModeChapters!, main.NoHitModeChapters! }.Select(g => g.ActiveSelf));
        // Chapters is one list for all modes, with the timer mode's three pages at indexes 4 to 6.
        Assert.Equal([true, false, false], main.Chapters.Skip(4).Take(3).Select(p => p.ActiveSelf));

        main.SetChapterTimeMode(3);
        Assert.Equal([false, false, true], main.Chapters.Skip(4).Take(3).Select(p => p.ActiveSelf));
        // Timer page 4, day page 3 and mode 5 do not exist, so the view must stay on the timer
        // mode's third page.
        main.SetChapterTimeMode(4);
        main.SetChapterDayMode(3);
        main.ShowModesChapters(5);
        Assert.Equal([false, false, true], main.Chapters.Skip(4).Take(3).Select(p => p.ActiveSelf));
        Assert.True(main.TimeModeChapters!.ActiveSelf);
        Assert.All(main.daylocks.Concat(main.nohitlocks), icon => Assert.False(icon.ActiveSelf));
        Assert.Equal(100, main.daylocks.Count + main.nightlocks.Count + main.timelocks.Count + main.nohitlocks.Count);
    }

    [Fact]
    public void Closing_the_levels_panel_brings_the_modes_back_one_after_another()
    {
        menu.Click("PLAY");
        menu.Seconds(1.8f);
        menu.Click("NightMode");
        menu.Seconds(1.1f);
        var main = menu.Main;
        main.ShowLevelsPanel(false);
        // The panel hides one second into closing: 0.95 is just before that, and the next 0.1
        // passes it.
        menu.Seconds(0.95f);
        Assert.True(main.LevelsPanel!.ActiveSelf);
        menu.Seconds(0.1f);
        Assert.False(main.LevelsPanel.ActiveSelf);
        Assert.True(main.ModesPanel!.ActiveSelf);
        var anim = main.Animations!;
        // The missions tile comes in last, so its arrival within the next 1.8 seconds shows that
        // the whole row is back.
        Assert.NotEqual(System.Numerics.Vector2.Zero, anim.MissionsMode!.AnchoredPosition);
        menu.Seconds(1.8f);
        Assert.Equal(System.Numerics.Vector2.Zero, anim.MissionsMode.AnchoredPosition);
    }
}
