using System.Diagnostics;
using Curbside.Ads;
using Curbside.Desktop;
using Curbside.Menus;
using Curbside.Menus.Screens;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Storage;
using Curbside.Platform.UI;
using Curbside.Scenes;
using Curbside.State;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>The child process of <see cref="MenuBench"/>: the screen menu of a player who has signed up and played the tutorial, adverts off.</summary>
class MenuWindowCase : IBenchSuite
{
    /// <summary>The suite's name on the command line.</summary>
    public const string SuiteName = "menu-window";

    const int WarmFrames = 120;
    const int Blocks = 5;
    const int FramesPerBlock = 240;
    const int Switches = 5;

    const int BreakdownBlocks = 10;
    const int BreakdownFrames = 60;

    /// <inheritdoc/>
    public virtual string Name => SuiteName;

    /// <summary>The front end the menu scene hosts.</summary>
    protected virtual MenuFrontEnd FrontEnd => MenuFrontEnd.Screens;

    /// <summary>Whether the switch from the menu to a level is timed too.</summary>
    protected virtual bool TimesSwitch => true;

    /// <inheritdoc/>
    public bool IsChild => true;

    /// <inheritdoc/>
    public void Run()
    {
        var data = Directory.CreateTempSubdirectory("curbside-menu-bench-");
        Application.Data = new DataFolder(data.FullName);
        AdvertsSetup.TurnedOff = true;
        RenderDisplay.Open(Name);
        using (var runtime = new Runtime(GameScenes.Create()))
        using (var host = new DesktopHost(runtime))
        {
            Prefs.SetInt(PrefKeys.First, 1);
            Prefs.SetInt(PrefKeys.Tutorial, 1);
            Prefs.SetInt(PrefKeys.Skip, 1);
            PlayerState.FirstTime.Set(0);
            Menus.FrontEnd.Current = FrontEnd;
            double Frame()
            {
                var start = Stopwatch.GetTimestamp();
                host.Input.Sample();
                Raylib.BeginDrawing();
                runtime.Frame(RenderScene.FrameSeconds);
                Raylib.EndDrawing();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            runtime.LoadSceneNow(GameScenes.MainMenuIndex);
            for (var i = 0; i < WarmFrames; i++)
                Frame();
            var fps = new List<double>();
            for (var block = 0; block < Blocks; block++)
            {
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < FramesPerBlock; i++)
                    Frame();
                fps.Add(FramesPerBlock / Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
            RenderScene.Emit("menu-fps", Spread.Of(fps));
            Breakdown(runtime, () => Frame());
            if (TimesSwitch)
                TimeSwitches(runtime, Frame);
        }
        Menus.FrontEnd.Current = MenuFrontEnd.Screens;
        Raylib.CloseWindow();
        data.Delete(recursive: true);
    }

    /// <summary>Times the switch from the main screen to level 1, a few times over.</summary>
    static void TimeSwitches(Runtime runtime, Func<double> frame)
    {
        var longest = new List<double>();
        var total = new List<double>();
        var frames = new List<double>();
        for (var round = 0; round < Switches; round++)
        {
            runtime.LoadSceneNow(GameScenes.MainMenuIndex);
            for (var i = 0; i < WarmFrames / 4; i++)
                frame();
            var start = Stopwatch.GetTimestamp();
            MenuManager.Instance!.laodlevel(1);
            var worst = 0.0;
            var count = 0;
            while (runtime.ActiveScene.BuildIndex != GameScenes.GameplayIndex)
            {
                worst = Math.Max(worst, frame());
                if (++count > 2000)
                    throw new BenchFailedException("the level did not open within 2000 frames");
            }
            worst = Math.Max(worst, frame());
            total.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            longest.Add(worst);
            frames.Add(count);
        }
        RenderScene.Emit("switch-longest-ms", Spread.Of(longest));
        RenderScene.Emit("switch-total-ms", Spread.Of(total));
        RenderScene.Emit("switch-frames", Spread.Of(frames));
    }

    /// <summary>
    /// Where the main screen's frame goes: the whole frame, the same frame without the interface (its canvases
    /// switched off), without the 3D (its camera switched off) and without either, in turns of a block each. Each
    /// reports its median frame time, the processor time the process spent per frame on all its threads, which a
    /// busy machine changes much less than the time on the wall, and the main thread's share of it.
    /// </summary>
    static void Breakdown(Runtime runtime, Action frame)
    {
        var canvases = UiSystem.Of(runtime).Canvases.Select(c => c.GameObject).ToArray();
        var camera = Camera.Main ?? throw new BenchFailedException("the menu has no main camera");
        (string Key, bool Ui, bool World)[] sides = [("full", true, true), ("no-ui", false, true), ("no-3d", true, false), ("bare", false, false)];
        var wall = sides.Select(_ => new List<double>()).ToArray();
        var processor = new double[sides.Length];
        var main = new double[sides.Length];
        using var process = Process.GetCurrentProcess();
        for (var block = 0; block < BreakdownBlocks; block++)
        {
            for (var s = 0; s < sides.Length; s++)
            {
                SetActive(canvases, sides[s].Ui);
                camera.Enabled = sides[s].World;
                for (var i = 0; i < 3; i++)
                    frame();
                process.Refresh();
                var cpu = process.TotalProcessorTime;
                var mainCpu = ThreadClock.Milliseconds();
                for (var i = 0; i < BreakdownFrames; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    frame();
                    wall[s].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                main[s] += ThreadClock.Milliseconds() - mainCpu;
                process.Refresh();
                processor[s] += (process.TotalProcessorTime - cpu).TotalMilliseconds;
            }
        }
        SetActive(canvases, true);
        camera.Enabled = true;
        for (var s = 0; s < sides.Length; s++)
        {
            RenderScene.Emit($"part-{sides[s].Key}-ms", Spread.Of(wall[s]));
            RenderScene.Emit($"part-{sides[s].Key}-cpu-ms", processor[s] / (BreakdownBlocks * BreakdownFrames));
            RenderScene.Emit($"part-{sides[s].Key}-main-ms", main[s] / (BreakdownBlocks * BreakdownFrames));
        }
    }

    static void SetActive(GameObject[] objects, bool active)
    {
        foreach (var o in objects)
            o.SetActive(active);
    }
}

/// <summary>The child process of <see cref="MenuBench"/> for the panel menu's main screen.</summary>
sealed class PanelMenuWindowCase : MenuWindowCase
{
    /// <summary>The suite's name on the command line.</summary>
    public const string PanelSuiteName = "menu-window-panels";

    /// <inheritdoc/>
    public override string Name => PanelSuiteName;

    /// <inheritdoc/>
    protected override MenuFrontEnd FrontEnd => MenuFrontEnd.Panels;

    /// <inheritdoc/>
    protected override bool TimesSwitch => false;
}
