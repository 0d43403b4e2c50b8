using Curbside.Ads;
using Curbside.Menus;
using Curbside.Platform.Hosting;
using Curbside.Scenes;

namespace Curbside.LevelTool.Driving;

/// <summary>
/// Drives one car through one level of the real driving scene, headless at the physics step: it opens the scene as the
/// panel menu would and lets a <see cref="Pilot"/> park, pressing only the player's controls (the accelerator and
/// handbrake keys, the gear and engine keys and the stick) through the same input the keyboard and gamepad feed.
/// </summary>
public static class AutoDriver
{
    /// <summary>Seconds of a frame: one physics step.</summary>
    public const float Step = 0.02f;

    /// <summary>Drives car <paramref name="car"/> (1 to 4) on global level <paramref name="number"/>, or on the practice course when <paramref name="practice"/>, in frames of <paramref name="frameTime"/> seconds.</summary>
    public static DriveReport Drive(int number, int car, bool practice = false, DriveStyle? style = null, float frameTime = Step)
    {
        var drive = new DriveSetup(number, car, practice);
        AdvertsSetup.TurnedOff = true;
        FrontEnd.Current = DriveSetup.FrontEnd;
        using var host = new HeadlessHost(GameScenes.Create(), frameTime);
        var input = host.Runtime.Input;
        input.SetScreenSize(1280, 720);
        foreach (var (key, value) in drive.Preferences())
            key.Set(value);
        host.Load(GameScenes.Gameplay);
        var pilot = new Pilot(drive, style);
        foreach (var wanted in pilot.Frames())
        {
            input.BeginFrame();
            input.ReleaseAll();
            wanted.Feed(input);
            host.StepFrames(1);
            pilot.Ran(frameTime);
        }
        return pilot.Report!;
    }
}
