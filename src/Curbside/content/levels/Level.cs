namespace Curbside.Content.Levels;

/// <summary>
/// One level as its file describes it: the ground, the sky, where the car starts, the parking spot, the props and the
/// night lights. Positions are in metres on a ground at height 0, +Y up; yaw is in degrees, turning +Z toward +X.
/// The members with defaults have setters rather than init: the generated reader builds this record with an object
/// initializer that would set an absent init-only list to null.
/// </summary>
public sealed record Level
{
    /// <summary>The level's name, the same as its file name without ".json".</summary>
    public required string Id { get; init; }

    /// <summary>The ground the lot stands on.</summary>
    public required LevelGround Ground { get; init; }

    /// <summary>Sun, sky and the time of day the level starts in.</summary>
    public LevelSky Sky { get; set; } = new();

    /// <summary>Where the player's car starts.</summary>
    public required LevelPose Start { get; init; }

    /// <summary>The marked spot the car must park in.</summary>
    public required ParkingSpot Spot { get; init; }

    /// <summary>Everything placed on the lot, from the prop library.</summary>
    public IReadOnlyList<PlacedProp> Props { get; set; } = [];

    /// <summary>Extra lights that shine only at night (lamp posts bring their own).</summary>
    public IReadOnlyList<NightLight> Lights { get; set; } = [];

    /// <summary>Seconds the player has to park, or none for no limit.</summary>
    public float? TimeLimit { get; init; }
}
