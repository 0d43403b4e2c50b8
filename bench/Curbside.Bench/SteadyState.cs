using System.Diagnostics;
using System.Runtime;

namespace Curbside.Bench;

/// <summary>
/// Runs frames until the JIT has gone quiet, so that timed frames run the code the game runs for minutes and not the
/// first, unoptimised tiers: .NET compiles hot methods again, better, only after they have run a while, and a side with
/// more code to promote would otherwise be timed half-warm.
/// </summary>
static class SteadyState
{
    const int FramesPerCheck = 200;

    /// <summary>Runs <paramref name="frame"/> until no method has been compiled for <paramref name="quietSeconds"/>, or for <paramref name="limitSeconds"/> at most.</summary>
    public static void Reach(Action frame, double quietSeconds = 1.5, double limitSeconds = 30)
    {
        var start = Stopwatch.GetTimestamp();
        var quietSince = start;
        var compiled = JitInfo.GetCompiledMethodCount();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < limitSeconds)
        {
            for (var i = 0; i < FramesPerCheck; i++)
                frame();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quietSince = Stopwatch.GetTimestamp();
                continue;
            }
            if (Stopwatch.GetElapsedTime(quietSince).TotalSeconds >= quietSeconds)
                return;
        }
    }
}
