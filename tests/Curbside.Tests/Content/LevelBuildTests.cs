/*
 * Checks what a level file turns into once it is built and stepped in a headless engine. A test
 * takes the sample level from EveryKind, adjusts it with a record copy, and writes it to a
 * temporary folder through Save. It then either builds that file alone through Open, or hands it
 * to the real game scenes by setting LevelScene.TrialFile before the drive test is loaded. Dispose
 * resets the static fields these runs share, so one test's level or notice does not reach the
 * next.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.LevelPlay;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Scenes;

namespace Curbside.Tests.Content;

[Collection("Engine")]
public sealed class LevelBuildTests : IDisposable
{
    /// <summary>
    /// The check on this list works both ways: a listed kind must carry the Obstacles tag on its
    /// root, and an unlisted kind must not. A new kind that is tagged has to be added here.
    /// </summary>
    static readonly string[] Obstacles = ["cone", "barrier", "bollard", "wall", "parked-car", "lamp", "tree", "bush", "building", "fence"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test writes into its own
    /// folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("curbside-levels-").FullName;
    HeadlessHost? host;
    BuiltLevel? built;

    public void Dispose()
    {
        // The host goes first, so the engine has shut down before the statics are cleared and the
        // level files are deleted. It is null if a test failed before making one.
        host?.Dispose();
        LauncherNotice.Pending = null;
        LevelScene.TrialFile = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A level with one prop of every kind, each a few metres from the last and turned a little more.</summary>
    static Level EveryKind() => new()
    {
        Id = "every-kind",
        Ground = new LevelGround { Surface = "grass", Size = new Vector2(200f, 200f) },
        Start = new LevelPose { Position = new Vector3(0f, 0f, -20f), Yaw = 15f },
        Spot = new ParkingSpot { Position = new Vector3(-6f, 0f, 12f), Yaw = 90f, Size = new Vector3(2.4f, 1.5f, 5f) },
        Props = [.. Curbside.Content.Props.PropLibrary.Kinds.Select((kind, i) => Place(kind, new Vector3(-40f + i * 6f, 0f, 30f), i * 20f))],
        Lights = [new NightLight { Position = new Vector3(0f, 6f, 0f), SpotAngle = 80f }],
        TimeLimit = 90f,
    };

    /// <summary>
    /// Options depend on the kind because the reader refuses a wall without a size and a cone that
    /// is given a car. EveryKind passes the index along: kind 3 stands at x = -40 + 3 * 6 = -22,
    /// turned 60 degrees.
    /// </summary>
    static PlacedProp Place(string kind, Vector3 position, float yaw) => kind switch
    {
        "parked-car" => new() { Kind = kind, Position = position, Yaw = yaw, Car = "Bramblejack", Colour = new Color(0.2f, 0.4f, 0.9f), Headlights = true },
        "wall" or "kerb" or "building" or "deck" or "pad" or "line" or "fence" => new() { Kind = kind, Position = position, Yaw = yaw, Size = new Vector3(3f, 1f, 2f) },
        "bay" => new() { Kind = kind, Position = position, Yaw = yaw, Count = 3 },
        _ => new() { Kind = kind, Position = position, Yaw = yaw },
    };

    string Save(Level level)
    {
        // The file takes its name from the id because the reader refuses a level whose id differs
        // from its file name.
        var path = Path.Combine(folder, level.Id + ".json");
        LevelFiles.Write(level, path);
        return path;
    }

    void Open(string path, bool? night = null)
    {
        // The scene holds nothing but the built level, so the checks see no car or menu from the
        // game's own scenes.
        var scenes = new SceneList()
            .Add(GameScenes.Workshop, WorkshopScene.Build)
            .Add("level", _ =>
            {
                // A file that cannot be loaded gives null here, and built then stays null.
                if (LevelScene.LoadFile(path) is { } level)
                    built = LevelBuilder.Build(level, night);
            });
        host = new HeadlessHost(scenes, 0.02f);
        host.Load("level").StepFrames(2);
    }

    [Fact]
    public void A_level_written_and_read_back_builds_its_props_and_spot_where_the_file_says()
    {
        var path = Save(EveryKind());
        var level = LevelFiles.Read(path);
        // Comparing the JSON text covers the nested lists by content, and needs no equality of its
        // own on the level types.
        Assert.Equal(LevelFiles.ToJson(EveryKind()), LevelFiles.ToJson(level));

        Open(path);
        // A second of physics passes before the poses are compared, so a prop that falls or gets
        // pushed away by a neighbour fails the check.
        host!.StepSeconds(1f);
        Assert.Equal(level.Props.Count, built!.Props.Count);
        for (var i = 0; i < level.Props.Count; i++)
        {
            var placed = level.Props[i];
            var root = built.Props[i].Transform;
            Assert.True(Vector3.Distance(placed.Position, root.Position) < 0.01f, $"{placed.Kind} stands at {root.Position}, not {placed.Position}");
            // A quaternion and its negative describe the same rotation, so the absolute dot
            // product is compared with 1.
            Assert.InRange(MathF.Abs(Quaternion.Dot(placed.Rotation, root.Rotation)), 0.9999f, 1.0001f);
            Assert.Equal(Obstacles.Contains(placed.Kind), root.GameObject.CompareTag("Obstacles"));
        }

        var spot = built.Spot.GetComponent<BoxCollider>()!;
        Assert.True(spot.IsTrigger);
        Assert.Equal(level.Spot.Size, spot.Size);
        // The file gives the spot's position on the ground, while the trigger box is centred half
        // its height above it: 1.5 / 2 = 0.75.
        Assert.True(Vector3.Distance(level.Spot.Position + new Vector3(0f, 0.75f, 0f), built.Spot.Transform.Position) < 0.001f);
        Assert.Equal(90f, built.Spot.Transform.WorldEulerAngles.Y, 0.01f);
        Assert.Null(CarController.instance);
    }

    [Fact]
    public void Night_lights_shine_only_at_night_and_a_parked_car_lights_its_lamps_only_when_it_has_headlights()
    {
        var level = EveryKind();
        // Headlights is left out, and the car gets its own name so that the search for a name
        // ending in "(parked)" still finds exactly one car.
        var dark = new PlacedProp { Kind = "parked-car", Position = new Vector3(20f, 0f, -10f), Car = "Pipit", Name = "Dark car" };
        Open(Save(level with { Props = [.. level.Props, dark] }));
        var lights = built!.Look.NightLights;
        Assert.Equal(4, lights.Count);
        Assert.All(lights, light => Assert.False(light.Enabled));
        var lit = built.Props.Single(prop => prop.Name.EndsWith("(parked)", StringComparison.Ordinal)).Transform;
        var unlit = built.Props.Single(prop => prop.Name == "Dark car").Transform;
        Assert.All(Lamps(lit).Concat(Lamps(unlit)), lamp => Assert.False(lamp.ActiveSelf, $"{lamp.Name} is lit by day"));

        built.Look.Apply(night: true);
        Assert.All(lights, light => Assert.True(light.Enabled));
        Assert.True(GameObject.Find("Beam")!.ActiveSelf);
        // The order follows the names in Lamps: head and tail lights come on, while brake and
        // reverse lights stay off on a parked car.
        Assert.Equal([true, true, false, false], Lamps(lit).Select(lamp => lamp.ActiveSelf));
        Assert.All(Lamps(unlit), lamp => Assert.False(lamp.ActiveSelf, $"{lamp.Name} of a car without headlights is lit at night"));

        static GameObject[] Lamps(Transform car) => [.. new[] { "Headlights", "TailLights", "BrakeLights", "ReverseLights" }.Select(name => car.Find(name)!.GameObject)];
    }

    [Fact]
    public void A_moving_prop_turns_and_slides_at_the_pace_its_file_gives()
    {
        var level = EveryKind() with
        {
            Id = "moving",
            Props = [new PlacedProp { Kind = "barrier", Position = new Vector3(0f, 0f, 10f), Spin = 90f, Travel = new Vector3(6f, 0f, 0f), Period = 4f }],
        };
        Open(Save(level));
        var barrier = built!.Props[0].Transform;
        var yaw = barrier.WorldEulerAngles.Y;
        var start = barrier.Position;

        host!.StepSeconds(1f);
        // Adding 360 before the remainder keeps the difference positive when the yaw wraps: from
        // 350 to 80 it is (-270 + 360) % 360 = 90.
        Assert.Equal(90f, (barrier.WorldEulerAngles.Y - yaw + 360f) % 360f, 0.5f);
        Assert.InRange(barrier.Position.X, 2.5f, 3.5f);
        host.StepSeconds(1f);
        // Open has already stepped two frames, so start.X is slightly off 0. Two seconds is half
        // the period of 4, which puts the barrier at the mirrored point of its 6 m slide. Two more
        // seconds complete the period and bring it back to start.X.
        Assert.Equal(6f - start.X, barrier.Position.X, 0.05f);
        host.StepSeconds(2f);
        Assert.Equal(start.X, barrier.Position.X, 0.05f);
        Assert.Equal(10f, barrier.Position.Z, 0.001f);
    }

    [Fact]
    public void The_drive_test_drives_on_a_level_file_given_to_try()
    {
        var level = EveryKind() with { Id = "trial" };
        LevelScene.TrialFile = Save(level);
        host = new HeadlessHost(GameScenes.Create(), 0.02f);
        host.Load(GameScenes.DriveTest).StepFrames(2);

        var car = host.Find<CarController>().Transform;
        // Only the distance over the ground counts, since the car's own height is set to 0 before
        // comparing.
        Assert.True(Vector3.Distance(level.Start.Position, car.Position with { Y = 0f }) < 0.5f, $"the car starts at {car.Position}");
        Assert.Equal(level.Start.Yaw, car.WorldEulerAngles.Y, 0.5f);
        Assert.Equal(level.Spot.Size, host.FindObject("Parking Spot").GetComponent<BoxCollider>()!.Size);
        Assert.Equal("Grass", host.FindObject("Ground").GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
    }

    [Fact]
    public void A_broken_level_builds_nothing_and_the_launcher_shows_why()
    {
        var path = Path.Combine(folder, "broken.json");
        // The replacement relies on the exact spacing ToJson writes. If that changed, nothing
        // would be replaced, the level would load, and the check for the Workshop scene would
        // fail.
        File.WriteAllText(path, LevelFiles.ToJson(EveryKind() with { Id = "broken" }).Replace("\"kind\": \"tree\"", "\"kind\": \"windmill\"", StringComparison.Ordinal));
        LevelScene.TrialFile = path;
        host = new HeadlessHost(GameScenes.Create(), 0.02f);
        host.Load(GameScenes.DriveTest).StepFrames(2);

        Assert.Equal(GameScenes.Workshop, SceneManager.ActiveScene.Name);
        // None of the level's parts may be left behind, so the file has to be refused before
        // anything is placed.
        foreach (var part in new[] { "Ground", "Sun", "Main Camera", "Test Driver", "Parking Spot" })
            Assert.Null(GameObject.Find(part));
        var notice = host.FindObject("Notice").GetComponent<Text>()!.Value;
        // The index is left out because it depends on where "tree" stands in the list of kinds.
        Assert.Contains("broken.json: props[", notice);
        Assert.Contains("kind: 'windmill' is not a prop kind", notice);
    }
}
