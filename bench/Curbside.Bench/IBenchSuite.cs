namespace Curbside.Bench;

/// <summary>A named group of measurements that prints its own figures.</summary>
public interface IBenchSuite
{
    /// <summary>Name used on the command line.</summary>
    string Name { get; }

    /// <summary>Whether this suite is one process of a larger measurement, started by its parent suite rather than by "all".</summary>
    bool IsChild => false;

    /// <summary>Runs the measurements and prints one line per figure; throws <see cref="BenchFailedException"/> when it cannot measure.</summary>
    void Run();
}
