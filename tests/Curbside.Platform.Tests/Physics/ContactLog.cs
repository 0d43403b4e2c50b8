using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>Records the contact and trigger reports its object receives, as "Enter Wall" and the like.</summary>
public sealed class ContactLog : Component
{
    public List<string> Events { get; } = [];

    /// <summary>What each collision report said when it came (the engine reuses its report objects).</summary>
    public List<Report> Collisions { get; } = [];

    public int Count(string entry) => Events.Count(e => e == entry);

    protected override void OnCollisionEnter(Collision collision) => Add("Enter", collision);

    protected override void OnCollisionStay(Collision collision) => Add("Stay", collision);

    protected override void OnCollisionExit(Collision collision) => Add("Exit", collision);

    protected override void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter " + other.Name);

    protected override void OnTriggerStay(Collider other) => Events.Add("TriggerStay " + other.Name);

    protected override void OnTriggerExit(Collider other) => Events.Add("TriggerExit " + other.Name);

    public readonly record struct Report(Collider Collider, string Tag, Rigidbody? Rigidbody, ContactPoint Contact, System.Numerics.Vector3 RelativeVelocity);

    void Add(string kind, Collision collision)
    {
        Events.Add(kind + " " + collision.GameObject.Name);
        Collisions.Add(new Report(collision.Collider, collision.Transform.GameObject.Tag, collision.Rigidbody, collision.Contact, collision.RelativeVelocity));
    }
}
