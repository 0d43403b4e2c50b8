/*
 * Opens a window and times whole frames with the 500-element canvas switched on and off, so that
 * the difference is the cost of the interface. Run makes the window, the runtime and the host in
 * that order, then hands TimeFrames the canvas and a delegate that runs one frame. TimeFrames
 * warms up, alternates the turns, drops the first frames after each switch and reports times,
 * processor use, allocations and draw calls. The host needs an open window, so the using block
 * ends before the window is closed.
 */
using System.Diagnostics;
using Curbside.Desktop;
using Curbside.Desktop.Ui;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI.Building;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Cost of drawing the user interface in the window: the 500 animated elements of the "ui" suite drawn by the desktop
/// overlay at 1280 × 720, against an empty canvas. The two alternate every few frames in the same window so that the
/// machine's drift from second to second falls on both alike; each frame is timed from sampling input to the buffer swap.
/// </summary>
public sealed class UiDrawBench : IBenchSuite
{
    const int Width = 1280;
    const int Height = 720;
    const int WarmupFrames = 120;
    const int FramesPerTurn = 20;
    /// <summary>
    /// Must stay below FramesPerTurn, or no sample is kept and the median has nothing to index.
    /// </summary>
    const int SettleFrames = 2;
    /// <summary>
    /// Turns for each of the two states, so the timing loop runs twice this many.
    /// </summary>
    const int Turns = 40;

    /// <inheritdoc/>
    public string Name => "ui-draw";

    /// <inheritdoc/>
    public void Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.WriteLine($"{Name}: no display; nothing measured (run it under xvfb-run -a -s \"-screen 0 {Width}x{Height}x24\")");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, Application.ProductName);
        // Zero lifts raylib's frame cap; with a cap, the wait for the next frame would be timed as
        // well.
        Raylib.SetTargetFPS(0);
        using (var runtime = new Runtime(new SceneList().Add("ui-draw", _ => Build())))
        {
            runtime.LoadSceneNow(0);
            using var host = new DesktopHost(runtime);
            // The name must match the one UiBench.Build gives its canvas.
            var full = GameObject.Find("bench")!;
            void Frame()
            {
                host.Input.Sample();
                Raylib.BeginDrawing();
                // After a stall, the scene moves on by a quarter of a second at most.
                runtime.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, 0.25f));
                Raylib.EndDrawing();
            }
            TimeFrames(full, host.UiOverlay, Frame);
        }
        Raylib.CloseWindow();
    }

    void TimeFrames(GameObject full, UiOverlay overlay, Action frame)
    {
        // Switching on each frame warms both states equally, with 60 frames each.
        for (var i = 0; i < WarmupFrames; i++)
        {
            full.SetActive(i % 2 == 0);
            frame();
        }
        // 40 turns of 18 kept frames give 720 samples a side. The lists get this capacity up front
        // because a sample is added before the allocation counter is read again, so a growing list
        // would show up as allocated bytes.
        var timed = Turns * (FramesPerTurn - SettleFrames);
        var busy = new List<double>(timed);
        var empty = new List<double>(timed);
        long allocated = 0;
        var drawCalls = 0;
        var paintedBefore = overlay.IconsPainted;
        // In both arrays slot 0 holds the turns with the canvas on and slot 1 those with it off.
        var processor = new double[2];
        var mainThread = new double[2];
        using var process = Process.GetCurrentProcess();
        for (var turn = 0; turn < 2 * Turns; turn++)
        {
            var drawn = turn % 2 == 0;
            full.SetActive(drawn);
            var samples = drawn ? busy : empty;
            // Process can answer from values it has already read, so it is refreshed before each
            // reading.
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var mainBefore = MainThreadTime();
            for (var i = 0; i < FramesPerTurn; i++)
            {
                // Read before the stopwatch starts, so that the cost of a precise count stays out
                // of the frame time.
                var before = GC.GetTotalAllocatedBytes(precise: true);
                var start = Stopwatch.GetTimestamp();
                frame();
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i < SettleFrames)
                    continue;
                samples.Add(elapsed);
                if (!drawn)
                    continue;
                allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
                drawCalls += overlay.DrawCalls;
            }
            process.Refresh();
            // The clock is read around the whole turn, so the settling frames are included and the
            // divisor is all 20 frames. The sums of these per-frame averages are divided by Turns
            // in the report.
            processor[drawn ? 0 : 1] += (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / FramesPerTurn;
            mainThread[drawn ? 0 : 1] += (MainThreadTime() - mainBefore) / FramesPerTurn;
        }
        busy.Sort();
        empty.Sort();
        ReportSpread("500 elements, 1280x720 (frame)", busy, "reference");
        ReportSpread("empty canvas, 1280x720 (frame)", empty, "reference");
        // Medians are compared because a few stalled frames would pull a mean but hardly move the
        // middle sample.
        Measure.Report(Name, "500 elements over the empty canvas (median)", Median(busy) - Median(empty), "ms", "<= 2");
        Measure.Report(Name, "processor time per frame, all threads: 500 elements", processor[0] / Turns, "ms", "reference");
        Measure.Report(Name, "processor time per frame, all threads: empty canvas", processor[1] / Turns, "ms", "reference");
        Measure.Report(Name, "main thread's processor time per frame: 500 elements", mainThread[0] / Turns, "ms", "reference");
        Measure.Report(Name, "main thread's processor time per frame: empty canvas", mainThread[1] / Turns, "ms", "reference");
        Measure.Report(Name, "allocated per animated frame (process)", (double)allocated / busy.Count, "B", "0");
        Measure.Report(Name, "draw calls per animated frame", (double)drawCalls / busy.Count, "calls", "few");
        Measure.Report(Name, "icons painted while timed (all sizes cached in warm-up)", overlay.IconsPainted - paintedBefore, "icons", "0");
    }

    /// <summary>
    /// Expects a sorted list with at least one sample, since the ends are taken as minimum and
    /// maximum.
    /// </summary>
    void ReportSpread(string what, List<double> sorted, string target)
    {
        Measure.Report(Name, what + " min", sorted[0], "ms", target);
        Measure.Report(Name, what + " median", Median(sorted), "ms", target);
        Measure.Report(Name, what + " max", sorted[^1], "ms", target);
    }

    /// <summary>Processor time in milliseconds that the process's main thread has had (read from /proc; 0 where there is none).</summary>
    static double MainThreadTime()
    {
        // On Linux the main thread's id equals the process id.
        var path = $"/proc/self/task/{Environment.ProcessId}/stat";
        if (!File.Exists(path))
            return 0;
        // The command name stands in brackets and may hold spaces, so fields are counted after the
        // last bracket. There, 11 and 12 are user and kernel time in clock ticks, taken as 10 ms
        // each: 250 + 50 ticks give 3000 ms.
        var fields = File.ReadAllText(path).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (long.Parse(fields[11]) + long.Parse(fields[12])) * 10.0;
    }

    /// <summary>
    /// Takes the upper of the two middle samples when the count is even: index 360 of 720.
    /// </summary>
    static double Median(List<double> sorted) => sorted[sorted.Count / 2];

    /// <summary>The 500-element canvas of the "ui" suite and, behind it, an empty canvas that stays when the other is switched off.</summary>
    static void Build()
    {
        // The lower sort order puts this canvas behind the other one.
        UiFactory.Canvas("empty", sortOrder: -1);
        UiBench.Build();
    }
}
