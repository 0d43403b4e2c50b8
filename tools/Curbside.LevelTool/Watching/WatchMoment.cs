using System.Globalization;

namespace Curbside.LevelTool.Watching;

/// <summary>A moment of a watched drive at which its screenshot is taken.</summary>
public abstract record WatchMoment
{
    /// <summary>So many seconds of game time after the drive began.</summary>
    public sealed record After(float Seconds) : WatchMoment;

    /// <summary>While the car rolls back into the spot, halfway along the last leg.</summary>
    public sealed record Reversing : WatchMoment;

    /// <summary>As the car comes to rest wholly inside the spot, just before the level counts it parked and turns the camera to the driver.</summary>
    public sealed record InSpot : WatchMoment;

    /// <summary>Once the level-won panel has been up long enough to have opened.</summary>
    public sealed record Won : WatchMoment;

    /// <summary>Reads "reversing", "in-spot", "won" or a number of seconds; null when it is none of them.</summary>
    public static WatchMoment? Parse(string text) => text switch
    {
        "reversing" => new Reversing(),
        "in-spot" => new InSpot(),
        "won" => new Won(),
        _ when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f => new After(seconds),
        _ => null,
    };
}
