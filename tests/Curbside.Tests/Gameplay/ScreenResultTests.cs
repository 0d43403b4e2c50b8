/*
 * Plays levels under the Screens front end and checks what winning, hitting, pausing, skipping and
 * moving on do to the panels, coins and progress. Open stores the player's state and then loads
 * the scene; ParkInSpot moves the car and waits for the win; hits and buttons go straight to
 * ResultRouter. Results are read from GUIManager, PlayerState, Time and SceneManager.
 */
using System.Numerics;
using Curbside.LevelPlay;
using Curbside.LevelPlay.Results;
using Curbside.Menus;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>Results of a level launched from the screen-stack menu: a win pays 500 once, the third hit ends it.</summary>
[Collection("Engine")]
public sealed class ScreenResultTests : IDisposable
{
    /// <summary>The centre of level 1's parking spot.</summary>
    public static readonly Vector3 SpotCentre = new(5.2f, 0.05f, 14f);

    readonly GameplayFixture scene = new(MenuFrontEnd.Screens);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows the current instance and does not hold on to one from
    /// an earlier scene.
    /// </summary>
    GUIManager Screens => GUIManager.Instance!;

    GameObject Cone => scene.Host.FindObject("Cone");

    /// <summary>
    /// Stores everything before scene.Open, since values set later would miss the set-up. By
    /// default the player has no coins and one lot open, so a single win must give 500 coins and 2
    /// lots.
    /// </summary>
    void Open(int level = 1, int coins = 0, int levelClear = 1)
    {
        PlayerState.CurrentLevel.Set(level);
        PlayerState.Mode.Set(1);
        PlayerState.Coins.Set(coins);
        PlayerState.LevelClear.Set(levelClear);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
    }

