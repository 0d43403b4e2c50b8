using System.Numerics;
using Jitter2.Dynamics;

namespace Curbside.Platform.Physics;

/// <summary>
/// Turns Jitter's contact pairs into touches between colliders: a touch begins in the step in which the solver first
/// pushed the pair apart (an impulse, also a swept one before the shapes meet) and ends when Jitter has had no contact
/// for the pair for a few steps (Jitter may drop and remake a pair while one body settles against the other, which is
/// still one touch). Reports go out after the step, in the order the pairs first met. When one of a touching pair leaves
/// the world (destroyed, deactivated, its collider switched off), the other hears the touch end once, after the next step,
/// before that step's own reports.
/// </summary>
internal sealed class ContactTracker
{
    const int GraceSteps = 3;

    static readonly Func<Pair, bool> StillTouching = static pair => pair.Arbiters > 0 || pair.Touching;
    static readonly Func<Pair, bool> IsTouching = static pair => pair.Touching;
    static readonly Action<Pair, Collider> SendExit = static (pair, stays) => CallbackSender.SendCollision(stays, stays == pair.A ? pair.ForA : pair.ForB, ContactEvent.Exit);

    readonly PhysicsWorld world;
    readonly Dictionary<Arbiter, Meeting> arbiters = [];
    readonly ColliderPairs<Pair> pairs = new();
    readonly List<Arbiter> scratch = [];

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
        OnBegin = Begin;
        OnEnd = End;
    }

    /// <summary>Handler for a body's contact-begin event.</summary>
    public Action<Arbiter> OnBegin { get; }

    /// <summary>Handler for a body's contact-end event.</summary>
    public Action<Arbiter> OnEnd { get; }

    /// <summary>Reads the pushes of the step just taken.</summary>
    public void Collect()
    {
        foreach (var pair in pairs.All)
        {
            pair.Pushed = false;
            pair.ForA.Impulse = 0f;
            pair.ForB.Impulse = 0f;
        }
        foreach (var (arbiter, meeting) in arbiters)
            Read(arbiter, meeting);
    }

    /// <summary>Sends enter, stay and exit reports and forgets finished pairs.</summary>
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
            if (!pair.Touching && pair.Pushed)
            {
                pair.Touching = true;
                pair.Apart = 0;
                Send(pair, ContactEvent.Enter);
            }
            else if (pair.Touching)
            {
                pair.Apart = pair.Arbiters > 0 ? 0 : pair.Apart + 1;
                if (pair.Apart <= GraceSteps)
                {
                    Send(pair, ContactEvent.Stay);
                    continue;
                }
                pair.Touching = false;
                Send(pair, ContactEvent.Exit);
            }
        }
        pairs.Sweep(StillTouching);
    }

    /// <summary>Drops every pair of <paramref name="collider"/>, which left the world; the other side of each touch hears it end at the next dispatch.</summary>
    public void Left(Collider collider)
    {
        DropArbiters(collider);
        pairs.DropAll(collider, IsTouching);
    }

    /// <summary>Forgets the contacts of <paramref name="collider"/>'s old shapes, which were rebuilt; its touches go on if the new shapes touch within the grace steps.</summary>
    public void Reshaped(Collider collider) => DropArbiters(collider);

    void DropArbiters(Collider collider)
    {
        foreach (var (arbiter, meeting) in arbiters)
            if (meeting.Pair.Has(collider))
                scratch.Add(arbiter);
        foreach (var arbiter in scratch)
            if (arbiters.Remove(arbiter, out var meeting))
                meeting.Pair.Arbiters--;
        scratch.Clear();
    }

    void Begin(Arbiter arbiter)
    {
        if (arbiters.ContainsKey(arbiter))
            return;
        ref var data = ref arbiter.Handle.Data;
        var first = world.ColliderOf(arbiter.Body1, data.Key.Key1);
        var second = world.ColliderOf(arbiter.Body2, data.Key.Key2);
        if (first is null || second is null || first == second)
            return;
        var pair = pairs.Find(first, second);
        pair.Arbiters++;
        arbiters.Add(arbiter, new Meeting(pair, first == pair.A));
    }

    void End(Arbiter arbiter)
    {
        if (arbiters.Remove(arbiter, out var meeting))
            meeting.Pair.Arbiters--;
    }

    void Read(Arbiter arbiter, Meeting meeting)
    {
        ref var data = ref arbiter.Handle.Data;
        var (pair, firstIsA) = meeting;
        var solved = data.UsageMask >> 4;
        var impulse = 0f;
        var first = true;
        Vector3 origin = arbiter.Body1.Position;
        for (var i = 0; i < 4; i++)
        {
            if ((solved & (1u << i)) == 0)
                continue;
            ref var contact = ref ContactAt(ref data, i);
            impulse += contact.Impulse;
            if (!first)
                continue;
            first = false;
            var point = origin + (Vector3)contact.RelativePosition1;
            var normal = (Vector3)contact.Normal;
            pair.ForA.Contact = new ContactPoint(point, firstIsA ? -normal : normal);
            pair.ForB.Contact = new ContactPoint(point, firstIsA ? normal : -normal);
        }
        if (impulse <= 0f)
            return;
        pair.Pushed = true;
        pair.ForA.Impulse += impulse;
        pair.ForB.Impulse += impulse;
    }

    static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    static void Send(Pair pair, ContactEvent kind)
    {
        var relative = Velocity(pair.A) - Velocity(pair.B);
        pair.ForA.RelativeVelocity = relative;
        pair.ForB.RelativeVelocity = -relative;
        CallbackSender.SendCollision(pair.A, pair.ForA, kind);
        if (!pair.Dead)
            CallbackSender.SendCollision(pair.B, pair.ForB, kind);
    }

    static Vector3 Velocity(Collider collider) => collider.Body is { IsMoving: true } body ? body.VelocityBeforeStep : Vector3.Zero;

    /// <summary>The pair a Jitter contact belongs to, and whether the contact's first shape is the pair's <see cref="ColliderPair.A"/>.</summary>
    readonly record struct Meeting(Pair Pair, bool FirstIsA);

    sealed class Pair : ColliderPair
    {
        public Collision ForA { get; } = new();
        public Collision ForB { get; } = new();
        public int Arbiters { get; set; }
        public bool Touching { get; set; }
        public bool Pushed { get; set; }
        public int Apart { get; set; }

        protected override void Begin()
        {
            ForA.Begin(A, B);
            ForB.Begin(B, A);
            Arbiters = 0;
            Touching = false;
            Pushed = false;
            Apart = 0;
        }
    }
}
