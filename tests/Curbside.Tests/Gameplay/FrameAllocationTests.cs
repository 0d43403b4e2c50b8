using System.Numerics;
using Curbside.Content.Props;
using Curbside.Controls.Views;
using Curbside.LevelPlay;
using Curbside.LevelPlay.Results;
using Curbside.Menus;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Scenes;
using Curbside.State;
using Curbside.Ui;

namespace Curbside.Tests.Gameplay;

/// <summary>
/// Once a level has been driven through everything a drive brings (the pedals, steering both ways, the handbrake,
/// gear shifts into reverse and back, the parking sensor beeping at a wall, a hit, a notice), doing it all again
/// allocates nothing on the main thread, seen from behind, from above or from the driver's seat: every string, sound
/// and list the frame needs was made before.
/// </summary>
[Collection("Engine")]
public sealed class FrameAllocationTests : IDisposable
{
    const int SensorCar = 2;
    const float WallGap = 1.2f;

    /// <summary>What happens at the start of a stretch, before its keys are held.</summary>
    enum Cue { None, Start, FaceTheWall, Hit, Notice }

    /// <summary>One stretch of the drive: frames with keys held.</summary>
    readonly record struct Stretch(int Frames, Key[] Keys, Cue Cue = Cue.None);

    static readonly Stretch[] Lap =
    [
        new(40, [Key.W], Cue.Start),
        new(25, [Key.W, Key.A]),
        new(25, [Key.W, Key.D]),
        new(30, [Key.Space]),
        new(2, [Key.G]),
        new(40, [Key.W]),
        new(30, [Key.Space]),
        new(2, [Key.G]),
        new(60, [], Cue.FaceTheWall),
        new(10, [Key.W]),
        new(30, [Key.Space], Cue.Hit),
        new(30, [], Cue.Notice),
        new(2, [Key.G]),
        new(40, [Key.W]),
        new(2, [Key.G]),
        new(20, []),
    ];

    readonly GameplayFixture scene = new(MenuFrontEnd.Screens);
    (Vector3 Position, Quaternion Rotation) start;
    bool sensed;

    public void Dispose() => scene.Dispose();

    public static TheoryData<int, int, ViewKind> Drives => new()
    {
        { 21, 3, ViewKind.Chase },
        { 21, 3, ViewKind.TopDown },
        { 45, 4, ViewKind.Cockpit },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void Driving_a_lap_again_allocates_nothing_on_the_main_thread(int level, int mode, ViewKind view)
    {
        PlayerState.CurrentLevel.Set(level);
        PlayerState.Mode.Set(mode);
        CameraViews.Chosen.Set(CameraViews.IndexOf(view, GameplayScene.CameraPresets.Length - CameraViews.Presets.Length));
        PlayerState.CarIndex.Set(SensorCar);
        PlayerState.CarEquiped.Set(SensorCar - 1);
        PlayerState.SoundVolume.Set(1f);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        start = (scene.Body.Position, scene.Body.Rotation);
        scene.Tap(Key.E);
        scene.Seconds(2.5f);

        Drive();
        var hitsBefore = GUIManager.Instance!.failedNumbers;
        var allocated = Drive();

        Assert.Equal(hitsBefore + 1, GUIManager.Instance.failedNumbers);
        Assert.True(sensed, "the parking sensor never saw the wall");
        var faults = allocated.Select((bytes, i) => (bytes, i)).Where(s => s.bytes != 0).Select(s => $"stretch {s.i} ({string.Join('+', Lap[s.i].Keys)}): {s.bytes} B");
        Assert.True(allocated.All(bytes => bytes == 0), string.Join("; ", faults));
    }

    /// <summary>Drives the lap once; returns the bytes each stretch allocated on this thread.</summary>
    long[] Drive()
    {
        var allocated = new long[Lap.Length];
        var input = scene.Input;
        for (var i = 0; i < Lap.Length; i++)
        {
            var stretch = Lap[i];
            Play(stretch.Cue);
            for (var frame = 0; frame < stretch.Frames; frame++)
            {
                input.BeginFrame();
                input.ReleaseAll();
                foreach (var key in stretch.Keys)
                    input.SetKey(key, true);
                var before = GC.GetAllocatedBytesForCurrentThread();
                scene.Host.StepFrames(1);
                allocated[i] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            sensed |= scene.Host.Find<ParkingSensor>().Nearest < ParkingSensor.Range;
        }
        return allocated;
    }

    void Play(Cue cue)
    {
        switch (cue)
        {
            case Cue.Start:
                Stand(start.Position, start.Rotation);
                break;
            case Cue.FaceTheWall:
                FaceTheNorthWall();
                break;
            case Cue.Hit:
                ResultRouter.instance!.Hit(FindWall());
                break;
            case Cue.Notice:
                Toast.Show("Mind the wall");
                break;
        }
    }

    /// <summary>Stands the car still in the free lane west of the bays, facing the lot's north wall a little way off.</summary>
    void FaceTheNorthWall()
    {
        var wall = FindWall();
        var template = Garage.CarSelectionManager.instance!.Current!.Template!;
        var front = template.Hull.Max(h => h.Center.Z + h.Size.Z / 2f);
        var face = wall.Transform.Position.Z - 0.15f;
        Stand(new Vector3(-4.5f, scene.Body.Position.Y, face - WallGap - front), Quaternion.Identity);
    }

    void Stand(Vector3 position, Quaternion rotation)
    {
        var body = scene.Body;
        body.Transform.SetPositionAndRotation(position, rotation);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    GameObject FindWall()
    {
        var wall = scene.Host.FindObject("North Wall");
        Assert.True(wall.CompareTag(Prop.ObstacleTag));
        return wall;
    }
}
