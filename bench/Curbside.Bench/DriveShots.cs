using Curbside.Desktop;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Pictures of the scripted drive, to look at beside the figures: the drive test at frames 150, 300, 450 and 600 of
/// <see cref="DrivePath"/>, written as drive-NNN.png to the folder in CURBSIDE_BENCH_SHOTS (else the current one).
/// </summary>
sealed class DriveShots : IBenchSuite
{
    static readonly int[] Frames = [150, 300, 450, 600];

    /// <inheritdoc/>
    public string Name => "render-drive-shots";

    /// <inheritdoc/>
    public bool IsChild => true;

    /// <inheritdoc/>
    public void Run()
    {
        var folder = Environment.GetEnvironmentVariable("CURBSIDE_BENCH_SHOTS") ?? ".";
        RenderDisplay.Open(Name);
        using (var runtime = RenderScene.Load("drive-test"))
        using (var host = new DesktopHost(runtime))
        {
            for (var frame = 0; frame <= Frames[^1]; frame++)
            {
                host.Input.Sample();
                DrivePath.Apply(host.Input.State, frame);
                Raylib.BeginDrawing();
                runtime.Frame(RenderScene.FrameSeconds);
                if (Array.IndexOf(Frames, frame) >= 0 && !Screenshot.Write(Path.Combine(folder, $"drive-{frame:000}.png")))
                    throw new BenchFailedException($"could not write the picture of frame {frame}");
                Raylib.EndDrawing();
            }
            RenderScene.Emit("pictures", Frames.Length);
        }
        Raylib.CloseWindow();
    }
}
