namespace Curbside.Bench;

/// <summary>The smallest, middle and largest of a set of samples.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    /// <summary>The spread of <paramref name="samples"/> (at least one).</summary>
    public static Spread Of(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToArray();
        if (sorted.Length == 0)
            throw new BenchFailedException("no samples to summarise");
        return new Spread(sorted[0], sorted[sorted.Length / 2], sorted[^1]);
    }

    /// <summary>Each figure passed through <paramref name="map"/> (a falling map such as 1/x swaps the ends).</summary>
    public Spread Map(Func<double, double> map)
    {
        var (a, b) = (map(Min), map(Max));
        return new Spread(Math.Min(a, b), map(Median), Math.Max(a, b));
    }
}
