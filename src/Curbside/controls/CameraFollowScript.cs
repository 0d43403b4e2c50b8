using System.Numerics;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;

namespace Curbside.Controls;

/// <summary>
/// The drag orbit: one finger (or the mouse) dragged over free screen space turns the camera rig around the car, when
/// the camera angle allows it and no driving control is held. A drag across the whole width turns the view by 180°
/// times the camera turning speed; a drag up the whole height lowers the pitch by 90° times that speed.
/// </summary>
public sealed class CameraFollowScript : Component
{
    /// <summary>The live orbit.</summary>
    public static CameraFollowScript? instance;

    /// <summary>The current camera angle allows orbiting.</summary>
    public bool can;

    /// <summary>A driving control is being held.</summary>
    public bool isInControl;

    /// <summary>The camera turning speed setting; it multiplies the drag angles.</summary>
    public float speed = 1.5f;

    /// <summary>Where the current drag began, in screen pixels.</summary>
    public Vector3 firstpoint;

    /// <summary>Where the current drag is now, in screen pixels.</summary>
    public Vector3 secondpoint;

    /// <summary>Yaw reached by dragging, in degrees.</summary>
    public float xAngle;

    /// <summary>Pitch reached by dragging, in degrees.</summary>
    public float yAngle;

    /// <summary><see cref="xAngle"/> when the current drag began.</summary>
    public float xAngTemp;

    /// <summary><see cref="yAngle"/> when the current drag began.</summary>
    public float yAngTemp;

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.TouchCount != 1 || isInControl || !can)
            return;
        var touch = Input.GetTouch(0);
        if (IsPointerOverUIObject(touch))
            return;
        if (touch.Phase == TouchPhase.Began)
        {
            firstpoint = new Vector3(touch.Position, 0f);
            xAngTemp = xAngle;
            yAngTemp = yAngle;
            return;
        }
        if (touch.Phase != TouchPhase.Moved)
            return;
        secondpoint = new Vector3(touch.Position, 0f);
        xAngle = xAngTemp + (secondpoint.X - firstpoint.X) * 180f / Input.ScreenWidth * speed;
        yAngle = yAngTemp + (secondpoint.Y - firstpoint.Y) * -90f / Input.ScreenHeight * speed;
        if (FollowPlayer.instance is not { } rig)
            return;
        rig.offset.X = yAngle;
        rig.offset.Y = xAngle;
    }

    /// <summary>Whether the finger is on an interface element, or began its touch on one.</summary>
    public bool IsPointerOverUIObject(in Touch touch)
    {
        var ui = UiSystem.Current;
        return ui.IsCapturedByUi(touch.FingerId) || ui.Raycast(touch.Position) is not null;
    }
}
