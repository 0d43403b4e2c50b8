using Curbside.Ads;
using Curbside.Controls.Views;
using Curbside.Desktop;
using Curbside.Menus;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Storage;
using Curbside.Scenes;
using Curbside.State;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// One allocation measurement in a process of its own: a scene of the game in the window at 1280 × 720, the whole
/// frame (devices, scripts, physics, renderer, interface), and the bytes allocated on every thread over blocks of
/// frames once it has warmed up. Prints bytes per frame as min / median / max over the blocks. The blocks cover some
/// 33 seconds of play, long enough for the rare things (gear shifts, the parking sensor, a lap's reset) to come round.
/// </summary>
abstract class AllocationCase : IBenchSuite
{
    const int Blocks = 20;
    const int BlockFrames = 100;

    /// <inheritdoc/>
    public abstract string Name { get; }

    /// <inheritdoc/>
    public bool IsChild => true;

    /// <summary>Frames run before the measured ones: long enough for every cache the scene fills as it goes.</summary>
    protected virtual int WarmupFrames => 600;

    /// <summary>Loads the scene measured into <paramref name="runtime"/>.</summary>
    protected abstract void Load(Runtime runtime);

    /// <summary>Sets the player's input for frame <paramref name="frame"/> (after the devices were read).</summary>
    protected virtual void Steer(InputState input, int frame) { }

    /// <inheritdoc/>
    public void Run()
    {
        var data = Directory.CreateTempSubdirectory("curbside-alloc-bench-");
        Application.Data = new DataFolder(data.FullName);
        AdvertsSetup.TurnedOff = true;
        RenderDisplay.Open(Name);
        using (var runtime = new Runtime(GameScenes.Create()))
        using (var host = new DesktopHost(runtime))
        {
            Load(runtime);
            var frame = 0;
            void Frame()
            {
                host.Input.Sample();
                Steer(host.Input.State, frame++);
                Raylib.BeginDrawing();
                runtime.Frame(RenderScene.FrameSeconds);
                Raylib.EndDrawing();
            }
            for (var i = 0; i < WarmupFrames; i++)
                Frame();
            var perFrame = new List<double>();
            for (var block = 0; block < Blocks; block++)
            {
                var before = GC.GetTotalAllocatedBytes(precise: true);
                for (var i = 0; i < BlockFrames; i++)
                    Frame();
                perFrame.Add((GC.GetTotalAllocatedBytes(precise: true) - before) / (double)BlockFrames);
            }
            RenderScene.Emit("bytes", Spread.Of(perFrame));
        }
        Raylib.CloseWindow();
        data.Delete(recursive: true);
    }

    /// <summary>Loads the scene of the build list named <paramref name="scene"/>.</summary>
    protected static void LoadNamed(Runtime runtime, string scene) => runtime.LoadSceneNow(runtime.SceneList.IndexOf(scene));
}

/// <summary>The drive test, the car driven along <see cref="DrivePath"/>.</summary>
sealed class DriveAllocationCase : AllocationCase
{
    /// <inheritdoc/>
    public override string Name => "alloc-drive";

    /// <inheritdoc/>
    protected override int WarmupFrames => 2 * DrivePath.LapFrames;

    /// <inheritdoc/>
    protected override void Load(Runtime runtime) => LoadNamed(runtime, "drive-test");

    /// <inheritdoc/>
    protected override void Steer(InputState input, int frame) => DrivePath.Apply(input, frame);
}

/// <summary>
/// The night level in the driving scene with its whole HUD, driven along <see cref="GameplayDrive"/> in the saloon,
/// whose parking sensor looks around whenever the car slows down; seen from the view the subclass names.
/// </summary>
abstract class NightAllocationCase : AllocationCase
{
    const int SensorCar = 2;

    /// <summary>The camera view the level is seen from.</summary>
    protected abstract ViewKind View { get; }

    /// <inheritdoc/>
    protected override void Load(Runtime runtime)
    {
        GameplayDrive.StoreKeys(View);
        PlayerState.CarIndex.Set(SensorCar);
        PlayerState.CarEquiped.Set(SensorCar - 1);
        LoadNamed(runtime, GameScenes.Gameplay);
    }

    /// <inheritdoc/>
    protected override void Steer(InputState input, int frame) => GameplayDrive.Apply(input, frame);
}

/// <summary>The night level in the chase view.</summary>
sealed class NightChaseAllocationCase : NightAllocationCase
{
    /// <inheritdoc/>
    public override string Name => "alloc-night";

    /// <inheritdoc/>
    protected override ViewKind View => ViewKind.Chase;
}

/// <summary>The night level from the driver's seat, its mirrors drawing.</summary>
sealed class NightCockpitAllocationCase : NightAllocationCase
{
    /// <inheritdoc/>
    public override string Name => "alloc-night-cockpit";

    /// <inheritdoc/>
    protected override ViewKind View => ViewKind.Cockpit;
}

/// <summary>The night level from straight above.</summary>
sealed class NightTopDownAllocationCase : NightAllocationCase
{
    /// <inheritdoc/>
    public override string Name => "alloc-night-top";

    /// <inheritdoc/>
    protected override ViewKind View => ViewKind.TopDown;
}

/// <summary>The main menu of one front end, animating on its own, for a player who has signed up and played the tutorial.</summary>
abstract class MenuAllocationCase : AllocationCase
{
    /// <summary>The front end shown.</summary>
    protected abstract MenuFrontEnd FrontEnd { get; }

    /// <inheritdoc/>
    protected override void Load(Runtime runtime)
    {
        Prefs.SetInt(PrefKeys.First, 1);
        Prefs.SetInt(PrefKeys.Tutorial, 1);
        Prefs.SetInt(PrefKeys.Skip, 1);
        Menus.FrontEnd.Current = FrontEnd;
        runtime.LoadSceneNow(GameScenes.MainMenuIndex);
    }
}

/// <summary>The screen menu.</summary>
sealed class ScreenMenuAllocationCase : MenuAllocationCase
{
    /// <inheritdoc/>
    public override string Name => "alloc-menu-screens";

    /// <inheritdoc/>
    protected override MenuFrontEnd FrontEnd => MenuFrontEnd.Screens;
}

/// <summary>The panel menu.</summary>
sealed class PanelMenuAllocationCase : MenuAllocationCase
{
    /// <inheritdoc/>
    public override string Name => "alloc-menu-panels";

    /// <inheritdoc/>
    protected override MenuFrontEnd FrontEnd => MenuFrontEnd.Panels;
}
