namespace Curbside.Platform.Rendering;

/// <summary>The size of the window the game draws into (set by the host; 1280 × 720 headless).</summary>
public static class Display
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = 720;

    /// <summary>Whether the window fills the screen.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Sets the size of the window.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
