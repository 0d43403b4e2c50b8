namespace Curbside.Platform.Physics;

/// <summary>Two colliders that meet, the one that joined the world first as <see cref="A"/>; reused for other colliders once the two have parted.</summary>
internal abstract class ColliderPair
{
    /// <summary>The collider that joined the world first.</summary>
    public Collider A { get; private set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider B { get; private set; } = null!;

    /// <summary>Whether the pair was dropped (one of its colliders left the world); it is skipped until it is swept out.</summary>
    public bool Dead { get; set; }

    /// <summary>Whether the pair is in its set's list of pairs.</summary>
    internal bool Listed { get; set; }

    /// <summary>Whether an exit report for the collider that stayed waits in its set's departures.</summary>
    internal bool Queued { get; set; }

    /// <summary>Whether <paramref name="collider"/> is one of the two.</summary>
    public bool Has(Collider collider) => A == collider || B == collider;

    /// <summary>The one of the two that is not <paramref name="collider"/>.</summary>
    public Collider Other(Collider collider) => A == collider ? B : A;

    /// <summary>Starts the pair afresh for <paramref name="a"/> and <paramref name="b"/>.</summary>
    internal void Meet(Collider a, Collider b)
    {
        A = a;
        B = b;
        Dead = false;
        Begin();
    }

    /// <summary>Clears what the pair kept of an earlier meeting, for the colliders now in <see cref="A"/> and <see cref="B"/>.</summary>
    protected abstract void Begin();
}

/// <summary>
/// The pairs of colliders in the order they first met, found by either order of the two. Room for
/// <see cref="Room"/> pairs is made with the set, and pairs that parted are kept for the next colliders that meet, so
/// that touches coming and going, the first ones of a level included, allocate nothing.
/// </summary>
internal sealed class ColliderPairs<TPair> where TPair : ColliderPair, new()
{
    /// <summary>Pairs made, and room in every store kept, before any two colliders meet.</summary>
    public const int Room = 32;

    readonly Dictionary<(Collider, Collider), TPair> index = new(Room);
    readonly List<Departure> departures = new(Room);
    readonly Stack<TPair> spare = new(Room);

    /// <summary>Makes the set with <see cref="Room"/> spare pairs.</summary>
    public ColliderPairs()
    {
        for (var i = 0; i < Room; i++)
            spare.Push(new TPair());
    }

    /// <summary>The pairs in the order they first met (dead ones included until <see cref="Sweep"/>).</summary>
    public List<TPair> All { get; } = new(Room);

    /// <summary>The pair of <paramref name="x"/> and <paramref name="y"/>, made when they first meet.</summary>
    public TPair Find(Collider x, Collider y)
    {
        var key = x.Order < y.Order ? (x, y) : (y, x);
        if (index.TryGetValue(key, out var pair))
            return pair;
        pair = spare.Count > 0 ? spare.Pop() : new TPair();
        pair.Meet(key.Item1, key.Item2);
        pair.Listed = true;
        index.Add(key, pair);
        All.Add(pair);
        return pair;
    }

    /// <summary>Drops a pair at once; it stays in <see cref="All"/> (dead) until the next sweep.</summary>
    public void Drop(TPair pair)
    {
        if (pair.Dead)
            return;
        pair.Dead = true;
        index.Remove((pair.A, pair.B));
    }

    /// <summary>
    /// Drops every pair of <paramref name="collider"/>, which left the world: each pair that <paramref name="met"/> says had met
    /// is kept until <see cref="SendDepartures"/> so that the other side hears it leave, and what was owed to this collider is cancelled.
    /// </summary>
    public void DropAll(Collider collider, Func<TPair, bool> met)
    {
        for (var i = 0; i < departures.Count; i++)
            if (departures[i].Stays == collider)
                departures[i] = departures[i] with { Cancelled = true };
        foreach (var pair in All)
        {
            if (pair.Dead || !pair.Has(collider))
                continue;
            Drop(pair);
            if (!met(pair))
                continue;
            pair.Queued = true;
            departures.Add(new Departure(pair, pair.Other(collider), Cancelled: false));
        }
    }

    /// <summary>Calls <paramref name="send"/> with each pair that parted by a departure and the collider that stayed, in the order they left.</summary>
    public void SendDepartures(Action<TPair, Collider> send)
    {
        var count = departures.Count;
        for (var i = 0; i < count; i++)
            if (!departures[i].Cancelled)
                send(departures[i].Pair, departures[i].Stays);
        for (var i = 0; i < count; i++)
        {
            var pair = departures[i].Pair;
            pair.Queued = false;
            Release(pair);
        }
        departures.RemoveRange(0, count);
    }

    /// <summary>A pair whose other collider left the world while the two met: <see cref="Stays"/> is owed an exit report, unless it left too.</summary>
    readonly record struct Departure(TPair Pair, Collider Stays, bool Cancelled);

    /// <summary>Drops the pairs that <paramref name="keep"/> rejects and removes the dead ones, keeping the order of the rest.</summary>
    public void Sweep(Func<TPair, bool> keep)
    {
        var write = 0;
        for (var read = 0; read < All.Count; read++)
        {
            var pair = All[read];
            if (!pair.Dead && keep(pair))
            {
                All[write++] = pair;
                continue;
            }
            Drop(pair);
            pair.Listed = false;
            Release(pair);
        }
        All.RemoveRange(write, All.Count - write);
    }

    /// <summary>Keeps a dropped pair for reuse once nothing refers to it any more: out of the list and out of the departures.</summary>
    void Release(TPair pair)
    {
        if (!pair.Listed && !pair.Queued)
            spare.Push(pair);
    }
}
