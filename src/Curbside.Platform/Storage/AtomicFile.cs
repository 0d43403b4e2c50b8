namespace Curbside.Platform.Storage;

/// <summary>Whole-file replacement that a crash or a kill can never leave half written.</summary>
internal static class AtomicFile
{
    /// <summary>Suffix of the temporary file written next to the target.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>: writes them to
    /// <paramref name="temporary"/> (a path beside it), forces that to disk, then renames it over the target,
    /// so the target holds either the old or the new bytes whenever the process dies. The temporary file is
    /// always a new file (a leftover of an interrupted save, or a link put in its place, is removed first, never
    /// written through), and the rename replaces whatever entry holds the target's name, a link included, so
    /// no write ever lands in a file that a link points to.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written, or a folder holds the target's name.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not writable.</exception>
    public static void Replace(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var handle = CreateNew(temporary))
            {
                RandomAccess.Write(handle, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames the entry at <paramref name="path"/> (a file, a folder, a link, a pipe) to a new name stamped with the
    /// current time, keeping its contents; returns the new path.
    /// </summary>
    /// <exception cref="IOException">The file cannot be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static string MoveAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 0; ; attempt++)
        {
            var aside = attempt == 0 ? $"{path}.{reason}-{stamp}" : $"{path}.{reason}-{stamp}-{attempt}";
            if (EntryExists(aside))
                continue;
            if (IsFolder(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
    }

    /// <summary>Creates <paramref name="temporary"/> as a new file, removing an entry of that name left behind first.</summary>
    static Microsoft.Win32.SafeHandles.SafeFileHandle CreateNew(string temporary)
    {
        try
        {
            return File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (EntryExists(temporary) && !IsFolder(temporary))
        {
            File.Delete(temporary);
            return File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    /// <summary>Whether any entry holds the name: a file, a folder, or a link even when it leads nowhere.</summary>
    public static bool EntryExists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether a real folder (not a link to one) holds the name.</summary>
    static bool IsFolder(string path) => Directory.Exists(path) && new FileInfo(path).LinkTarget is null;

    static void TryDelete(string temporary)
    {
        try
        {
            if (!IsFolder(temporary))
                File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Debug($"Temporary file {temporary} could not be removed: {e.Message}");
        }
    }
}
