using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Curbside.Platform.Storage;

namespace Curbside.Platform.Tests.Storage;

/// <summary>
/// Kills a process that writes a frame to its preferences and flushes them, over and over, at random moments:
/// the file must always parse and hold a whole frame at least as new as the last one the process finished.
/// </summary>
[Collection("Engine")]
public sealed class PreferenceKillTests : IDisposable
{
    const int Kills = 30;
    readonly TemporaryFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_killed_writer_never_leaves_a_broken_file_nor_loses_a_finished_frame()
    {
        var random = new Random(20240611);
        using var log = new LogCapture(temp.Path);
        var stored = 0;
        for (var round = 0; round < Kills; round++)
        {
            var finished = RunAndKill(round % 3 == 0 ? TimeSpan.FromMilliseconds(random.Next(0, 400)) : null, random);

            var frame = ReadStoredFrame();
            Assert.True(frame >= finished, $"round {round}: the file holds frame {frame}, the writer had finished {finished}");
            Assert.True(frame >= stored, $"round {round}: the file went back from frame {stored} to {frame}");
            stored = frame;
        }
        Assert.True(stored > Kills, $"the writer got only to frame {stored}");
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Runs the writer and kills it after <paramref name="sinceStart"/>, or at a random moment after it has
    /// finished its first frame; returns the last frame it reported finished.
    /// </summary>
    int RunAndKill(TimeSpan? sinceStart, Random random)
    {
        var lastFinished = 0;
        var firstFrame = new ManualResetEventSlim();
        using var process = StartWriter();
        process.OutputDataReceived += (_, line) =>
        {
            if (!int.TryParse(line.Data, CultureInfo.InvariantCulture, out var frame))
                return;
            Volatile.Write(ref lastFinished, frame);
            firstFrame.Set();
        };
        process.BeginOutputReadLine();
        try
        {
            if (sinceStart is { } delay)
                Thread.Sleep(delay);
            else
            {
                Assert.True(firstFrame.Wait(TimeSpan.FromSeconds(30)), "the writer printed no frame");
                SpinFor(TimeSpan.FromMicroseconds(random.Next(0, 30_000)));
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return Volatile.Read(ref lastFinished);
    }

    int ReadStoredFrame()
    {
        var path = Path.Combine(temp.Path, "preferences.json");
        if (!File.Exists(path))
            return 0;
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var store = PreferenceStore.Open(new DataFolder(temp.Path));
        var frame = store.GetInt("Frame");
        Assert.Equal(frame, store.GetFloat("FrameFloat"));
        Assert.Equal(frame.ToString(CultureInfo.InvariantCulture), store.GetString("FrameText"));
        for (var i = 0; i < 50; i++)
            Assert.Equal(frame, store.GetInt("Filler" + i.ToString(CultureInfo.InvariantCulture)));
        return frame;
    }

    Process StartWriter()
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterAssembly());
        start.ArgumentList.Add(temp.Path);
        start.ArgumentList.Add("60");
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }

    static void SpinFor(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time)
            Thread.SpinWait(20);
    }

    static string DotnetHost()
        => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// The writer is built beside this test project (it is a build-only reference of it), in the same
    /// configuration, so its output folder mirrors this one's.
    /// </summary>
    static string WriterAssembly()
    {
        var output = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var project = new DirectoryInfo(output);
        while (project is not null && !File.Exists(Path.Combine(project.FullName, "Curbside.Platform.Tests.csproj")))
            project = project.Parent;
        Assert.True(project is not null, $"no test project above {output}");
        var relative = Path.GetRelativePath(project.FullName, output);
        var writer = Path.Combine(project.Parent!.FullName, "Curbside.PrefsWriter", relative, "Curbside.PrefsWriter.dll");
        Assert.True(File.Exists(writer), $"{writer} is missing; build tests/Curbside.PrefsWriter");
        return writer;
    }
}
