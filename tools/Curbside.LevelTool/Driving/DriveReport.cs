using System.Globalization;

namespace Curbside.LevelTool.Driving;

/// <summary>How one automatic drive of one car on one level went.</summary>
public sealed record DriveReport(string Level, int Car, bool Parked, int Hits, float Seconds, float Clearance, float PathLength, int Reversals, int Plans, string Note)
{
    /// <summary>One line of the report, tab-separated, in the order of <see cref="Header"/>.</summary>
    public string Line() => string.Join('\t', Level, Car.ToString(CultureInfo.InvariantCulture), Parked ? "parked" : "NOT PARKED", Hits.ToString(CultureInfo.InvariantCulture),
        Seconds.ToString("F1", CultureInfo.InvariantCulture), Clearance.ToString("F2", CultureInfo.InvariantCulture), PathLength.ToString("F1", CultureInfo.InvariantCulture),
        Reversals.ToString(CultureInfo.InvariantCulture), Plans.ToString(CultureInfo.InvariantCulture), Note);

    /// <summary>The column names of <see cref="Line"/>.</summary>
    public const string Header = "level\tcar\tresult\thits\tseconds\tclearance\tpath\treversals\tplans\tnote";

    /// <summary>Reads a line written by <see cref="Line"/>.</summary>
    public static DriveReport Parse(string line)
    {
        var f = line.Split('\t');
        return new DriveReport(f[0], int.Parse(f[1], CultureInfo.InvariantCulture), f[2] == "parked", int.Parse(f[3], CultureInfo.InvariantCulture),
            float.Parse(f[4], CultureInfo.InvariantCulture), float.Parse(f[5], CultureInfo.InvariantCulture), float.Parse(f[6], CultureInfo.InvariantCulture),
            int.Parse(f[7], CultureInfo.InvariantCulture), int.Parse(f[8], CultureInfo.InvariantCulture), f.Length > 9 ? f[9] : "");
    }
}
