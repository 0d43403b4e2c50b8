using System.Diagnostics;
using Curbside.Ads;
using Curbside.Desktop;
using Curbside.Menus.Screens;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Storage;
using Curbside.Scenes;
using Curbside.State;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>The child process of <see cref="MenuBench"/>: the menu of a player who has signed up and played the tutorial, adverts off.</summary>
sealed class MenuWindowCase : IBenchSuite
{
    /// <summary>The suite's name on the command line.</summary>
    public const string SuiteName = "menu-window";

    const int WarmFrames = 120;
    const int Blocks = 5;
    const int FramesPerBlock = 240;
    const int Switches = 5;

    /// <inheritdoc/>
    public string Name => SuiteName;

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

            var longest = new List<double>();
            var total = new List<double>();
            var frames = new List<double>();
            for (var round = 0; round < Switches; round++)
            {
                runtime.LoadSceneNow(GameScenes.MainMenuIndex);
                for (var i = 0; i < WarmFrames / 4; i++)
                    Frame();
                var start = Stopwatch.GetTimestamp();
                MenuManager.Instance!.laodlevel(1);
                var worst = 0.0;
                var count = 0;
                while (runtime.ActiveScene.BuildIndex != GameScenes.GameplayIndex)
                {
                    worst = Math.Max(worst, Frame());
                    if (++count > 2000)
                        throw new BenchFailedException("the level did not open within 2000 frames");
                }
                worst = Math.Max(worst, Frame());
                total.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                longest.Add(worst);
                frames.Add(count);
            }
            RenderScene.Emit("switch-longest-ms", Spread.Of(longest));
            RenderScene.Emit("switch-total-ms", Spread.Of(total));
            RenderScene.Emit("switch-frames", Spread.Of(frames));
        }
        Raylib.CloseWindow();
        data.Delete(recursive: true);
    }
}
