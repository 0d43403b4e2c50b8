using Curbside.Controls;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI.Widgets;

namespace Curbside.LevelPlay;

/// <summary>The level-preview camera: it hands over to the driving camera as soon as the level starts.</summary>
public sealed class ShowLevel : Component
{
    /// <summary>The camera-angle button; not pressable while the preview runs.</summary>
    public Button? camerachangeanglebutton;

    /// <summary>The driving camera's object.</summary>
    public GameObject? mainCamera;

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
}
