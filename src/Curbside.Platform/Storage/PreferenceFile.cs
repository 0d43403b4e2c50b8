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

    /// <summary>Opens the file of <paramref name="folder"/> and fills <paramref name="values"/> from it.</summary>
    public static PreferenceFile Load(DataFolder folder, Dictionary<string, PreferenceValue> values)
    {
        var file = new PreferenceFile(folder.PathOf(FileName));
        file.Read(values);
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

    void Read(Dictionary<string, PreferenceValue> values)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        if (!PreferenceJson.TryRead(bytes, values, out var error))
            SetAside(error);
    }

    void SetAside(string problem)
    {
        try
        {
            var aside = AtomicFile.MoveAside(Path, "unreadable");
            Log.Warning($"Preferences file {Path} is unreadable ({problem}); it was kept as {aside} and the game starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Warning($"Preferences file {Path} is unreadable ({problem}) and cannot be moved aside ({e.Message}); the game starts from defaults and keeps preferences in memory for this run.");
        }
    }
}
