using Curbside.LevelPlay;
using Curbside.Platform.Objects;

namespace Curbside.Tests.LevelPlay;

/// <summary>Feeds the car one <see cref="CarController.Move"/> per physics step, as the driver input binding does.</summary>
public sealed class TestDriver : Component
{
    public CarController? Car;
    public float Steering;
    public float Accel;
    public float Footbrake;
    public float Handbrake;

    /// <summary>Throttle the way the binding passes it: the same value as accelerator and footbrake.</summary>
    public float Throttle
    {
        set
        {
            Accel = value;
            Footbrake = value;
        }
    }

    protected override void FixedUpdate() => Car?.Move(Steering, Accel, Footbrake, Handbrake);
}
