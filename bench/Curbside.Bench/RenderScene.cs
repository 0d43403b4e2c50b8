using System.Diagnostics;
using Curbside.Platform.Core;
using Curbside.Scenes;

namespace Curbside.Bench;

/// <summary>Shared pieces of the render benchmark: the scene under test, the window size and the frame-time statistics.</summary>
static class RenderScene
{
    /// <summary>The scene drawn.</summary>
    public const string Name = "showcase";

    /// <summary>Window width.</summary>
    public const int Width = 1280;

    /// <summary>Window height.</summary>
    public const int Height = 720;

    /// <summary>Frames run before timing starts (uploads, shader compiles, JIT).</summary>
    public const int WarmupFrames = 120;

    /// <summary>Frames timed.</summary>
    public const int TimedFrames = 600;

    /// <summary>An engine with the showcase loaded and run for two frames, so every object has started.</summary>
    public static Runtime Load()
    {
        var runtime = new Runtime(GameScenes.Create());
        runtime.LoadSceneNow(runtime.SceneList.IndexOf(Name));
        runtime.Frame(1f / 60f);
        runtime.Frame(1f / 60f);
        return runtime;
    }

    /// <summary>Runs <paramref name="frame"/> for the warm-up and timed frames; returns the median frames per second and the bytes allocated per timed frame.</summary>
    public static (double MedianFps, double BytesPerFrame) Time(Action frame)
    {
        for (var i = 0; i < WarmupFrames; i++)
            frame();
        var samples = new double[TimedFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        return (1.0 / samples[TimedFrames / 2], (double)allocated / TimedFrames);
    }

    /// <summary>Prints one child result line that the parent reads back.</summary>
    public static void Emit(string key, double value) => Console.WriteLine(FormattableString.Invariant($"RESULT {key} {value}"));
}
