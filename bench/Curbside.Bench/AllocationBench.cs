namespace Curbside.Bench;

/// <summary>
/// Bytes allocated per frame, process-wide, in the window: driving the drive test, driving the night level, and each
/// menu front end animating. Each case runs in a process of its own (<see cref="AllocationCase"/>).
/// </summary>
public sealed class AllocationBench : IBenchSuite
{
    static readonly (string Suite, string Label)[] Cases =
    [
        ("alloc-drive", "driving the drive test"),
        ("alloc-night", "driving the night level"),
        ("alloc-menu-screens", "screen menu animating"),
        ("alloc-menu-panels", "panel menu animating"),
    ];

    /// <inheritdoc/>
    public string Name => "alloc";

    /// <inheritdoc/>
    public void Run()
    {
        if (!ChildProcess.DisplayAvailable)
        {
            Console.WriteLine("alloc: no display and no xvfb-run; nothing measured");
            return;
        }
        foreach (var (suite, label) in Cases)
            Measure.Report(Name, "allocated per frame, " + label, RenderScene.Read(ChildProcess.Run(suite), "bytes"), "B", "0");
    }
}
