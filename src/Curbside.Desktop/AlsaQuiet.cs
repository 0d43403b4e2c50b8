using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Curbside.Desktop;

/// <summary>
/// Keeps the ALSA library from printing its own error lines to the terminal while the audio device is
/// looked for: without a sound card it writes dozens of them. Our log says once that the game runs silent.
/// </summary>
static unsafe partial class AlsaQuiet
{
    /// <summary>Routes ALSA's error messages to a handler that drops them; does nothing where ALSA is absent.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing will print either.
        }
    }

    // ALSA's handler is variadic; on the platforms we run on a handler that ignores the arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
