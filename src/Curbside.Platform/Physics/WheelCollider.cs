using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Physics;

/// <summary>
/// A raycast wheel on a rigid body: the suspension hangs from this object's position along its down axis; the tyre
/// turns motor and brake torque into grip through slip-based friction curves. The wheel itself has no collider: it
/// finds the ground with a ray each physics step, before the rigid bodies move.
/// </summary>
public sealed class WheelCollider : Component
{
    const float RadiansToRpm = 60f / (2f * MathF.PI);

    float radius = 0.35f;
    float suspensionDistance = 0.3f;
    float spring = 35000f;
    float damper = 4500f;
    float targetPosition = 0.5f;
    float designSprungMass;
    float mass = 20f;
    float dampingRate = 0.25f;
    float motorTorque;
    float brakeTorque;
    float steerAngle;

    /// <summary>Where the suspension is attached, in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Tyre radius in metres.</summary>
    public float Radius
    {
        get => radius;
        set => radius = Positive(value, radius);
    }

    /// <summary>Suspension travel in metres, from fully compressed to fully extended.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = float.IsFinite(value) ? MathF.Max(value, 0f) : suspensionDistance;
    }

    /// <summary>Spring rate in newtons per metre of compression away from <see cref="TargetPosition"/>.</summary>
    public float Spring
    {
        get => spring;
        set => spring = float.IsFinite(value) ? MathF.Max(value, 0f) : spring;
    }

    /// <summary>Damper rate in newton-seconds per metre.</summary>
    public float Damper
    {
        get => damper;
        set => damper = float.IsFinite(value) ? MathF.Max(value, 0f) : damper;
    }

    /// <summary>Where the car rests along the travel under its own weight: 0 fully compressed, 1 fully extended.</summary>
    public float TargetPosition
    {
        get => targetPosition;
        set => targetPosition = float.IsFinite(value) ? Maths.Clamp01(value) : targetPosition;
    }

    /// <summary>
    /// The sprung mass in kilograms that <see cref="Spring"/> and <see cref="Damper"/> are tuned for. When set, both
    /// rates follow the load the wheel actually carries, so the ride stays the same whatever mass the body is given
    /// (a car made heavy to hold it still neither dives nor rocks); 0 keeps the rates fixed.
    /// </summary>
    public float DesignSprungMass
    {
        get => designSprungMass;
        set => designSprungMass = float.IsFinite(value) ? MathF.Max(value, 0f) : designSprungMass;
    }

    /// <summary>Mass of the wheel in kilograms (its spin inertia is that of a disc of this radius).</summary>
    public float Mass
    {
        get => mass;
        set => mass = Positive(value, mass);
    }

    /// <summary>Rolling resistance of the wheel's bearings, in newton-metre-seconds per radian.</summary>
    public float WheelDampingRate
    {
        get => dampingRate;
        set => dampingRate = float.IsFinite(value) ? MathF.Max(value, 0f) : dampingRate;
    }

    /// <summary>How far above the contact point the tyre and suspension forces act, in metres (higher is less body roll).</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Grip curve in the rolling direction.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    /// <summary>Grip curve in the sideways direction.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque on the axle in newton-metres; negative drives backwards. A value that is not a number counts as 0.</summary>
    public float MotorTorque
    {
        get => motorTorque;
        set => motorTorque = float.IsNaN(value) ? 0f : Maths.Clamp(value, -1e9f, 1e9f);
    }

    /// <summary>Brake torque in newton-metres, never negative; positive infinity (or the largest float) locks the wheel.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = float.IsNaN(value) ? 0f : MathF.Max(value, 0f);
    }

    /// <summary>Steering angle in degrees about the object's up axis; positive steers right.</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set => steerAngle = Maths.Finite(value);
    }

    /// <summary>Whether the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => Grounded;

    /// <summary>Wheel speed in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => AngularVelocity * RadiansToRpm;

    /// <summary>Share of the rigid body's mass this wheel carries, in kilograms.</summary>
    public float SprungMass { get; internal set; }

    /// <summary>The enabled rigid body this wheel belongs to, or null.</summary>
    public Rigidbody? AttachedRigidbody => Rigidbody.Above(Transform);

    internal bool Grounded;
    internal float Compression;
    internal WheelHit Hit;
    internal float AngularVelocity;
    internal float SpinAngle;
    internal WheelContact Contact;
    internal PhysicsBody? Body;

    /// <summary>Where the wheel's centre is now and how it is turned (spin and steering included), for the wheel's mesh.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var attach = Transform.TransformPoint(Center);
        var travel = Grounded ? suspensionDistance - Compression : suspensionDistance;
        position = attach - Transform.Up * travel;
        rotation = Transform.Rotation * SteerRotation() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    /// <summary>The ground under the wheel as of the last physics step; false (and the default hit) when it touches nothing.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = Hit;
        return Grounded;
    }

    internal Quaternion SteerRotation() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(steerAngle));

    internal void Lift()
    {
        Grounded = false;
        Compression = 0f;
        Hit = default;
        Contact = default;
    }

    internal PhysicsWorld? World;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(GameObject.Runtime);
        World.Registry.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        World?.Registry.Remove(this);
        World = null;
    }

    static float Positive(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;
}
