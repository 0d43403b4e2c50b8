using System.Buffers;
using System.Text.Json;
using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Storage;

/// <summary>
/// The file that keeps the preferences between runs: loads it once, and replaces it whole on every save.
/// A file that cannot be read is kept aside and the game starts from defaults; a folder that cannot be
/// written leaves the values in memory, with one warning for the run.
/// </summary>
internal sealed class PreferenceFile
{
    /// <summary>Name of the file in the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>Largest file read: far more than every preference the game has, far less than memory can hold.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    const int ListedDrops = 20;
    const string FromDefaults = "the game starts from defaults";

    readonly ArrayBufferWriter<byte> buffer = new(4096);
    readonly Utf8JsonWriter writer;
    readonly string temporaryPath;
    bool writable = true;
    bool failing;

    PreferenceFile(string path)
    {
        Path = path;
        temporaryPath = path + AtomicFile.TemporarySuffix;
        writer = new Utf8JsonWriter(buffer, PreferenceJson.WriterOptions);
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>
    /// Whether the file was set aside for entries that could not be read while the others were kept: those must be
    /// written again, or they would live in memory only and be gone at the next start.
    /// </summary>
    public bool KeptEntriesUnsaved { get; private set; }

    /// <summary>Opens the file of <paramref name="folder"/> and fills <paramref name="values"/> from it.</summary>
    public static PreferenceFile Load(DataFolder folder, Dictionary<string, PreferenceValue> values)
    {
        var file = new PreferenceFile(folder.PathOf(FileName));
        file.Read(folder, values);
        return file;
    }

    /// <summary>Writes every value; returns whether the file now holds them.</summary>
    public bool Save(Dictionary<string, PreferenceValue> values)
    {
        if (!writable)
            return false;
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        PreferenceJson.Write(writer, values);
        try
        {
            AtomicFile.Replace(Path, temporaryPath, buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                Log.Warning($"Preferences cannot be saved to {Path} ({e.Message}); they are kept in memory for now.");
            failing = true;
            return false;
        }
        if (failing)
            Log.Info($"Preferences are saved to {Path} again.");
        failing = false;
        return true;
    }

    void Read(DataFolder folder, Dictionary<string, PreferenceValue> values)
    {
        byte[] bytes;
        try
        {
            using var stream = folder.OpenRead(FileName);
            if (stream.Length > MaxFileBytes)
            {
                _ = SetAside(folder, $"it holds {stream.Length} bytes, more than the {MaxFileBytes} a preference file may have; it was not read", FromDefaults);
                return;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _ = SetAside(folder, e.Message, FromDefaults);
            return;
        }
        var dropped = new List<string>();
        if (!PreferenceJson.TryRead(bytes, values, dropped, out var error))
            _ = SetAside(folder, error, FromDefaults);
        else if (dropped.Count > 0)
            KeptEntriesUnsaved = SetAside(folder, $"dropped {Listed(dropped)}", $"the game starts with the other {values.Count} entries, written back at the next save") && values.Count > 0;
    }

    /// <summary>Keeps the file that could not be fully read under another name, so the next save does not overwrite it; false when it cannot be moved.</summary>
    bool SetAside(DataFolder folder, string problem, string start)
    {
        try
        {
            var aside = folder.SetAside(FileName, "unreadable");
            Log.Warning($"Preferences file {Path} is unreadable ({problem}); it was kept as {aside} and {start}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Warning($"Preferences file {Path} is unreadable ({problem}) and cannot be moved aside ({e.Message}); {start} and keeps preferences in memory for this run.");
            return false;
        }
    }

    static string Listed(List<string> dropped) => dropped.Count <= ListedDrops
        ? string.Join(", ", dropped)
        : $"{string.Join(", ", dropped.Take(ListedDrops))} and {dropped.Count - ListedDrops} more";
}
