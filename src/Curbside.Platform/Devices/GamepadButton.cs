namespace Curbside.Platform.Devices;

/// <summary>Buttons of a gamepad, named by their place (South is A on one layout, cross on another).</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button.</summary>
    South,
    /// <summary>Right face button.</summary>
    East,
    /// <summary>Left face button.</summary>
    West,
    /// <summary>Top face button.</summary>
    North,
    /// <summary>Left shoulder button.</summary>
    LeftBumper,
    /// <summary>Right shoulder button.</summary>
    RightBumper,
    /// <summary>Back / select.</summary>
    Back,
    /// <summary>Start / menu.</summary>
    Start,
    /// <summary>D-pad up.</summary>
    DPadUp,
    /// <summary>D-pad down.</summary>
    DPadDown,
    /// <summary>D-pad left.</summary>
    DPadLeft,
    /// <summary>D-pad right.</summary>
    DPadRight,
    /// <summary>Left stick pressed.</summary>
    LeftStick,
    /// <summary>Right stick pressed.</summary>
    RightStick,
}
