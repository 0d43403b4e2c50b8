using Curbside.Platform.Hosting;

namespace Curbside.Tests;

/// <summary>Stepping an engine while work on other threads (the advert networks) gets real time to answer.</summary>
public static class RealTime
{
    /// <summary>Steps frames until <paramref name="until"/> holds, for at most five seconds of real time.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> until)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline)
        {
            host.StepFrames(1);
            if (until())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }
}
