namespace Curbside.LevelPlay.Results;

/// <summary>What a rewarded video watched in the driving scene pays for (the advert facade's option numbers).</summary>
public static class AdRewards
{
    /// <summary>Skip the level.</summary>
    public const int Skip = 2;

    /// <summary>Revive the car.</summary>
    public const int Revive = 3;

    /// <summary>Double the coins.</summary>
    public const int DoubleReward = 4;

    /// <summary>Drive the next levels in a random car.</summary>
    public const int RandomCar = 6;
}
