namespace Curbside.Bench;

/// <summary>
/// The screen menu in a window at 1280 × 720, in a process of its own: its frame rate on the main screen with the stand
/// turning (beside the showcase lot's on the same display, since both draw a lit lot), and the switch to a level (the frame that does the most work on the main thread while the loading screen
/// shows, and the time from the press to the level's first frame).
/// </summary>
public sealed class MenuBench : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "menu";

    /// <inheritdoc/>
    public void Run()
    {
        if (!ChildProcess.DisplayAvailable)
        {
            Console.WriteLine("menu: no display and no xvfb-run; nothing measured");
            return;
        }
        var results = ChildProcess.Run(MenuWindowCase.SuiteName);
        var showcase = ChildProcess.Run("render-showcase");
        Measure.Report(Name, "main screen", RenderScene.Read(results, "menu-fps"), "fps", ">= 120");
        Measure.Report(Name, "the showcase lot on the same display, for scale", RenderScene.Read(showcase, "engine-fps"), "fps", "-");
        Measure.Report(Name, "menu to level, longest frame (main-thread work)", RenderScene.Read(results, "switch-longest-ms"), "ms", "< 150");
        Measure.Report(Name, "menu to level, frames of the loading screen before it", RenderScene.Read(results, "switch-frames"), "", "-");
        Measure.Report(Name, "menu to level, press to the level's first frame", RenderScene.Read(results, "switch-total-ms"), "ms", "-");
    }
}
