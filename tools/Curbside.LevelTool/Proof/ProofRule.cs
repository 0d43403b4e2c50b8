using System.Globalization;
using Curbside.Content.Levels;
using Curbside.LevelTool.Courses;
using Curbside.LevelTool.Driving;

namespace Curbside.LevelTool.Proof;

/// <summary>What a level must show to ship: every car parked, with no touch at all in NO HIT, inside the limit with room to spare against the clock, and at most one touch elsewhere.</summary>
public static class ProofRule
{
    /// <summary>The share of a timed level's limit the slowest car may use: a good player keeps at least a fifth in hand.</summary>
    public const float TimeShare = 0.8f;

    /// <summary>How a limit is set from the slowest car's time, the intro included.</summary>
    public const float LimitFactor = 1.35f;

    /// <summary>Touches allowed outside NO HIT.</summary>
    public const int AllowedHits = 1;

    /// <summary>Why <paramref name="report"/> fails its level, or none when it passes.</summary>
    public static string? Fault(DriveReport report)
    {
        if (!report.Parked)
            return "not parked: " + report.Note;
        var number = Number(report.Level);
        if (CourseBook.IsNoHit(number) && report.Hits > 0)
            return $"{report.Hits} touches in a NO HIT level";
        if (report.Hits > AllowedHits)
            return $"{report.Hits} touches";
        if (!CourseBook.IsTimed(number))
            return null;
        var limit = LevelFiles.Load(report.Level).TimeLimit;
        if (limit is null)
            return "a timed level without a limit";
        if (report.Seconds > limit.Value * TimeShare)
            return string.Create(CultureInfo.InvariantCulture, $"{report.Seconds:F1} s is more than {TimeShare:P0} of the {limit.Value} s limit");
        return null;
    }

    /// <summary>The limit a timed level gets when its slowest car needs <paramref name="slowest"/> seconds.</summary>
    public static float LimitFor(float slowest) => MathF.Ceiling(slowest * LimitFactor);

    /// <summary>The global number of a level id ("level-45" is 45; any other id is 0).</summary>
    public static int Number(string id) => id.StartsWith("level-", StringComparison.Ordinal) && int.TryParse(id[6..], CultureInfo.InvariantCulture, out var n) ? n : 0;
}
