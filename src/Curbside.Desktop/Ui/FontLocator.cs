using System.Diagnostics;

namespace Curbside.Desktop.Ui;

/// <summary>Finds the system's sans-serif TrueType font through fontconfig.</summary>
public static class FontLocator
{
    /// <summary>The font file fontconfig picks for "sans", or null when fontconfig is missing or names no usable file.</summary>
    public static string? FindSans()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans");
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000) || process.ExitCode != 0)
                return null;
            return Usable(output.Trim());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary><paramref name="path"/> when it names an existing TrueType or OpenType file, else null.</summary>
    public static string? Usable(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
            return null;
        var extension = Path.GetExtension(path);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase) ? path : null;
    }
}
