using Curbside.Controls;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI.Widgets;

namespace Curbside.LevelPlay;

/// <summary>The level-preview camera: it hands over to the driving camera, at once when the level starts, or after a fly-in onto the driving camera's pose.</summary>
public sealed class ShowLevel : Component
{
    const float FlyInDelay = 0.5f;
    const float FlyInMoveSeconds = 3f;
    const float FlyInTurnSeconds = 2.065f;

    /// <summary>The camera-angle button; not pressable while the preview runs.</summary>
    public Button? camerachangeanglebutton;

    /// <summary>The driving camera's object.</summary>
    public GameObject? mainCamera;

    /// <summary>The driving camera's pose, where the fly-in ends.</summary>
    public Transform? realCamera;

    /// <summary>The camera rig's follower.</summary>
    public FollowPlayer? scriptfollowplayer;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (camerachangeanglebutton is not null)
            camerachangeanglebutton.Interactable = false;
        EnableOrignalCamera();
    }

    /// <summary>Gives the view to the driving camera and switches the preview camera off.</summary>
    public void EnableOrignalCamera()
    {
        if (scriptfollowplayer is not null)
            scriptfollowplayer.Enabled = true;
        Log.Debug("Completed");
        GameObject.SetActive(false);
        mainCamera?.SetActive(true);
        if (camerachangeanglebutton is not null)
            camerachangeanglebutton.Interactable = true;
    }

    /// <summary>Flies the preview camera onto the driving camera's pose, then hands over.</summary>
    public void RotateCameraTorignalPosition() => Invoke(nameof(FlyIn), FlyInDelay);

    void FlyIn()
    {
        if (realCamera is null)
            return;
        if (scriptfollowplayer is not null)
            scriptfollowplayer.Enabled = false;
        Sequence.Create()
            .Append(Transform.TweenLocalPosition(realCamera.LocalPosition, FlyInMoveSeconds))
            .Join(Transform.TweenLocalRotation(realCamera.LocalRotation, FlyInTurnSeconds))
            .AppendCallback(EnableOrignalCamera);
    }
}
