using Curbside.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Scenes;

namespace Curbside.Bench;

/// <summary>
/// The driving scene headless, every controller in it, on the night level while the scripted drive runs: one engine
/// frame of one fixed step, the physics step alone, and what a frame allocates, over the whole lap and while the accelerator is simply held.
/// </summary>
public sealed class GameplayBench : IBenchSuite
{
    const float Step = 0.02f;

    /// <inheritdoc/>
    public string Name => "gameplay";

    /// <inheritdoc/>
    public void Run()
    {
        AdvertsSetup.TurnedOff = true;
        using var runtime = RenderScene.Load(GameScenes.Gameplay, GameplayDrive.StoreKeys);
        var frame = 0;
        void Drive()
        {
            runtime.Input.BeginFrame();
            GameplayDrive.Apply(runtime.Input, frame++);
            runtime.Frame(Step);
        }
        for (var i = 0; i < GameplayDrive.StartFrame + 400; i++)
            Drive();

        Measure.ReportPerCall(Name, "engine frame of one fixed step, driving the night level", Drive, "<= 200 us");
        var physics = PhysicsWorld.Of(runtime);
        Measure.ReportPerCall(Name, "physics step alone, same scene", () => physics.FixedStep(Step), "-");

        Measure.Report(Name, "allocated per frame over the scripted lap (presses and shifts)", Allocated(Drive), "B", "-");
        Measure.Report(Name, "allocated per frame holding the accelerator", Allocated(() =>
        {
            runtime.Input.BeginFrame();
            runtime.Input.SetKey(Platform.Devices.Key.W, true);
            runtime.Frame(Step);
        }), "B", "0");
    }

    static double Allocated(Action frame)
    {
        const int frames = 2000;
        for (var i = 0; i < 100; i++)
            frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
