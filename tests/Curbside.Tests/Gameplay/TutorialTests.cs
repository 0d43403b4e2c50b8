/*
 * Runs the tutorial scene with simulated keys and checks which instruction panel is showing, when
 * it moves on, and what is stored at the end. Open loads the scene, steps past the intro and taps
 * E, which leaves the first panel up; the tests then press keys, step time and call AssertShown.
 * Steps count from zero, and delays are taken from TutorialManager.AdvanceDelay so the tests
 * follow a change to it.
 */
using Curbside.Audio;
using Curbside.LevelPlay;
using Curbside.Platform.Devices;
using Curbside.Platform.UI;
using Curbside.Platform.Scenes;
using Curbside.Scenes;
using Curbside.Scenes.Gameplay;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>The tutorial scene: its own course, and the instruction panels moving on as the player acts.</summary>
[Collection("Engine")]
public sealed class TutorialTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    TutorialManager Tutorial => TutorialManager.Instance!;

    /// <summary>
    /// The chooser flag must be stored before the load, since it decides whether the layout chooser
    /// covers the first instruction.
    /// </summary>
    TutorialTests Open(bool chooserSeen = true)
    {
        PlayerState.LayoutChooserShown.Set(chooserSeen ? 1 : 0);
        scene.Host.Load(GameScenes.Tutorial);
        scene.Seconds(IntroClip.ControlsIn + 0.3f);
        scene.Tap(Key.E);
        return this;
    }

    /// <summary>
    /// Compares the list of active panel indices with the one expected, so a second panel left open
    /// fails as surely as a missing one.
    /// </summary>
    void AssertShown(int step)
    {
        Assert.Equal(step, Tutorial.CurrentStep);
        Assert.Equal([step], Tutorial.Steps.Select((panel, i) => (panel, i)).Where(p => p.panel.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void The_first_accelerator_press_moves_on_at_once_and_later_actions_two_seconds_later()
    {
        Open();
        AssertShown(0);
        scene.Frame(Key.W);
        AssertShown(1);
        scene.Frame();
        // Stops 0.1 seconds short of the delay, where panel 1 must still show; the next 0.2
        // seconds cross it.
        scene.Seconds(TutorialManager.AdvanceDelay - 0.1f);
        AssertShown(1);
        scene.Seconds(0.2f);
        AssertShown(2);
    }

    [Fact]
    public void On_the_first_drive_ever_the_first_instruction_waits_until_the_layout_chooser_is_closed()
    {
        Open(chooserSeen: false);
        var chooser = LevelManager.instance!.SetOrientationPanel!;
        var steps = scene.Host.FindObject("Tutorial Steps").GetComponent<Canvas>()!;
        Assert.True(chooser.ActiveInHierarchy);
        Assert.False(steps.Enabled);
        AssertShown(0);
        LevelManager.instance.SetOrientation(2);
        // The instructions come back within one frame of the choice, still on the first panel.
        scene.Frame();
        Assert.False(chooser.ActiveInHierarchy);
        Assert.True(steps.Enabled);
        AssertShown(0);
    }

    [Fact]
    public void A_press_and_release_on_the_handbrake_panel_moves_on_one_panel()
    {
        Open();
        scene.Tap(Key.W);
        scene.Seconds(TutorialManager.AdvanceDelay + 0.1f);
        AssertShown(2);
        scene.Tap(Key.Space);
        scene.Seconds(TutorialManager.AdvanceDelay + 0.1f);
        AssertShown(3);
        // A tap is both a press and a release. Had each queued its own advance, the second would
        // show up in this extra time.
        scene.Seconds(3f);
        AssertShown(3);
    }

    [Fact]
    public void Leaving_the_drive_panel_lets_go_of_the_accelerator_and_the_engine_note_stops()
    {
        Open();
        scene.Frames(10, Key.W);
        AssertShown(1);
        Assert.True(SoundManager.instance!.raceSound!.GameObject.ActiveSelf);
        scene.Frame(Key.W, Key.Space);
        // W stays down through the whole wait, so the car stops because the panel changed and not
        // because the key was let go.
        scene.Seconds(TutorialManager.AdvanceDelay + 0.1f, Key.W);
        AssertShown(2);
        Assert.False(scene.Binding.canMove);
        Assert.False(SoundManager.instance.raceSound.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_last_panel_starts_the_game_at_level_one_and_the_tutorial_is_done()
    {
        PlayerState.CurrentLevel.Set(37);
        Open();
        Tutorial.StartGamePlay();
        scene.Frames(2);
        Assert.Equal(GameScenes.Gameplay, SceneManager.ActiveScene.Name);
        Assert.Equal(1, PlayerState.Tutorial.Get());
        Assert.Equal(1, PlayerState.CurrentLevel.Get());
    }

    /// <summary>
    /// Level and mode left over from ordinary play must not choose the course. The spot is compared
    /// with the tutorial's own course file to two decimals, and the car must then get more than 3 m
    /// from that course's start.
    /// </summary>
    [Theory]
    [InlineData(37, 2)]
    [InlineData(45, 4)]
    public void A_stale_level_and_mode_leave_the_tutorial_on_its_own_course(int level, int mode)
    {
        PlayerState.CurrentLevel.Set(level);
        PlayerState.Mode.Set(mode);
        Open();
        var course = Curbside.Content.Levels.LevelFiles.Load(TutorialScene.Course);
        var spot = scene.Host.FindObject("Parking Spot").Transform.Position;
        Assert.Equal(course.Spot.Position.X, spot.X, 2);
        Assert.Equal(course.Spot.Position.Z, spot.Z, 2);
        Assert.True(scene.Host.FindObject("Course").ActiveInHierarchy);
        scene.Seconds(3f, Key.W);
        Assert.True((scene.Position - course.Start.Position).Length() > 3f, "the car did not drive off");
    }
}