    /// <summary>
    /// Sets the car down in the spot without driving it there; the 1.5 seconds are the time in
    /// which the tests expect a win to be announced.
    /// </summary>
    void ParkInSpot(float yaw = 0f, float along = 0f)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        scene.Body.Transform.SetPositionAndRotation(SpotCentre + new Vector3(0f, 0f, along), heading);
        scene.Seconds(1.5f);
    }

    [Fact]
    public void Resting_in_the_spot_pays_500_and_opens_one_more_lot_once()
    {
        Open(coins: 20, levelClear: 3);
        ParkInSpot();
        Assert.True(Screens.GameWinpanel!.ActiveSelf);
        Assert.False(Screens.GamePlayPanel!.ActiveSelf);
        // The car goes on resting in the spot for another second, so a repeated payment would push
        // the coins past 520.
        scene.Seconds(1f);
        Assert.Equal(520, PlayerState.Coins.Get());
        Assert.Equal(4, PlayerState.LevelClear.Get());
        Assert.True(scene.Binding.handBreak);
    }

    [Fact]
    public void A_win_pays_once_even_after_a_pause_and_resume()
    {
        Open();
        ParkInSpot();
        ResultRouter.instance!.Pause();
        ResultRouter.instance.Resume();
        scene.Seconds(0.5f);
        Assert.Equal(500, PlayerState.Coins.Get());
        Assert.Equal(2, PlayerState.LevelClear.Get());
    }

    /// <summary>
    /// Two hits leave the level running; the third opens the game over panel and slows time to a
    /// tenth. Parking afterwards must neither show the win panel nor pay.
    /// </summary>
    [Fact]
    public void The_third_hit_ends_the_level_slowed_and_a_later_spot_entry_shows_no_won_screen()
    {
        Open();
        ResultRouter.instance!.Hit(Cone);
        ResultRouter.instance.Hit(Cone);
        Assert.False(Screens.GameOverPanel!.ActiveSelf);
        ResultRouter.instance.Hit(Cone);
        Assert.True(Screens.GameOverPanel.ActiveSelf);
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.Equal("3", Screens.Fialed!.Value);
        ParkInSpot();
        Assert.False(Screens.GameWinpanel!.ActiveSelf);
        Assert.Equal(0, PlayerState.Coins.Get());
    }

    [Fact]
    public void After_a_win_hits_only_count()
    {
        Open();
        ParkInSpot();
        for (var i = 0; i < 3; i++)
            ResultRouter.instance!.Hit(Cone);
        // Three is the count that would otherwise end the level, so this shows that the win blocks
        // the ending and not the counting.
        Assert.Equal(3, Screens.failedNumbers);
        Assert.False(Screens.GameOverPanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Skipping level 5 opens level 6, and the stored progress becomes the larger of the old value
    /// and 6: 3 rises to 6, while 10 stays.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 6)]
    [InlineData(5, 10, 10)]
    public void Skip_opens_the_menu_on_the_next_level_and_never_closes_a_lot(int level, int before, int after)
    {
        Open(level, levelClear: before);
        ResultRouter.instance!.Skip();
        // Two frames pass before the active scene is read, giving the scene change time to take
        // effect.
        scene.Frames(2);
        Assert.Equal(GameScenes.MainMenu, SceneManager.ActiveScene.Name);
        Assert.Equal(level + 1, PlayerState.CurrentLevel.Get());
        Assert.Equal(after, PlayerState.LevelClear.Get());
    }

    /// <summary>
    /// Level 4 leads to 5 in the gameplay scene. Level 47 is the last one, so its number stays and
    /// the menu opens.
    /// </summary>
    [Theory]
    [InlineData(4, 5, GameScenes.Gameplay)]
    [InlineData(47, 47, GameScenes.MainMenu)]
    public void Next_plays_the_next_lot_and_after_the_last_goes_to_the_menu(int level, int then, string scene_)
    {
        Open(level);
        ParkInSpot();
        ResultRouter.instance!.Next();
        scene.Frames(2);
        Assert.Equal(scene_, SceneManager.ActiveScene.Name);
        Assert.Equal(then, PlayerState.CurrentLevel.Get());
    }

    /// <summary>
    /// Level 60 is cut to 47, which sits at index 46 because the list starts at zero. The equipped
    /// index 9 fits no car and falls back to the first.
    /// </summary>
    [Fact]
    public void A_level_past_the_list_shows_the_last_lot_and_the_equipped_car_with_a_bad_index_is_car_1()
    {
        PlayerState.CarEquiped.Set(9);
        Open(level: 60);
        Assert.Equal(47, Screens.currentLevel);
        Assert.True(Screens.levels[46].ActiveSelf);
        Assert.Equal(1, Screens.levels.Count(o => o.ActiveSelf));
        Assert.Equal(1, Garage.CarSelectionManager.instance!.Current!.Template!.Number);
    }

    /// <summary>
    /// Calls scene.Open directly, because the Open helper of this class would store a level.
    /// </summary>
    [Fact]
    public void Without_a_stored_level_no_layout_is_shown()
    {
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        Assert.Equal(0, Screens.currentLevel);
        Assert.DoesNotContain(Screens.levels, level => level.ActiveSelf);
    }

    /// <summary>
    /// The stored index starts at zero and the template number at one, so 2 means car 3. CarIndex
    /// is set to 4 to show that it does not decide the car here.
    /// </summary>
    [Fact]
    public void The_equipped_car_of_the_store_drives_the_level()
    {
        PlayerState.CarEquiped.Set(2);
        PlayerState.CarIndex.Set(4);
        Open();
        Assert.Equal(3, Garage.CarSelectionManager.instance!.Current!.Template!.Number);
    }

    [Fact]
    public void Pause_stops_the_level_behind_the_pause_screen_and_escape_resumes()
    {
        Open();
        scene.Tap(Platform.Devices.Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Screens.GamePuasePanel!.ActiveSelf);
        scene.Tap(Platform.Devices.Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Screens.GamePuasePanel.ActiveSelf);
    }
}
