using System.Numerics;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Scenes;

namespace Curbside.Tests.LevelPlay;

/// <summary>
/// The same keys on the same level give the same poses, step for step: the automatic driver, replays and a ghost of
/// the best run rely on it. Each drive runs on an engine of its own, one after the other in this process.
/// </summary>
[Collection("Engine")]
public sealed class RepeatabilityTests
{
    const float Step = 0.02f;
    const int Steps = 500;

    /// <summary>A drive through the slalom that knocks cones over: keys held from and to a step. It pulls away at once, so that anything left over from an earlier drive shows.</summary>
    static readonly (Key Key, int From, int To)[] Slalom =
    [
        (Key.W, 0, 260), (Key.A, 60, 110), (Key.D, 150, 200), (Key.Space, 270, 300),
        (Key.S, 320, 380), (Key.G, 390, 391), (Key.W, 395, 470), (Key.D, 420, 450),
    ];

    /// <summary>A different drive that ends with the accelerator down and the wheel turned, to leave the process in another state between two slalom drives.</summary>
    static readonly (Key Key, int From, int To)[] Spin = [(Key.W, 0, Steps), (Key.D, 0, Steps), (Key.Digit2, 100, 101)];

    readonly record struct Pose(string Name, Vector3 Position, Quaternion Rotation)
    {
        public override string ToString() => $"{Name} at {Position} turned {Rotation}";
    }

    /// <summary>Drives the drive-test lot with <paramref name="keys"/>; the poses of every body on the lot after each step.</summary>
    static List<Pose[]> Drive((Key Key, int From, int To)[] keys)
    {
        using var host = new HeadlessHost(GameScenes.Create(), Step);
        host.Load("drive-test");
        var bodies = new List<Rigidbody>();
        var poses = new List<Pose[]>(Steps);
        for (var step = 0; step < Steps; step++)
        {
            Input.State.BeginFrame();
            foreach (var key in keys.Select(k => k.Key).Distinct())
                Input.State.SetKey(key, keys.Any(k => k.Key == key && step >= k.From && step < k.To));
            host.StepFrames(1);
            bodies.Clear();
            GameObject.FindObjectsOfType(bodies);
            poses.Add([.. bodies.Select(b => new Pose(b.GameObject.Name, b.Position, b.Rotation))]);
        }
        return poses;
    }

    [Fact]
    public void Two_drives_with_the_same_keys_give_the_same_poses_step_for_step_even_with_another_drive_between_them()
    {
        var first = Drive(Slalom);
        Drive(Spin);
        var second = Drive(Slalom);

        var knocked = first[0].Where((pose, i) => pose.Name.StartsWith("Cone", StringComparison.Ordinal) && Vector3.Distance(pose.Position, first[^1][i].Position) > 0.5f);
        Assert.NotEmpty(knocked);
        var differs = Enumerable.Range(0, Steps).FirstOrDefault(i => !first[i].SequenceEqual(second[i]), -1);
        Assert.True(differs < 0, differs < 0 ? "" : $"step {differs} differs:\n{string.Join("\n", first[differs])}\nagainst\n{string.Join("\n", second[differs])}");
    }
}
