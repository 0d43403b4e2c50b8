using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Writes what the window shows to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Writes the frame drawn so far to <paramref name="path"/>; false (and logged) when it cannot.</summary>
    public static bool Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (written)
            Log.Info($"Screenshot written to {full}");
        else
            Log.Error($"Could not write the screenshot to {full}");
        return written;
    }
}
