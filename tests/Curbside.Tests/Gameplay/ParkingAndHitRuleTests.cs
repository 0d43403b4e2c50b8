/*
 * Checks when a car counts as parked, how contacts become hits, and what the time limit does. The
 * footprint cases pass plain numbers to ParkingFootprint, the wall test builds its own
 * DrivingScene, and the other tests create a GameplayFixture, store level and mode, open the scene
 * and step it. The failure count is read from GUIManager under the Screens front end and from
 * LevelManager under Panels.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Content.Props;
using Curbside.LevelPlay;
using Curbside.LevelPlay.Results;
using Curbside.Menus;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.State;
using Curbside.Tests.LevelPlay;

namespace Curbside.Tests.Gameplay;

/// <summary>What counts as parked and what counts as a hit, under both result rules; and the TIME limit.</summary>
[Collection("Engine")]
public sealed class ParkingAndHitRuleTests
{
    static readonly Vector3 SpotSize = new(2.6f, 1.5f, 5.3f);

    /// <summary>
    /// The offsets are metres from the spot's centre. The spot reaches 2.65 m forward, so a car 2.5
    /// m along has only 0.15 m left for its front half and fails. A half turn passes, because the
    /// rule asks where the corners lie and not which way the car faces.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(5f, 0f, 0f, true)]
    [InlineData(30f, 0f, 0f, false)]
    [InlineData(0f, 0f, 2.5f, false)]
    [InlineData(0f, 0f, -1.0f, false)]
    [InlineData(0f, 0.6f, 0f, false)]
    [InlineData(180f, 0f, 0f, true)]
    public void The_whole_body_must_lie_inside_the_spot(float yaw, float across, float along, bool parked)
    {
        // The spot itself is turned by 0.4 radians, and the car's offset and yaw are turned with
        // it, so a check made along the world axes would give wrong answers here.
        var spotTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var spotCentre = new Vector3(5f, 0f, 14f);
        var carTurn = spotTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var carAt = spotCentre + Vector3.Transform(new Vector3(across, 0.3f, along), spotTurn);
        var corners = ParkingFootprint.Of(CarTemplates.Pipit.Body);
        Assert.Equal(parked, ParkingFootprint.Inside(corners, carAt, carTurn, spotCentre, spotTurn, SpotSize));
    }

    [Theory]
    [InlineData(MenuFrontEnd.Screens)]
    [InlineData(MenuFrontEnd.Panels)]
    public void A_cone_pushed_into_the_spot_wins_nothing_and_a_crooked_car_is_not_parked(MenuFrontEnd model)
    {
        using var scene = new GameplayFixture(model);
        PlayerState.CurrentLevel.Set(1);
        scene.Open();
        var cone = scene.Host.FindObject("Cone");
        cone.Transform.Position = ScreenResultTests.SpotCentre + new Vector3(0f, 0.3f, 0f);
        // The cone lies in the spot alone for a second before the car arrives, so a win set off by
        // any object in the spot would show in the coins.
        scene.Seconds(1f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        scene.Body.Transform.SetPositionAndRotation(ScreenResultTests.SpotCentre + new Vector3(0f, 0f, -4f), turn);
        scene.Seconds(1.5f);
        Assert.False(scene.Host.Find<ParkingSpotWatch>().Parked);
        Assert.Equal(0, PlayerState.Coins.Get());
        Assert.False(scene.Run.resultsannounced);
    }

    [Theory]
    [InlineData(MenuFrontEnd.Screens)]
    [InlineData(MenuFrontEnd.Panels)]
    public void A_wall_touched_by_the_car_at_two_of_its_boxes_is_one_hit(MenuFrontEnd model)
    {
        // The front end is a static setting that outlives the test, so the finally block puts
        // Screens back for the tests that follow.
        FrontEnd.Current = model;
        HitCounter contacts = null!;
        GUIManager? screens = null;
        LevelManager? run = null;
        // Declared ahead of its assignment because the callback reads drive.Rig. The callback must
        // therefore run after With has returned, or drive would still be null.
        DrivingScene drive = null!;
        drive = new DrivingScene(CarTemplates.Pipit).With(() =>
        {
            var wall = new GameObject("Wall") { Tag = Prop.ObstacleTag };
            wall.Transform.Position = new Vector3(0f, 0f, 6f);
            // The boxes are 2 m wide and centred at -1 and 1, so they meet at x = 0 and a car
            // driving straight ahead touches both.
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var box = wall.AddComponent<BoxCollider>();
                box.Size = new Vector3(2f, 2f, 0.4f);
                box.Center = new Vector3(x, 1f, 0f);
            }
            var car = drive.Rig.Root;
            car.AddComponent<CollisionDetection>();
            contacts = car.AddComponent<HitCounter>();
            // Built inactive so that the router has its screens or run assigned before
            // SetActive(true) brings the components to life.
            var results = new GameObject("Results", active: false);
            var router = results.AddComponent<ResultRouter>();
            if (model == MenuFrontEnd.Screens)
                router.screens = screens = results.AddComponent<GUIManager>();
            else
                router.run = run = results.AddComponent<LevelManager>();
            results.SetActive(true);
        });
        try
        {
            drive.Start();
            drive.Driver.Throttle = 0.4f;
            drive.Seconds(4f);
            // With fewer than two recorded contacts, the single failure below would say nothing
            // about merging them.
            Assert.True(contacts.Hits.Count >= 2, $"the car touched the wall {contacts.Hits.Count} times");
            Assert.Equal(1, screens?.failedNumbers ?? run!.timesFailed);
        }
        finally
        {
            drive.Dispose();
            FrontEnd.Current = MenuFrontEnd.Screens;
        }
    }

    /// <summary>
    /// The timeout adds one failure: alone it makes 1 and the level goes on, after one hit it makes
    /// 2 and the level is failed.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, true)]
    public void Running_out_of_time_counts_one_failure_which_fails_the_level_only_after_a_hit(bool hitFirst, int failures, bool failed)
    {
        using var scene = new GameplayFixture();
        PlayerState.CurrentLevel.Set(45);
        PlayerState.Mode.Set(4);
        scene.Open();
        var timer = scene.Host.Find<TimerMode>();
        Assert.Equal(60f, timer.Limit);
        Assert.True(scene.Host.FindObject("TimerClock").ActiveSelf);
        if (hitFirst)
            ResultRouter.instance!.Hit(scene.Host.FindObject("Cone"));
        Assert.False(timer.Expired);
        scene.Seconds(timer.Limit);
        Assert.True(timer.Expired);
        Assert.Equal(failures, scene.Run.timesFailed);
        Assert.Equal(failed, scene.Run.failed);
    }

    [Fact]
    public void A_level_without_a_time_limit_runs_no_count_down()
    {
        using var scene = new GameplayFixture();
        PlayerState.CurrentLevel.Set(1);
        PlayerState.Mode.Set(4);
        scene.Open();
        var timer = scene.Host.Find<TimerMode>();
        // A limit of zero means no time limit, not one that has already run out, so TIME mode on
        // level 1 never expires in this run.
        Assert.Equal(0f, timer.Limit);
        scene.Seconds(2f);
        Assert.False(timer.Expired);
        Assert.Equal(0, scene.Run.timesFailed);
    }

    [Fact]
    public void Running_out_of_time_under_the_in_game_screens_is_one_hit()
    {
        using var scene = new GameplayFixture(MenuFrontEnd.Screens);
        PlayerState.CurrentLevel.Set(45);
        PlayerState.Mode.Set(4);
        scene.Open();
        // One second more than the 60 second limit of level 45, so the clock has surely run out.
        scene.Seconds(61f);
        Assert.Equal(1, GUIManager.Instance!.failedNumbers);
    }
}
