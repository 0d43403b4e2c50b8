namespace Curbside.Bench;

/// <summary>A named group of measurements that prints its own figures.</summary>
public interface IBenchSuite
{
    /// <summary>Name used on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the measurements and prints one line per figure.</summary>
    void Run();
}
