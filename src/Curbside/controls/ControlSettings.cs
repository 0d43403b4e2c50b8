namespace Curbside.Controls;

/// <summary>The ranges of the in-game control settings' sliders.</summary>
public static class ControlSettings
{
    /// <summary>Scale of the on-screen steering wheel.</summary>
    public static readonly SettingRange SteeringSize = new(0.6f, 1.4f);

    /// <summary>Camera turning speed; it multiplies the drag-orbit angles.</summary>
    public static readonly SettingRange CameraTurningSpeed = new(0.5f, 3f);

    /// <summary>Maximum steering angle of the front wheels, in degrees.</summary>
    public static readonly SettingRange SteeringAngle = new(20f, 45f);

    /// <summary>Field of view of the driving camera, in degrees.</summary>
    public static readonly SettingRange FieldOfView = new(40f, 70f);

    /// <summary>Sound and music volumes.</summary>
    public static readonly SettingRange Volume = new(0f, 1f);
}
