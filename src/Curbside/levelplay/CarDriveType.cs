namespace Curbside.LevelPlay;

/// <summary>Which wheels of a car receive the motor torque.</summary>
public enum CarDriveType
{
    /// <summary>The front wheels (0 and 1).</summary>
    FrontWheelDrive = 0,

    /// <summary>The rear wheels (2 and 3).</summary>
    RearWheelDrive = 1,

    /// <summary>All four wheels.</summary>
    FourWheelDrive = 2,
}
