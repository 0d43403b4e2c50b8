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

    internal void Drain(Action<Exception>? onError)
    {
        var budget = queue.Count;
        while (budget-- > 0 && queue.TryDequeue(out var work))
        {
            if (onError is null)
            {
                work();
                continue;
            }
            try
            {
                work();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
