using System.Runtime.InteropServices;
using Curbside.Platform.Diagnostics;

namespace Curbside.Desktop.Devices;

/// <summary>
/// Every press and release of the mouse buttons as the X server reports them, in order, read on a connection of its
/// own. Raylib only tells the button state at each poll, so a click whose press and release arrive between two
/// frames (a touchpad's tap-to-click, a quick tap) never shows there; the X input extension's raw button events
/// carry every one. Where there is no X display or no input extension this source stays silent.
/// </summary>
sealed unsafe partial class RawMouseButtons : IDisposable
{
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";
    const int GenericEvent = 35;
    const int AllMasterDevices = 1;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int EventBytes = 192;
    const int CookieExtension = 32;
    const int CookieType = 36;
    const int CookieData = 48;
    const int RawDetail = 56;

    readonly IntPtr display;
    readonly int opcode;

    RawMouseButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the source on the X display of the window, or returns null when there is none to listen to.</summary>
    public static RawMouseButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
                return null;
            if (Listen(display) is { } opcode)
                return new RawMouseButtons(display, opcode);
            _ = XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"No raw mouse buttons: {e.Message}");
        }
        return null;
    }

    /// <summary>Hands each press (true) and release (false) of the left, middle and right buttons that came since the last call to <paramref name="report"/>.</summary>
    public void Drain(Action<Raylib_cs.MouseButton, bool> report)
    {
        var buffer = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != opcode || XGetEventData(display, buffer) == 0)
                continue;
            var type = *(int*)(buffer + CookieType);
            var data = *(byte**)(buffer + CookieData);
            if (type is RawButtonPress or RawButtonRelease && ButtonOf(*(int*)(data + RawDetail)) is { } button)
                report(button, type == RawButtonPress);
            XFreeEventData(display, buffer);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => _ = XCloseDisplay(display);

    /// <summary>The X server numbers the buttons 1 left, 2 middle, 3 right; the others are the wheel and side buttons.</summary>
    static Raylib_cs.MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => Raylib_cs.MouseButton.Left,
        2 => Raylib_cs.MouseButton.Middle,
        3 => Raylib_cs.MouseButton.Right,
        _ => null,
    };

    /// <summary>Asks for the raw button events of the whole screen; the extension's code, or null when the server has no such extension.</summary>
    static int? Listen(IntPtr display)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
            return null;
        int major = 2, minor = 1;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
            return null;
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { Device = AllMasterDevices, Length = 4, Bits = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) != 0)
            return null;
        _ = XFlush(display);
        return opcode;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int Device;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* eventBuffer);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask mask, int count);
}
