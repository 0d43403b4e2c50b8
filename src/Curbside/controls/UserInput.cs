using Curbside.LevelPlay;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Scenes;

namespace Curbside.Controls;

/// <summary>The relay between the pedal, handbrake and gear widgets and the car's input binding; each operation is bound to a widget's press or release.</summary>
public sealed class UserInput : Component
{
    CarUserControl? Controller;

    /// <summary>The engine is running (written by the engine switch).</summary>
    public bool engine;

    /// <inheritdoc/>
    protected override void Start() => Controller = CarUserControl.instance;

    /// <summary>The accelerator went down (true) or up.</summary>
    public void Forward(bool Can)
    {
        Log.Debug(engine ? "value of engineTrue" : "value of engineFalse");
        if (Find() is not { } controller)
            return;
        controller.canMove = Can;
        controller.Foward(Can);
        TutorialManager.Advance();
    }

    /// <summary>The handbrake went down (true) or up.</summary>
    public void Handbreak(bool can)
    {
        Find()?.HandBreak(can);
        TutorialManager.Advance();
    }

    /// <summary>The gear lever was pressed; in the tutorial it also lets the handbrake go fully.</summary>
    public void ShiftGear()
    {
        Find()?.ShiftGear();
        if (SceneManager.ActiveScene.Name != GameScenes.Tutorial)
            return;
        Find()?.ResetTireTorques();
        TutorialManager.Advance();
    }

    /// <summary>A held control began (true) or ended, so the orbit camera keeps still meanwhile.</summary>
    public void StopCameraMove(bool Can) => Find()?.StopCameraMove(Can);

    /// <summary>Releases the handbrake fully.</summary>
    public void ResetTyreTorques() => Find()?.ResetTireTorques();

    CarUserControl? Find() => Controller ??= CarUserControl.instance;
}
