using System.Numerics;

namespace Curbside.Content.Levels;

/// <summary>The flat ground under a level: its surface ("asphalt" or "grass") and its size across X and Z.</summary>
public sealed record LevelGround
{
    /// <summary>The surfaces a ground can have.</summary>
    public static readonly IReadOnlyList<string> Surfaces = ["asphalt", "grass"];

    /// <summary>"asphalt" or "grass".</summary>
    public required string Surface { get; init; }

    /// <summary>Width (X) and depth (Z) in metres.</summary>
    public required Vector2 Size { get; init; }
}
