using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>
/// Watches trigger volumes through Jitter's narrow phase: a pair with a trigger in it never makes a contact, but each
/// step in which the shapes overlap counts. Enter, stay and exit go out after the step, in the order the pairs first met.
/// A pair whose bodies are both asleep (or static) is not tested by Jitter and keeps its last state. When one of a pair
/// that had entered leaves the world (destroyed, deactivated, its collider switched off), the other hears it exit once,
/// after the next step, before that step's own reports.
/// </summary>
internal sealed class TriggerTracker : INarrowPhaseFilter
{
    readonly PhysicsWorld world;
    static readonly Func<Pair, bool> Keep = static _ => true;
    static readonly Func<Pair, bool> HasEntered = static pair => pair.Entered;
    static readonly Action<Pair, Collider> SendExit = static (pair, stays) => CallbackSender.SendTrigger(stays, pair.Other(stays), ContactEvent.Exit);

    readonly ColliderPairs<Pair> pairs = new();
    int step;

    public TriggerTracker(PhysicsWorld world) => this.world = world;

    /// <summary>Starts counting the overlaps of a new step.</summary>
    public void BeginStep() => step++;

    /// <inheritdoc/>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = world.ColliderOf(shapeA);
        var b = world.ColliderOf(shapeB);
        if (a is null || b is null)
            return true;
        if (!a.IsTrigger && !b.IsTrigger)
            return true;
        if (penetration >= 0f && a != b)
            pairs.Find(a, b).SeenInStep = step;
        return false;
    }

    /// <summary>Sends enter, stay and exit reports and forgets pairs that have parted.</summary>
    public void Dispatch()
    {
        pairs.SendDepartures(SendExit);
        var all = pairs.All;
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = all[i];
            if (pair.Dead)
                continue;
            if (pair.SeenInStep == step || (pair.Entered && BothResting(pair)))
            {
                var kind = pair.Entered ? ContactEvent.Stay : ContactEvent.Enter;
                pair.Entered = true;
                Send(pair, kind);
                continue;
            }
            pairs.Drop(pair);
            if (pair.Entered)
                Send(pair, ContactEvent.Exit);
        }
        pairs.Sweep(Keep);
    }

    /// <summary>Drops every pair of <paramref name="collider"/>, which left the world; the other side of each hears it exit at the next dispatch.</summary>
    public void Left(Collider collider) => pairs.DropAll(collider, HasEntered);

    static bool BothResting(Pair pair) => Resting(pair.A) && Resting(pair.B);

    static bool Resting(Collider collider) => collider.Body is { } body && !body.Jitter.IsActive;

    static void Send(Pair pair, ContactEvent kind)
    {
        CallbackSender.SendTrigger(pair.A, pair.B, kind);
        if (!pair.Dead || kind == ContactEvent.Exit)
            CallbackSender.SendTrigger(pair.B, pair.A, kind);
    }

    sealed class Pair : ColliderPair
    {
        public int SeenInStep { get; set; }
        public bool Entered { get; set; }

        protected override void Begin()
        {
            SeenInStep = 0;
            Entered = false;
        }
    }
}
