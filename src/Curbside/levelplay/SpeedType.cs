namespace Curbside.LevelPlay;

/// <summary>The unit of a car's top speed.</summary>
public enum SpeedType
{
    /// <summary>Miles per hour.</summary>
    MPH = 0,

    /// <summary>Kilometres per hour.</summary>
    KPH = 1,
}
