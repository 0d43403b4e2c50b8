using Curbside.Content.Levels;
using Curbside.LevelTool.Driving;
using Curbside.LevelTool.Proof;

namespace Curbside.LevelTool.Courses;

/// <summary>Writes the game's level files from the course book, keeping each timed level's limit as the proof set it.</summary>
public static class CourseWriter
{
    /// <summary>Writes every level but the hand-made ones, the practice course and the tutorial course into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        var written = new List<string>();
        for (var number = 1; number <= 100; number++)
            if (!CourseBook.HandMade.Contains(number))
                written.Add(Write(folder, "level-" + number, CourseBook.Level(number), CourseBook.IsNight(number), number));
        written.Add(Write(folder, "practice", CourseBook.Practice, false, 1000));
        written.Add(Write(folder, "tutorial", CourseBook.Tutorial, false, 2000));
        return written;
    }

    /// <summary>Sets each timed level's limit (but a hand-made level's) in <paramref name="folder"/> from the slowest parked car of <paramref name="reports"/>; returns the limits set.</summary>
    public static List<(string Id, float Limit)> WriteLimits(string folder, IEnumerable<DriveReport> reports)
    {
        var set = new List<(string, float)>();
        var timed = reports.Where(r => r.Parked && CourseBook.IsTimed(ProofRule.Number(r.Level)) && !CourseBook.HandMade.Contains(ProofRule.Number(r.Level)));
        foreach (var level in timed.GroupBy(r => r.Level))
        {
            var path = Path.Combine(folder, level.Key + ".json");
            var limit = ProofRule.LimitFor(level.Max(r => r.Seconds));
            LevelWriter.Write(LevelFiles.Read(path) with { TimeLimit = limit }, path);
            set.Add((level.Key, limit));
        }
        return set;
    }

    static string Write(string folder, string id, Course course, bool night, int seed)
    {
        var path = Path.Combine(folder, id + ".json");
        var sketch = new CourseSketch(id, new Random(seed)) { Night = night, Sun = new(35f + seed % 5 * 6f, -150f + seed * 37 % 300) };
        course.Lay(sketch);
        if (CourseBook.IsTimed(seed) && File.Exists(path))
            sketch.TimeLimit = LevelFiles.Read(path).TimeLimit;
        LevelWriter.Write(sketch.Build(), path);
        return path;
    }
}
