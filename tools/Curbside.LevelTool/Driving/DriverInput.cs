namespace Curbside.LevelTool.Driving;

/// <summary>What the automatic driver holds in one frame: the player's own controls, nothing else.</summary>
public readonly record struct DriverInput(bool Accelerator, bool Handbrake, bool Gear, float Steering)
{
    /// <summary>Hands off everything.</summary>
    public static DriverInput None => default;

    /// <summary>Holding the handbrake with the wheel straight.</summary>
    public static DriverInput Brake => new(false, true, false, 0f);
}
