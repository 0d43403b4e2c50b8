using Curbside.Desktop;
using Curbside.Platform.Devices;
using Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// One render measurement in a process of its own: a scene of the game drawn through the engine (the whole frame:
/// scripts, physics, renderer, overlays) at 1280 × 720, interleaved block by block with the <see cref="FairCeiling"/>
/// over the same scene in the same window. Prints the frame rates of both, their ratio and the engine's allocation.
/// </summary>
abstract class RenderCase : IBenchSuite
{
    const int WarmupFrames = 90;
    const int Blocks = 72;
    const int BlockFrames = 10;

    /// <inheritdoc/>
    public abstract string Name { get; }

    /// <inheritdoc/>
    public bool IsChild => true;

    /// <summary>The scene of the build list drawn.</summary>
    protected abstract string SceneName { get; }

    /// <summary>Runs on the new engine before the scene is loaded.</summary>
    protected virtual void Prepare() { }

    /// <summary>Sets the player's input for engine frame <paramref name="frame"/> (after the devices were read).</summary>
    protected virtual void Steer(InputState input, int frame) { }

    /// <inheritdoc/>
    public void Run()
    {
        RenderDisplay.Open(Name);
        using (var runtime = RenderScene.Load(SceneName, Prepare))
        using (var host = new DesktopHost(runtime))
        using (var ceiling = new FairCeiling(RenderWorld.Of(runtime)))
        {
            var frame = 0;
            void Engine()
            {
                host.Input.Sample();
                Steer(host.Input.State, frame++);
                Raylib.BeginDrawing();
                runtime.Frame(RenderScene.FrameSeconds);
                Raylib.EndDrawing();
            }
            void Ceiling()
            {
                Raylib.BeginDrawing();
                ceiling.Draw();
                Raylib.EndDrawing();
            }
            var (engine, plain) = new Interleaved(Blocks, BlockFrames, Settle).Run(Engine, Ceiling, WarmupFrames);
            RenderScene.Emit("engine-fps", engine.Fps);
            RenderScene.Emit("ceiling-fps", plain.Fps);
            RenderScene.Emit("block-ratio", Interleaved.Ratios(engine, plain));
            RenderScene.Emit("ratio", engine.Fps.Median / plain.Fps.Median);
            RenderScene.Emit("engine-bytes", engine.BytesPerFrame);
        }
        Raylib.CloseWindow();
    }

    /// <summary>Waits until the GPU has drawn everything asked of it: reading a pixel back cannot be answered sooner.</summary>
    static void Settle() => Raylib.UnloadImage(Raylib.LoadImageFromScreen());
}

/// <summary>The parking-lot showcase, standing still: its shadow map is drawn once.</summary>
sealed class ShowcaseCase : RenderCase
{
    /// <inheritdoc/>
    public override string Name => "render-showcase";

    /// <inheritdoc/>
    protected override string SceneName => "showcase";
}

/// <summary>The drive test with the car driven along <see cref="DrivePath"/> and the camera following it: everything that casts a shadow may move.</summary>
sealed class DriveCase : RenderCase
{
    /// <inheritdoc/>
    public override string Name => "render-drive";

    /// <inheritdoc/>
    protected override string SceneName => "drive-test";

    /// <inheritdoc/>
    protected override void Steer(InputState input, int frame) => DrivePath.Apply(input, frame);
}

/// <summary>The night level with its lamps driven with the whole driving HUD: the intro, the engine switched on, then the lap of <see cref="GameplayDrive"/>.</summary>
sealed class GameplayCase : RenderCase
{
    /// <inheritdoc/>
    public override string Name => "render-gameplay";

    /// <inheritdoc/>
    protected override string SceneName => Scenes.GameScenes.Gameplay;

    /// <inheritdoc/>
    protected override void Prepare() => GameplayDrive.StoreKeys();

    /// <inheritdoc/>
    protected override void Steer(InputState input, int frame) => GameplayDrive.Apply(input, frame);
}

/// <summary>The night level driven as in <see cref="GameplayCase"/>, seen from the driver's seat with its three mirrors drawing.</summary>
sealed class GameplayCockpitCase : RenderCase
{
    /// <inheritdoc/>
    public override string Name => "render-gameplay-cockpit";

    /// <inheritdoc/>
    protected override string SceneName => Scenes.GameScenes.Gameplay;

    /// <inheritdoc/>
    protected override void Prepare() => GameplayDrive.StoreKeys(Controls.Views.ViewKind.Cockpit);

    /// <inheritdoc/>
    protected override void Steer(InputState input, int frame) => GameplayDrive.Apply(input, frame);
}

/// <summary>The night level driven as in <see cref="GameplayCase"/>, seen from straight above.</summary>
sealed class GameplayTopDownCase : RenderCase
{
    /// <inheritdoc/>
    public override string Name => "render-gameplay-top";

    /// <inheritdoc/>
    protected override string SceneName => Scenes.GameScenes.Gameplay;

    /// <inheritdoc/>
    protected override void Prepare() => GameplayDrive.StoreKeys(Controls.Views.ViewKind.TopDown);

    /// <inheritdoc/>
    protected override void Steer(InputState input, int frame) => GameplayDrive.Apply(input, frame);
}
