using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>A plain timing harness: warm up, then the median of several timed batches.</summary>
public static class Measure
{
    /// <summary>Median time of one call of <paramref name="action"/> and the bytes it allocates per call.</summary>
    public static (double Nanoseconds, double BytesPerCall) PerCall(Action action, int callsPerBatch = 1000, int batches = 21)
    {
        for (var i = 0; i < callsPerBatch * 3; i++)
            action();
        var samples = new double[batches];
        long allocated = 0;
        for (var b = 0; b < batches; b++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < callsPerBatch; i++)
                action();
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            samples[b] = elapsed.TotalNanoseconds / callsPerBatch;
        }
        Array.Sort(samples);
        return (samples[batches / 2], (double)allocated / (callsPerBatch * batches));
    }

    /// <summary>Prints one figure in a fixed format: suite, name, value, unit, and the target it is held to.</summary>
    public static void Report(string suite, string name, double value, string unit, string target)
        => Console.WriteLine($"{suite,-10} {name,-44} {value,12:F3} {unit,-6} (target {target})");

    /// <summary>Prints a figure as min / median / max with the target the median is held to.</summary>
    public static void Report(string suite, string name, Spread spread, string unit, string target)
        => Console.WriteLine($"{suite,-10} {name,-44} {spread.Median,12:F3} {unit,-6} (min {spread.Min:F3}, max {spread.Max:F3}; target {target})");

    /// <summary>Measures and prints a per-call time in microseconds with its allocation.</summary>
    public static void ReportPerCall(string suite, string name, Action action, string target, int callsPerBatch = 1000)
    {
        var (ns, bytes) = PerCall(action, callsPerBatch);
        Report(suite, name, ns / 1000.0, "us", target);
        Report(suite, name + " allocated", bytes, "B", "0");
    }
}
