/*
 * Turns a body's wheels into velocity changes once per physics step. Step owns one BodyVelocity
 * that the helpers read and change by reference, while the results for each wheel stay in its
 * Contact and Hit. Weight sharing comes first because the suspension reads SprungMass; Prepare
 * then fills the contacts that SolveTyre refines over several sweeps, and Finish measures slip
 * from the solved velocity. Contact impulses and slips carry over, giving the next step its
 * starting guess and its grip limits.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>
/// The wheels of one body for one physics step, before Jitter moves the bodies. Each wheel casts its ray, pushes
/// with its suspension (weight share, spring and implicit damper, a bump stop at full compression), and then all tyres
/// are solved together as velocity constraints: the rolling direction couples wheel spin, brake and ground exactly, the
/// sideways grip is a soft constraint (rigid at rest, a slip-angle tyre when rolling), and both share one friction
/// ellipse whose size follows the slip curves. The solver works on the velocity the body will have after gravity, so a
/// braked car on a slope holds still instead of creeping.
/// </summary>
internal sealed class WheelSolver(PhysicsWorld world)
{
    /// <summary>
    /// Each tyre's impulse changes the velocity under the others, so one sweep leaves earlier
    /// wheels slightly off; repeated sweeps let them settle together.
    /// </summary>
    const int Iterations = 8;
    /// <summary>
    /// Share of the overshoot past full compression that one step tries to undo: 0.01 m over at a
    /// 0.02 s step asks for 0.2 * 0.01 / 0.02 = 0.1 m/s of separation.
    /// </summary>
    const float BumpStopRate = 0.2f;
    const float MinimumRollingSpeed = 1f;
    /// <summary>
    /// Floor for the cosine between suspension axis and ground normal, so a steep contact raises
    /// the suspension impulse by at most 1 / 0.3, about 3.3 times.
    /// </summary>
    const float MinimumNormalShare = 0.3f;
    const float TwoPi = 2f * MathF.PI;

    /// <summary>Steps every wheel of <paramref name="body"/>.</summary>
    public void Step(PhysicsBody body, float deltaTime, Vector3 gravity)
    {
        var wheels = body.Wheels;
        var jitter = body.Jitter;
        var dynamic = body.IsDynamic && jitter.MotionType == MotionType.Dynamic;
        var mass = body.Owner?.Mass ?? 1f;
        var state = BodyVelocity.Of(jitter, mass, dynamic);
        // The velocity gravity will add during this step. It is put into the working state so the
        // tyres can cancel it, and taken out again before the velocities are written back, or it
        // would count twice.
        var fall = dynamic && jitter.AffectedByGravity ? gravity * deltaTime : Vector3.Zero;
        state.Linear += fall;
        ShareWeight(body, state.Center, mass);
        foreach (var wheel in wheels)
            Prepare(wheel, jitter, ref state, deltaTime, gravity, fall, dynamic);
        if (dynamic)
        {
            for (var iteration = 0; iteration < Iterations; iteration++)
                foreach (var wheel in wheels)
                    if (wheel.Grounded)
                        SolveTyre(wheel, ref state);
        }
        foreach (var wheel in wheels)
            Finish(wheel, in state, deltaTime, dynamic);
        if (!dynamic)
            return;
        body.SetVelocities(state.Linear - fall, state.Angular);
        foreach (var wheel in wheels)
            PushGround(wheel);
    }

    void Prepare(WheelCollider wheel, RigidBody jitter, ref BodyVelocity state, float deltaTime, Vector3 gravity, Vector3 fall, bool dynamic)
    {
        var transform = wheel.Transform;
        var up = transform.Up;
        var attach = transform.TransformPoint(wheel.Center);
        var travel = wheel.SuspensionDistance;
        var reach = travel + wheel.Radius;
        var inertia = 0.5f * wheel.Mass * wheel.Radius * wheel.Radius;
        // Drag is applied implicitly, as a division by a factor of at least 1 for non-negative
        // damping, so however strong it is it slows the wheel without reversing it.
        var freeSpin = (wheel.AngularVelocity + wheel.MotorTorque * deltaTime / inertia) / (1f + wheel.WheelDampingRate * deltaTime / inertia);
        var brakeLimit = wheel.BrakeTorque * deltaTime;
        // Last step's results must be read here, before the code below overwrites the contact and
        // hit.
        var wasGrounded = wheel.Grounded;
        var previousForward = wheel.Contact.ForwardImpulse;
        var previousSide = wheel.Contact.SideImpulse;
        var previousForwardSlip = wheel.Hit.ForwardSlip;
        var previousSideSlip = wheel.Hit.SidewaysSlip;
        if (!world.CastWheel(attach, -up, reach, jitter, out var shape, out var hitNormal, out var distance))
        {
            wheel.Lift();
            // With no ground there is no tyre impulse, so only motor, drag and brake act on the
            // spin.
            wheel.AngularVelocity = freeSpin + Brake(freeSpin, inertia, brakeLimit) / inertia;
            return;
        }

        // With travel 0.2 and radius 0.3 the ray is 0.5 long; ground at 0.4 gives a compression of
        // 0.1, and ground nearer than the radius exceeds the travel and brings in the bump stop.
        var compression = reach - distance;
        var normal = hitNormal.LengthSquared() > 1e-12f ? Vector3.Normalize(hitNormal) : up;
        var ground = attach - up * distance;
        var point = ground + up * wheel.ForceAppPointDistance;
        var arm = point - state.Center;

        var upMass = state.InverseMassAt(arm, up);
        // Gravity's part is removed because the weight term already carries it; otherwise the
        // damper would push against a body at rest. Impulses from wheels prepared earlier are
        // included.
        var axisSpeed = Vector3.Dot(state.At(arm) - fall, up);
        var weight = wheel.SprungMass * MathF.Max(0f, -Vector3.Dot(gravity, up));
        // Scales spring and damper by the load actually carried against the design load, so the
        // ride stays alike when the mass or its distribution changes.
        var rates = wheel.DesignSprungMass > 0f ? wheel.SprungMass / wheel.DesignSprungMass : 1f;
        // The spring is neutral at (1 - TargetPosition) * travel: with target 0.5 and travel 0.2
        // it adds nothing at 0.1 compression, pushes beyond that and reduces the weight term below
        // it.
        var spring = rates * wheel.Spring * (MathF.Min(compression, travel) - (1f - wheel.TargetPosition) * travel);
        var damping = rates * wheel.Damper * deltaTime;
        // Dividing by 1 + damping * upMass makes the damper implicit: on its own it shrinks the
        // axis speed to 1 / (1 + damping * upMass) of its value and cannot overshoot zero.
        var axial = (weight + spring) * deltaTime - damping * axisSpeed / (1f + damping * upMass);
        // The ground can only push, so a negative result becomes zero. Dividing by the cosine
        // keeps the component along the suspension axis equal to the axial impulse.
        var impulse = MathF.Max(axial, 0f) / MathF.Max(Vector3.Dot(up, normal), MinimumNormalShare);
        var over = compression - travel;
        var normalMass = state.InverseMassAt(arm, normal);
        if (over > 0f && dynamic && normalMass > 0f)
        {
            // The bump stop only tops the impulse up to reach the wanted separation speed; a body
            // already leaving fast enough gets nothing extra.
            var wanted = BumpStopRate * over / deltaTime;
            var after = Vector3.Dot(state.At(arm), normal) + normalMass * impulse;
            if (after < wanted)
                impulse += (wanted - after) / normalMass;
        }
        // Applied at once, so the rolling speed below and the wheels still to be prepared see this
        // push.
        state.Apply(arm, normal * impulse);

        var steered = Vector3.Transform(Vector3.UnitZ, transform.Rotation * wheel.SteerRotation());
        var forward = steered - normal * Vector3.Dot(steered, normal);
        // When the steered direction is nearly parallel to the normal its projection vanishes, and
        // the direction is built from the wheel's right axis instead.
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(transform.Right, normal));
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));
        var rolling = Vector3.Dot(state.At(arm), forward);
        var sideways = wheel.SidewaysFriction;
        var slope = sideways.InitialSlope;
        var load = impulse / deltaTime;

        wheel.Grounded = true;
        wheel.Compression = Maths.Clamp(compression, 0f, travel);
        wheel.Hit.Collider = world.ColliderOf(shape!);
        wheel.Hit.Point = ground;
        wheel.Hit.Normal = normal;
        wheel.Hit.ForwardDir = forward;
        wheel.Hit.SidewaysDir = side;
        wheel.Hit.Force = load;

        ref var contact = ref wheel.Contact;
        contact.Point = point;
        contact.Arm = arm;
        contact.Normal = normal;
        contact.Forward = forward;
        contact.Side = side;
        contact.ForwardMass = state.InverseMassAt(arm, forward);
        contact.SideMass = state.InverseMassAt(arm, side);
        // Limits use the slip measured at the end of the previous step, since this step's slip is
        // known only after solving.
        contact.ForwardLimit = impulse * wheel.ForwardFriction.Limit(previousForwardSlip);
        contact.SideLimit = impulse * sideways.Limit(previousSideSlip);
        // Rearranges impulse = slope * load * deltaTime * sliding / |rolling| into sliding per
        // impulse. With slope 5, load 3000 N, a 0.02 s step and 10 m/s this is 10 / 300, about
        // 0.033. Zero load is excluded to avoid dividing by zero.
        contact.SideCompliance = float.IsPositiveInfinity(slope) || load <= 0f ? 0f : MathF.Abs(rolling) / (slope * load * deltaTime);
        contact.FreeSpin = freeSpin;
        contact.BrakeLimit = brakeLimit;
        contact.Inertia = inertia;
        contact.SuspensionImpulse = impulse;
        // Starts from last step's impulse, cut to the new limit, so the sweeps begin near the
        // answer. A wheel that has just landed starts from zero.
        contact.ForwardImpulse = wasGrounded ? Maths.Clamp(previousForward, -contact.ForwardLimit, contact.ForwardLimit) : 0f;
        contact.SideImpulse = wasGrounded ? Maths.Clamp(previousSide, -contact.SideLimit, contact.SideLimit) : 0f;
        // The state must already contain the stored impulses, because SolveTyre applies only the
        // change from them.
        state.Apply(arm, forward * contact.ForwardImpulse + side * contact.SideImpulse);
        wheel.AngularVelocity = freeSpin - contact.ForwardImpulse * wheel.Radius / inertia;
        var other = shape!.RigidBody;
        contact.Ground = other is not null && other != jitter && other.MotionType == MotionType.Dynamic ? other : null;
    }

    static void SolveTyre(WheelCollider wheel, ref BodyVelocity state)
    {
        ref var contact = ref wheel.Contact;
        var radius = wheel.Radius;
        var velocity = state.At(contact.Arm);
        // Takes this tyre's own forward impulse back out of the speed, so Roll can solve for the
        // whole impulse rather than a correction.
        var unpushed = Vector3.Dot(velocity, contact.Forward) - contact.ForwardMass * contact.ForwardImpulse;
        Roll(unpushed, contact.FreeSpin, radius, contact.Inertia, contact.ForwardMass, contact.ForwardLimit, contact.BrakeLimit,
            out var forward, out var brake);

        var sliding = Vector3.Dot(velocity, contact.Side);
        // Solves sliding + SideMass * change + SideCompliance * (old + change) = 0 for the change;
        // the compliance acts on the total impulse, so the old one appears too.
        var side = contact.SideImpulse - (sliding + contact.SideCompliance * contact.SideImpulse) / (contact.SideMass + contact.SideCompliance);
        side = Maths.Clamp(side, -contact.SideLimit, contact.SideLimit);

        var used = Share(forward, contact.ForwardLimit) + Share(side, contact.SideLimit);
        if (used > 1f)
        {
            // Scales both impulses back onto the ellipse: each at its own limit gives used = 2, so
            // both drop to about 71 %. The wheel then feels less tyre torque, so the brake is
            // solved again.
            var scale = 1f / MathF.Sqrt(used);
            forward *= scale;
            side *= scale;
            brake = Brake(contact.FreeSpin - forward * radius / contact.Inertia, contact.Inertia, contact.BrakeLimit);
        }

        state.Apply(contact.Arm, contact.Forward * (forward - contact.ForwardImpulse) + contact.Side * (side - contact.SideImpulse));
        contact.ForwardImpulse = forward;
        contact.SideImpulse = side;
        wheel.AngularVelocity = contact.FreeSpin + (brake - forward * radius) / contact.Inertia;
    }

    /// <summary>
    /// The rolling direction of one tyre, solved exactly for the wheel and the body point: first both held (wheel
    /// stopped by the brake, tyre not sliding), then the brake slipping, then the tyre sliding.
    /// </summary>
    static void Roll(float speed, float spin, float radius, float inertia, float inverseMass, float tyreLimit, float brakeLimit,
        out float tyre, out float brake)
    {
        // Positive tyre impulse drives the body forward and slows the wheel. Speed 0.05, inverse
        // mass 0.001, spin 0 and radius 0.3 give tyre -50 and brake -15, which holds if both
        // limits allow it.
        tyre = -speed / inverseMass;
        brake = tyre * radius - spin * inertia;
        if (MathF.Abs(brake) <= brakeLimit)
        {
            if (MathF.Abs(tyre) <= tyreLimit)
                return;
            tyre = MathF.CopySign(tyreLimit, tyre);
            brake = Brake(spin - tyre * radius / inertia, inertia, brakeLimit);
            return;
        }
        brake = MathF.CopySign(brakeLimit, brake);
        // With the brake at its limit, this makes tyre surface speed equal ground speed. An
        // unbraked wheel of radius 0.5 spinning at 20 over ground passing at 10 m/s gets zero
        // impulse.
        tyre = (spin * radius + brake * radius / inertia - speed) / (radius * radius / inertia + inverseMass);
        if (MathF.Abs(tyre) <= tyreLimit)
            return;
        tyre = MathF.CopySign(tyreLimit, tyre);
        brake = Brake(spin - tyre * radius / inertia, inertia, brakeLimit);
    }

    /// <summary>Axle impulse of a brake that tries to stop a wheel spinning at <paramref name="spin"/>.</summary>
    static float Brake(float spin, float inertia, float limit) => Maths.Clamp(-spin * inertia, -limit, limit);

    /// <summary>
    /// A zero limit adds nothing, as the impulse has already been held to zero by it.
    /// </summary>
    static float Share(float impulse, float limit) => limit > 0f ? impulse * impulse / (limit * limit) : 0f;

    static void Finish(WheelCollider wheel, in BodyVelocity state, float deltaTime, bool dynamic)
    {
        if (wheel.Grounded)
        {
            ref var contact = ref wheel.Contact;
            var velocity = state.At(contact.Arm);
            var rolling = Vector3.Dot(velocity, contact.Forward);
            // A body the solver does not move has its wheels simply follow the ground, overriding
            // motor and brake.
            if (!dynamic)
                wheel.AngularVelocity = rolling / wheel.Radius;
            var scale = MathF.Max(MathF.Abs(rolling), MinimumRollingSpeed);
            wheel.Hit.ForwardSlip = (wheel.AngularVelocity * wheel.Radius - rolling) / scale;
            wheel.Hit.SidewaysSlip = Vector3.Dot(velocity, contact.Side) / scale;
        }
        // Wheels in the air turn too. The remainder keeps the sign of the angle, so reversing
        // gives negative values.
        wheel.SpinAngle = (wheel.SpinAngle + wheel.AngularVelocity * deltaTime) % TwoPi;
    }

    static void PushGround(WheelCollider wheel)
    {
        ref var contact = ref wheel.Contact;
        if (!wheel.Grounded || contact.Ground is null)
            return;
        // Equal and opposite to everything this wheel gave the body, applied once from the final
        // totals.
        JVector reaction = -(contact.Normal * contact.SuspensionImpulse + contact.Forward * contact.ForwardImpulse + contact.Side * contact.SideImpulse);
        JVector at = contact.Point;
        contact.Ground.ApplyImpulse(reaction, at);
    }

    /// <summary>Shares the body's weight among its wheels so that, at rest, the weights balance about the centre of mass.</summary>
    static void ShareWeight(PhysicsBody body, Vector3 center, float mass)
    {
        var wheels = body.Wheels;
        var count = wheels.Count;
        var inverse = Quaternion.Conjugate(body.Jitter.Orientation);
        float sx = 0, sz = 0, sxx = 0, szz = 0, sxz = 0;
        foreach (var wheel in wheels)
        {
            // Positions are taken in the body's own axes, and only X and Z count, so wheel height
            // does not affect the shares.
            var local = Vector3.Transform(wheel.Transform.TransformPoint(wheel.Center) - center, inverse);
            sx += local.X;
            sz += local.Z;
            sxx += local.X * local.X;
            szz += local.Z * local.Z;
            sxz += local.X * local.Z;
        }
        var even = 1f / count;
        var solved = Solve3(count, sx, sz, sxx, sxz, szz, -sx * even, -sz * even, out var a, out var b, out var c);
        var total = 0f;
        foreach (var wheel in wheels)
        {
            var local = Vector3.Transform(wheel.Transform.TransformPoint(wheel.Center) - center, inverse);
            // The smallest departure from equal shares that puts the balance point under the
            // centre of mass. With axles at Z 1 and -2, each of two front wheels gets 1/3 and each
            // rear one 1/6. Negative shares become zero, hence the rescaling to the full mass
            // below.
            var share = solved ? MathF.Max(0f, even + a + b * local.X + c * local.Z) : even;
            wheel.SprungMass = share;
            total += share;
        }
        foreach (var wheel in wheels)
            wheel.SprungMass = total > 0f ? wheel.SprungMass / total * mass : even * mass;
    }

    /// <summary>
    /// Solves the symmetric system [n sx sz; sx sxx sxz; sz sxz szz]·(a, b, c) = (0, bx, bz) by Cramer's rule;
    /// false when it is singular (wheels in a line).
    /// </summary>
    static bool Solve3(float n, float sx, float sz, float sxx, float sxz, float szz, float bx, float bz, out float a, out float b, out float c)
    {
        var det = n * (sxx * szz - sxz * sxz) - sx * (sx * szz - sxz * sz) + sz * (sx * sxz - sxx * sz);
        a = b = c = 0f;
        // One or two wheels also end here, and the caller then falls back to equal shares.
        if (MathF.Abs(det) < 1e-6f)
            return false;
        a = (sz * (bx * sxz - sxx * bz) - sx * (bx * szz - sxz * bz)) / det;
        b = (n * (bx * szz - sxz * bz) + sz * (sx * bz - bx * sz)) / det;
        c = (n * (sxx * bz - bx * sxz) - sx * (sx * bz - bx * sz)) / det;
        return true;
    }
}
