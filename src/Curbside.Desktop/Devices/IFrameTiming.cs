namespace Curbside.Desktop.Devices;

/// <summary>The window's control over how often frames are shown.</summary>
public interface IFrameTiming
{
    /// <summary>Refresh rate of the display the window is on, in hertz; 0 or less when the display does not say.</summary>
    int DisplayRate { get; }

    /// <summary>Turns waiting for the display's refresh on or off.</summary>
    void SetVsync(bool on);

    /// <summary>Caps the frame rate with a timed wait; 0 leaves it uncapped.</summary>
    void SetFrameCap(int framesPerSecond);
}
