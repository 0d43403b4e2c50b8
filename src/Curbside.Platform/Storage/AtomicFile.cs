namespace Curbside.Platform.Storage;

/// <summary>Whole-file replacement that a crash or a kill can never leave half written.</summary>
internal static class AtomicFile
{
    /// <summary>Suffix of the temporary file written next to the target.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>: writes them to
    /// <paramref name="temporary"/> (a path beside it), forces that to disk, then renames it over the target,
    /// so the target holds either the old or the new bytes whenever the process dies.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not writable.</exception>
    public static void Replace(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        using (var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Renames the file at <paramref name="path"/> to a new name stamped with the current time, keeping its
    /// contents; returns the new path.
    /// </summary>
    /// <exception cref="IOException">The file cannot be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static string MoveAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 0; ; attempt++)
        {
            var aside = attempt == 0 ? $"{path}.{reason}-{stamp}" : $"{path}.{reason}-{stamp}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            File.Move(path, aside);
            return aside;
        }
    }
}
