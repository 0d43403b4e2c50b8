using Curbside.Platform.Diagnostics;

namespace Curbside.LevelPlay;

/// <summary>Where the parking spot and the obstacles report what the car did; for now each report is logged and counted, and no result follows.</summary>
public static class LevelReports
{
    /// <summary>Obstacle hits reported in this process.</summary>
    public static int Hits { get; private set; }

    /// <summary>Times the car was reported parked in this process.</summary>
    public static int Parks { get; private set; }

    /// <summary>The car touched obstacle <paramref name="obstacle"/>.</summary>
    public static void Hit(string obstacle)
    {
        Hits++;
        Log.Info("Obstacle hit: " + obstacle);
    }

    /// <summary>The car came to rest in the parking spot.</summary>
    public static void Parked()
    {
        Parks++;
        Log.Info("Car parked in the spot");
    }
}
