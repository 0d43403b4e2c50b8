using System.Numerics;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>The store of touching pairs: the first touches of a level and touches made again after parting take no new memory.</summary>
[Collection("Engine")]
public sealed class PairStoreTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    sealed class Pair : ColliderPair
    {
        protected override void Begin() { }
    }

    [Fact]
    public void Pairs_meeting_for_the_first_time_and_again_after_parting_allocate_nothing()
    {
        var colliders = new List<Collider>();
        scene.Load(() =>
        {
            // Eight blocks make 28 pairs, all touching at once: a busy moment of a level.
            for (var i = 0; i < 8; i++)
                colliders.Add(PhysicsScene.Block($"Block {i}", new Vector3(i * 3f, 0f, 0f), Vector3.One));
        });
        var first = colliders.ToArray();
        Find(new ColliderPairs<Pair>(), first);
        var store = new ColliderPairs<Pair>();

        var firstMeetings = Allocated(() => Find(store, first));
        store.Sweep(static _ => false);
        var meetingsAgain = Allocated(() => Find(store, first));

        Assert.Equal(8 * 7 / 2, store.All.Count);
        Assert.Equal(0, firstMeetings);
        Assert.Equal(0, meetingsAgain);
    }

    static void Find(ColliderPairs<Pair> store, Collider[] colliders)
    {
        for (var i = 0; i < colliders.Length; i++)
            for (var j = i + 1; j < colliders.Length; j++)
                store.Find(colliders[i], colliders[j]);
    }

    static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
