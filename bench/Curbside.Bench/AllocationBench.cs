namespace Curbside.Bench;

/// <summary>
/// Bytes allocated per frame, process-wide, in the window: driving the drive test, driving the night level (in the
/// chase view, from the driver's seat and from straight above), and each menu front end animating. Each case runs in
/// a process of its own (<see cref="AllocationCase"/>).
/// </summary>
public sealed class AllocationBench : IBenchSuite
{
    static readonly (string Suite, string Label)[] Cases =
    [
        ("alloc-drive", "driving the drive test"),
        ("alloc-night", "driving the night level"),
        ("alloc-night-cockpit", "night level from the driver's seat"),
        ("alloc-night-top", "night level from straight above"),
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
