namespace Curbside.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> interprets its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the next physics step.</summary>
    Force = 0,

    /// <summary>An instant impulse in newton-seconds.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity in metres per second, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>A continuous acceleration in metres per second squared, whatever the mass.</summary>
    Acceleration = 5,
}
