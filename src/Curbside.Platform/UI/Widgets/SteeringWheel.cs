using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.UI.Widgets;

/// <summary>
/// An on-screen steering wheel. A finger on it turns it by the angle the finger sweeps around its centre,
/// up to <see cref="MaximumAngle"/> either way; the angle maps to the axis <see cref="AxisName"/> (−1 full left,
/// 1 full right). Released, it springs back to the middle at <see cref="ReturnSpeed"/>. The wheel's object
/// turns with it.
/// </summary>
public sealed class SteeringWheel : PointerHandler
{
    const float DeadRadius = 8f;

    int finger = -1;
    bool heldByDevice;
    Vector2 lastDirection;

    /// <summary>The axis the wheel feeds.</summary>
    public string AxisName { get; set; } = InputAxes.Horizontal;

    /// <summary>How far the wheel turns either way, in degrees.</summary>
    public float MaximumAngle { get; set; } = 200f;

    /// <summary>Degrees per second at which a released wheel returns to the middle (real time).</summary>
    public float ReturnSpeed { get; set; } = 350f;

    /// <summary>The wheel's angle in degrees, positive clockwise on screen (to the right).</summary>
    public float Angle { get; private set; }

    /// <summary>The axis value, −1..1.</summary>
    public float Axis => MaximumAngle <= 0f ? 0f : Maths.Clamp(Angle / MaximumAngle, -1f, 1f);

    /// <summary>Whether a finger, a key or a stick holds the wheel.</summary>
    public bool IsHeld => finger >= 0 || heldByDevice;

    /// <summary>Holds the wheel at <paramref name="axis"/> (−1..1) from keys or a stick; a finger on the wheel takes precedence.</summary>
    public void HoldFromDevice(float axis)
    {
        if (finger >= 0)
            return;
        heldByDevice = true;
        Turn((float.IsFinite(axis) ? Math.Clamp(axis, -1f, 1f) : 0f) * MaximumAngle);
    }

    /// <summary>Lets go of a hold from <see cref="HoldFromDevice"/>; the wheel springs back as after a finger.</summary>
    public void ReleaseFromDevice() => heldByDevice = false;

    /// <inheritdoc/>
    protected internal override void OnPointerDown(in PointerEvent e)
    {
        if (finger >= 0)
            return;
        heldByDevice = false;
        finger = e.FingerId;
        lastDirection = DirectionTo(e.Position);
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(in PointerEvent e)
    {
        if (e.FingerId != finger)
            return;
        var direction = DirectionTo(e.Position);
        if (direction.LengthSquared() < DeadRadius * DeadRadius)
            return;
        if (lastDirection.LengthSquared() >= DeadRadius * DeadRadius)
        {
            var swept = Maths.Degrees(MathF.Atan2(Cross(lastDirection, direction), Vector2.Dot(lastDirection, direction)));
            Turn(Angle + swept);
        }
        lastDirection = direction;
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(in PointerEvent e)
    {
        if (e.FingerId == finger)
            finger = -1;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsHeld || Angle == 0f)
            return;
        var step = ReturnSpeed * GameObject.Runtime.Clock.UnscaledDeltaTime;
        Turn(Maths.MoveTowards(Angle, 0f, step));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        finger = -1;
        heldByDevice = false;
        Turn(0f);
    }

    void Turn(float angle)
    {
        Angle = Maths.Clamp(angle, -MaximumAngle, MaximumAngle);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Maths.Radians(-Angle));
        InputAxes.SetAxis(AxisName, Axis);
    }

    Vector2 DirectionTo(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>();
        return rect is null ? Vector2.Zero : screen - rect.LocalToScreen(rect.Rect.Center);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
