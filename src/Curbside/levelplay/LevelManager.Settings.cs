using Curbside.Controls;
using Curbside.Platform.Tweening;
using Curbside.State;

namespace Curbside.LevelPlay;

/// <summary>The in-game control settings: the control layout, the steering-wheel size, the camera turning speed and the steering angle.</summary>
public sealed partial class LevelManager
{
    const float SteeringSizeStartSeconds = 0.15f;
    const float SteeringSizeChangeSeconds = 0.5f;

    /// <summary>Stores control layout <paramref name="i"/>, marks it in the chooser and closes the chooser.</summary>
    public void SetOrientation(int i)
    {
        PlayerState.Orientation.Set(i);
        if (i is >= 1 and <= 3)
        {
            currentOrientation1?.SetActive(i == 1);
            currentOrientation2?.SetActive(i == 2);
            currentOrientation3?.SetActive(i == 3);
        }
        SetOrientationPanel?.SetActive(false);
    }

    /// <summary>Opens (true) or closes the control-layout chooser.</summary>
    public void ShowSetOrientationPanel(bool can) => SetOrientationPanel?.SetActive(can);

    /// <summary>Gives the steering wheel its stored size.</summary>
    public void InitializeSteeringSize()
    {
        var size = PlayerState.SteeringSize.Get();
        if (steeringSizeSlider is not null)
        {
            steeringSizeSlider.SetValueWithoutNotify(size);
            size = steeringSizeSlider.Value;
        }
        else
        {
            size = ControlSettings.SteeringSize.Constrain(size);
        }
        steeringSize?.TweenScale(size, SteeringSizeStartSeconds);
    }

    /// <summary>Resizes the steering wheel to the slider's value and stores it.</summary>
    public void SetSteeringSize()
    {
        if (steeringSizeSlider is null)
            return;
        steeringSize?.TweenScale(steeringSizeSlider.Value, SteeringSizeChangeSeconds);
        PlayerState.SteeringSize.Set(steeringSizeSlider.Value);
    }

    /// <summary>Gives the orbit camera the camera turning speed slider's value and stores it.</summary>
    public void SetCameraTurningSpeed(float ignored)
    {
        if (cameraTurningSpeed is null)
            return;
        if (cameraFollowScript is not null)
            cameraFollowScript.speed = cameraTurningSpeed.Value;
        PlayerState.CameraTurningSpeed.Set(cameraTurningSpeed.Value);
    }

    /// <summary>Gives the car the steering angle slider's value and stores it.</summary>
    public void SetCarTurningAngle(float ignored)
    {
        if (carTurningAngle is null)
            return;
        SetSteerAngle(carTurningAngle.Value);
        PlayerState.CarTurningAngle.Set(carTurningAngle.Value);
    }

    /// <summary>Sets and stores the steering angle <paramref name="f"/> (in degrees, kept within the slider's range).</summary>
    public void SetTurningAngle(float f)
    {
        var angle = ControlSettings.SteeringAngle.Constrain(f);
        SetSteerAngle(angle);
        PlayerState.CarTurningAngle.Set(angle);
    }

    void ApplyStoredCameraTurningSpeed()
    {
        var speed = ControlSettings.CameraTurningSpeed.Constrain(PlayerState.CameraTurningSpeed.Get());
        if (cameraTurningSpeed is not null)
        {
            cameraTurningSpeed.SetValueWithoutNotify(speed);
            speed = cameraTurningSpeed.Value;
        }
        if (cameraFollowScript is not null)
            cameraFollowScript.speed = speed;
    }

    void ApplyStoredTurningAngle()
    {
        var angle = ControlSettings.SteeringAngle.Constrain(PlayerState.CarTurningAngle.Get());
        if (carTurningAngle is not null)
        {
            carTurningAngle.SetValueWithoutNotify(angle);
            angle = carTurningAngle.Value;
        }
        SetSteerAngle(angle);
    }

    static void SetSteerAngle(float angle)
    {
        if (CarController.instance is { } car)
            car.m_MaximumSteerAngle = angle;
    }
}
