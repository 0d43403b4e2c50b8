/*
 * Plays levels through held keys alone, so that physics decides the result, then reads the run
 * state and the stored progress. Open stores level, mode and preference before loading, starts the
 * engine and idles for half a second. The drive times depend on the car's handling and the level's
 * geometry at 0.02 s a frame, so a change to either can make the car miss its mark.
 */
using Curbside.LevelPlay;
using Curbside.Platform.Devices;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>Results reached by driving with the keys, as a player gets them.</summary>
[Collection("Engine")]
public sealed class DrivenResultTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    void Open(int level, int mode)
    {
        PlayerState.CurrentLevel.Set(level);
        PlayerState.Mode.Set(mode);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        scene.Tap(Key.E);
        scene.Seconds(0.5f);
    }

    [Fact]
    public void Driving_straight_into_the_bay_and_braking_clears_the_level_and_opens_the_cleared_panel()
    {
        Open(71, 5);
        scene.Seconds(10.3f, Key.W);
        scene.Seconds(2f, Key.Space);
        Assert.True(scene.Host.Find<ParkingSpotWatch>().Parked || scene.Run.resultsannounced);
        Assert.Equal(200, PlayerState.Coins.Get());
        Assert.Equal(2, PlayerState.NoHitUnlockedLevels.Get());
        scene.Seconds(3f);
        Assert.True(scene.Run.LevelPassedPanel!.ActiveSelf);
        Assert.Equal(0, scene.Run.timesFailed);
    }

    [Fact]
    public void Running_into_the_barrier_twice_fails_the_level()
    {
        Open(1, 1);
        scene.Seconds(4f, Key.W);
        scene.Seconds(0.6f, Key.W, Key.A);
        scene.Seconds(3f, Key.W);
        Assert.Equal(1, scene.Run.timesFailed);
        Assert.False(scene.Run.failed);
        // Shifts to reverse, backs off for 1.5 s and shifts to drive again, which gives the second
        // hit a fresh run at the barrier.
        scene.Tap(Key.G);
        scene.Seconds(1.5f, Key.W);
        scene.Tap(Key.G);
        scene.Seconds(2f, Key.W);
        Assert.Equal(2, scene.Run.timesFailed);
        scene.Seconds(1.6f);
        Assert.True(scene.Run.LevelFailedPanel!.ActiveSelf);
    }
}
