using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Writes what the window shows to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Writes the frame drawn so far to <paramref name="path"/> as a PNG; false, logged and told on the error output, when it cannot.</summary>
    public static bool Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        if (Encode() is not { } png)
            return Failed($"The screenshot for {path} could not be encoded as a PNG");
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
                return Failed($"The screenshot cannot be written to {full}: it is a folder");
            if (Path.GetDirectoryName(full) is { } folder)
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, png);
            Log.Info($"Screenshot written to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failed($"The screenshot cannot be written to {path}: {FileInTheWay(path) ?? e.Message}");
        }
    }

    /// <summary>What the window shows, as the bytes of a PNG file; null when raylib could not encode it.</summary>
    static unsafe byte[]? Encode()
    {
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        var type = ".png\0"u8;
        fixed (byte* typeBytes = type)
        {
            var data = Raylib.ExportImageToMemory(image, (sbyte*)typeBytes, &size);
            Raylib.UnloadImage(image);
            if (data is null || size <= 0)
                return null;
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return png;
        }
    }

    /// <summary>The file that stands where a folder of <paramref name="path"/> should be, said as a reason; null when none does.</summary>
    static string? FileInTheWay(string path)
    {
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            if (File.Exists(folder))
                return $"{folder} is a file, not a folder";
        return null;
    }

    static bool Failed(string message)
    {
        Log.Error(message);
        Console.Error.WriteLine(message);
        return false;
    }
}
