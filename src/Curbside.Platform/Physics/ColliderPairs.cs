namespace Curbside.Platform.Physics;

/// <summary>Two colliders that meet, the one that joined the world first as <see cref="A"/>.</summary>
internal abstract class ColliderPair(Collider a, Collider b)
{
    /// <summary>The collider that joined the world first.</summary>
    public Collider A { get; } = a;

    /// <summary>The other collider.</summary>
    public Collider B { get; } = b;

    /// <summary>Whether the pair was dropped (one of its colliders left the world); it is skipped until it is swept out.</summary>
    public bool Dead { get; set; }

    /// <summary>Whether <paramref name="collider"/> is one of the two.</summary>
    public bool Has(Collider collider) => A == collider || B == collider;

    /// <summary>The one of the two that is not <paramref name="collider"/>.</summary>
    public Collider Other(Collider collider) => A == collider ? B : A;
}

/// <summary>The pairs of colliders in the order they first met, found by either order of the two.</summary>
internal sealed class ColliderPairs<TPair>(Func<Collider, Collider, TPair> create) where TPair : ColliderPair
{
    readonly Dictionary<(Collider, Collider), TPair> index = [];
    readonly List<Departure> departures = [];

    /// <summary>The pairs in the order they first met (dead ones included until <see cref="Sweep"/>).</summary>
    public List<TPair> All { get; } = [];

    /// <summary>The pair of <paramref name="x"/> and <paramref name="y"/>, made when they first meet.</summary>
    public TPair Find(Collider x, Collider y)
    {
        var key = x.Order < y.Order ? (x, y) : (y, x);
        if (index.TryGetValue(key, out var pair))
            return pair;
        pair = create(key.Item1, key.Item2);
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
        for (var i = departures.Count - 1; i >= 0; i--)
            if (departures[i].Stays == collider)
                departures.RemoveAt(i);
        foreach (var pair in All)
        {
            if (pair.Dead || !pair.Has(collider))
                continue;
            Drop(pair);
            if (met(pair))
                departures.Add(new Departure(pair, pair.Other(collider)));
        }
    }

    /// <summary>Calls <paramref name="send"/> with each pair that parted by a departure and the collider that stayed, in the order they left.</summary>
    public void SendDepartures(Action<TPair, Collider> send)
    {
        var count = departures.Count;
        for (var i = 0; i < count && i < departures.Count; i++)
            send(departures[i].Pair, departures[i].Stays);
        departures.RemoveRange(0, Math.Min(count, departures.Count));
    }

    /// <summary>A pair whose other collider left the world while the two met: <see cref="Stays"/> is owed an exit report.</summary>
    readonly record struct Departure(TPair Pair, Collider Stays);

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
        }
        All.RemoveRange(write, All.Count - write);
    }
}
