using System.Numerics;

namespace Curbside.Content.Levels;

/// <summary>The sky of a level: whether it starts at night, and where the sun (or moon) stands.</summary>
public sealed record LevelSky
{
    /// <summary>Starts in the night look: dark sky, lamps and headlights on.</summary>
    public bool Night { get; init; }

    /// <summary>The sun's pitch above the horizon and its yaw, in degrees.</summary>
    public Vector2 Sun { get; set; } = new(42f, -35f);
}
