namespace Curbside.Bench;

/// <summary>
/// The screen menu in a window at 1280 × 720, in a process of its own: its frame rate on the main screen with the stand
/// turning (beside the panel menu's and the showcase lot's on the same display, since all draw a lit lot), where its
/// frame goes (interface and 3D), and the switch to a level (the frame that does the most work on the main thread
/// while the loading screen shows, and the time from the press to the level's first frame).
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
        var panels = ChildProcess.Run(PanelMenuWindowCase.PanelSuiteName);
        var showcase = ChildProcess.Run("render-showcase");
        Measure.Report(Name, "main screen", RenderScene.Read(results, "menu-fps"), "fps", ">= 120");
        Measure.Report(Name, "panel menu's main screen", RenderScene.Read(panels, "menu-fps"), "fps", ">= the main screen's");
        Measure.Report(Name, "the showcase lot on the same display, for scale", RenderScene.Read(showcase, "engine-fps"), "fps", "-");
        ReportParts("main screen", results);
        ReportParts("panel menu", panels);
        Measure.Report(Name, "menu to level, longest frame (main-thread work)", RenderScene.Read(results, "switch-longest-ms"), "ms", "< 150");
        Measure.Report(Name, "menu to level, frames of the loading screen before it", RenderScene.Read(results, "switch-frames"), "", "-");
        Measure.Report(Name, "menu to level, press to the level's first frame", RenderScene.Read(results, "switch-total-ms"), "ms", "-");
    }

    /// <summary>The frame of a menu taken apart: whole, without its interface, without its 3D, without either; time on the wall and processor time (all threads, main thread).</summary>
    void ReportParts(string menu, Dictionary<string, double> results)
    {
        foreach (var (key, what) in (ReadOnlySpan<(string, string)>)[("full", "whole frame"), ("no-ui", "no interface"), ("no-3d", "no 3D"), ("bare", "neither")])
        {
            Measure.Report(Name, $"{menu}, {what} (frame)", RenderScene.Read(results, $"part-{key}-ms"), "ms", "-");
            Measure.Report(Name, $"{menu}, {what} (processor, all threads)", results[$"part-{key}-cpu-ms"], "ms", "-");
            Measure.Report(Name, $"{menu}, {what} (processor, main thread)", results[$"part-{key}-main-ms"], "ms", "-");
        }
    }
}
