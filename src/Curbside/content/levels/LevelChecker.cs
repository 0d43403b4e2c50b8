using System.Globalization;
using System.Numerics;

namespace Curbside.Content.Levels;

/// <summary>Collects the first problem of a level while its fields are checked one after another; later checks are skipped once one failed.</summary>
public sealed class LevelChecker
{
    /// <summary>The first problem found, if any.</summary>
    public LevelProblem? First { get; private set; }

    /// <summary>Records <paramref name="problem"/> for <paramref name="field"/> unless an earlier problem was found.</summary>
    public void Fail(string field, string problem) => First ??= new LevelProblem(field, problem);

    /// <summary>Checks that <paramref name="value"/> lies in <paramref name="min"/>..<paramref name="max"/> (which also refuses NaN and infinities).</summary>
    public void Range(string field, float value, float min, float max)
    {
        if (value >= min && value <= max)
            return;
        Fail(field, Invariant($"{value} is outside {min}..{max}"));
    }

    /// <summary>Checks that <paramref name="value"/> is above zero and at most <paramref name="max"/>.</summary>
    public void Positive(string field, float value, float max)
    {
        if (value > 0f && value <= max)
            return;
        Fail(field, Invariant($"{value} must be above 0 and at most {max}"));
    }

    /// <summary>Checks every component of <paramref name="value"/> with <see cref="Range(string, float, float, float)"/>.</summary>
    public void Range(string field, Vector3 value, float min, float max)
    {
        Range(field + "[0]", value.X, min, max);
        Range(field + "[1]", value.Y, min, max);
        Range(field + "[2]", value.Z, min, max);
    }

    /// <summary>Checks every component of <paramref name="value"/> with <see cref="Positive(string, float, float)"/>.</summary>
    public void Positive(string field, Vector3 value, float max)
    {
        Positive(field + "[0]", value.X, max);
        Positive(field + "[1]", value.Y, max);
        Positive(field + "[2]", value.Z, max);
    }

    /// <summary>A message with numbers written the same way on every machine.</summary>
    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
