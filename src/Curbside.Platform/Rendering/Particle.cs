using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>How fast it moves, metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>Colour it was born with.</summary>
    public Color StartColor;

    /// <summary>Size it was born with.</summary>
    public float StartSize;

    /// <summary>Seconds since it was born.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : Age / Lifetime;
}
