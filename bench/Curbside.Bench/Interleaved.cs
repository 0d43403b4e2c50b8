using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>
/// Times two kinds of frame in the same process, in alternating blocks of a few frames each (A, B, B, A, A, B, ...),
/// so that whatever makes a shared machine faster or slower from one second to the next weighs on both alike. Before
/// each block, untimed, <paramref name="settle"/> waits for the work the frames before left behind, so neither side
/// pays for the other's.
/// </summary>
sealed class Interleaved(int blocks, int blockFrames, Action settle)
{
    /// <summary>The frame times of one side and the bytes its frames allocated, process-wide.</summary>
    public sealed class Side
    {
        /// <summary>Seconds of every timed frame.</summary>
        public List<double> Seconds { get; } = [];

        /// <summary>Median frames per second of each block, in block order.</summary>
        public List<double> BlockFps { get; } = [];

        /// <summary>Bytes allocated on every thread during the timed frames.</summary>
        public long Allocated { get; set; }

        /// <summary>Frames per second: the spread over all timed frames.</summary>
        public Spread Fps => Spread.Of(Seconds).Map(s => 1.0 / s);

        /// <summary>Bytes allocated per timed frame.</summary>
        public double BytesPerFrame => (double)Allocated / Seconds.Count;
    }

    /// <summary>Runs <paramref name="warmupFrames"/> of each, then the timed blocks; returns both sides.</summary>
    public (Side A, Side B) Run(Action a, Action b, int warmupFrames)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            a();
            b();
        }
        var sideA = new Side();
        var sideB = new Side();
        for (var block = 0; block < blocks; block++)
        {
            // A B, B A, A B ...: the one that goes second in a pair goes first in the next.
            var aFirst = block % 2 == 0;
            Time(aFirst ? a : b, aFirst ? sideA : sideB);
            Time(aFirst ? b : a, aFirst ? sideB : sideA);
        }
        return (sideA, sideB);
    }

    /// <summary>Per-block ratios of <paramref name="a"/>'s frame rate to <paramref name="b"/>'s (blocks run moments apart).</summary>
    public static Spread Ratios(Side a, Side b) => Spread.Of(a.BlockFps.Zip(b.BlockFps, (x, y) => x / y));

    void Time(Action frame, Side side)
    {
        settle();
        var samples = new double[blockFrames];
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < blockFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        side.Allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
        side.Seconds.AddRange(samples);
        Array.Sort(samples);
        side.BlockFps.Add(1.0 / samples[blockFrames / 2]);
    }
}
