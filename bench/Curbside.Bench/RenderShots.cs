using Curbside.Controls.Views;
using Curbside.Desktop;
using Curbside.Platform.Devices;
using Curbside.Scenes;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Pictures of the scenes the render benchmarks time, to look at beside the figures: the showcase, the drive test
/// along <see cref="DrivePath"/>, and the level of <see cref="GameplayDrive"/> by day and by night in the chase view,
/// from the driver's seat and from above, driving forward and backing up. Each set is drawn in a process of its own
/// and written as SET-FRAME.png to the folder in CURBSIDE_BENCH_SHOTS (else the current one).
/// </summary>
sealed class RenderShots : IBenchSuite
{
    const string ChildName = "render-shots-child";

    /// <summary>One set of pictures: the scene, the keys stored before it loads, the drive, and the frames shown.</summary>
    sealed record ShotSet(string Name, string Scene, Action? Prepare, Action<InputState, int>? Steer, int[] Frames);

    static readonly int[] DrivingFrames = [GameplayDrive.StartFrame + 120, GameplayDrive.StartFrame + 330];

    static readonly ShotSet[] Sets =
    [
        new("showcase", "showcase", null, null, [30]),
        new("drive", "drive-test", null, DrivePath.Apply, [150, 300, 450, 600]),
        .. Gameplay("night", night: true),
        .. Gameplay("day", night: false),
    ];

    static IEnumerable<ShotSet> Gameplay(string light, bool night) =>
        from view in (ViewKind[])[ViewKind.Chase, ViewKind.Cockpit, ViewKind.TopDown]
        select new ShotSet($"{light}-{view.ToString().ToLowerInvariant()}", GameScenes.Gameplay, () => GameplayDrive.StoreKeys(view, night), GameplayDrive.Apply, DrivingFrames);

    /// <inheritdoc/>
    public string Name => "shots";

    /// <inheritdoc/>
    public void Run()
    {
        if (!ChildProcess.DisplayAvailable)
        {
            Console.WriteLine("shots: no display and no xvfb-run; nothing drawn");
            return;
        }
        foreach (var set in Sets)
        {
            var results = ChildProcess.Run(ChildName, set.Name);
            Console.WriteLine($"shots: {set.Name}, {results["pictures"]} pictures");
        }
    }

    /// <summary>The process that draws one set, named by the argument after the suite's.</summary>
    sealed class Child : IBenchSuite
    {
        /// <inheritdoc/>
        public string Name => ChildName;

        /// <inheritdoc/>
        public bool IsChild => true;

        /// <inheritdoc/>
        public void Run()
        {
            var name = Environment.GetCommandLineArgs()[^1];
            var set = Array.Find(Sets, s => s.Name == name) ?? throw new BenchFailedException($"no picture set \"{name}\"");
            var folder = Environment.GetEnvironmentVariable("CURBSIDE_BENCH_SHOTS") ?? ".";
            RenderDisplay.Open(Name);
            using (var runtime = RenderScene.Load(set.Scene, set.Prepare))
            using (var host = new DesktopHost(runtime))
            {
                for (var frame = 0; frame <= set.Frames[^1]; frame++)
                {
                    host.Input.Sample();
                    set.Steer?.Invoke(host.Input.State, frame);
                    Raylib.BeginDrawing();
                    runtime.Frame(RenderScene.FrameSeconds);
                    if (Array.IndexOf(set.Frames, frame) >= 0 && !Screenshot.Write(Path.Combine(folder, $"{set.Name}-{frame:000}.png")))
                        throw new BenchFailedException($"could not write the picture of frame {frame}");
                    Raylib.EndDrawing();
                }
                RenderScene.Emit("pictures", set.Frames.Length);
            }
            Raylib.CloseWindow();
        }
    }
}
