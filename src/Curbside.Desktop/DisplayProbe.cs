using System.Runtime.InteropServices;

namespace Curbside.Desktop;

/// <summary>
/// Tells whether a window can be opened before raylib tries: raylib's window set-up crashes the process
/// when the window system cannot be reached, instead of reporting it.
/// </summary>
static partial class DisplayProbe
{
    /// <summary>Whether the X display (the one raylib's window layer uses on Linux) answers.</summary>
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
