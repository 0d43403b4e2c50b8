namespace Curbside.Platform.Devices;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    /// <summary>Left (primary) button.</summary>
    Left,
    /// <summary>Right button.</summary>
    Right,
    /// <summary>Middle button.</summary>
    Middle,
}
