using Curbside.Menus;

namespace Curbside.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    /// <summary>Run with no window.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>The data folder given on the command line, if any.</summary>
    public string? DataDir { get; init; }

    /// <summary>Copy the log to the console.</summary>
    public bool Verbose { get; init; }

    /// <summary>The scene to open first; null opens the boot scene.</summary>
    public string? Scene { get; init; }

    /// <summary>A level file to try in the drive test instead of its own lot, if any.</summary>
    public string? Level { get; init; }

    /// <summary>Window size in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Start in full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Smooth edges with 4x multisampling.</summary>
    public bool Multisample { get; init; }

    /// <summary>Write a PNG of the window here and quit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Seconds of real time before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; } = 1f;

    /// <summary>Keys a headless run holds at set moments, or null.</summary>
    public HeldKeys? HeldKeys { get; init; }

    /// <summary>Which menu front end the menu scene hosts.</summary>
    public MenuFrontEnd Menu { get; init; } = MenuFrontEnd.Screens;

    /// <summary>Whether adverts are off for this run (nothing shown, rewarded requests pay at once).</summary>
    public bool NoAds { get; init; }
}
