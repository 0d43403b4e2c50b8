using System.Diagnostics;
using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.App;

/// <summary>Opens links with the desktop's opener, the address passed as one argument and never through a shell.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    /// <summary>The opener program: xdg-open on Linux, open on macOS.</summary>
    public string Program { get; init; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <inheritdoc/>
    public void Open(Uri url)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url.AbsoluteUri}: {e.Message}");
        }
    }
}
