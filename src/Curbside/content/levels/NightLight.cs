using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>
/// A light that shines only at night: a point light, or a spot light when it has a cone angle. The members with
/// defaults have setters for the same reason as <see cref="Level"/>'s.
/// </summary>
public sealed record NightLight
{
    /// <summary>Where the light is.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Its colour.</summary>
    public Color Colour { get; set; } = new(1f, 0.82f, 0.55f);

    /// <summary>How far it reaches, in metres.</summary>
    public float Range { get; set; } = 12f;

    /// <summary>Its brightness.</summary>
    public float Intensity { get; set; } = 2f;

    /// <summary>The spot cone's full angle in degrees; none for a point light.</summary>
    public float? SpotAngle { get; init; }

    /// <summary>Where a spot light points: pitch down from the horizon and yaw, in degrees.</summary>
    public Vector2 Aim { get; set; } = new(90f, 0f);
}
