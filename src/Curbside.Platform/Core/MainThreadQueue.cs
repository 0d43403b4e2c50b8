using System.Collections.Concurrent;

namespace Curbside.Platform.Core;

/// <summary>Work posted from other threads, run on the main loop at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues <paramref name="work"/> for the main loop; safe from any thread.</summary>
    public void Post(Action work) => queue.Enqueue(work);

    /// <summary>Number of items waiting.</summary>
    public int Count => queue.Count;

    /// <summary>Runs the work queued before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain(Runtime runtime)
    {
        var budget = queue.Count;
        while (budget-- > 0 && queue.TryDequeue(out var work))
            GuardedCall.Run(runtime, "Main-loop work", work, static w => w());
    }
}
