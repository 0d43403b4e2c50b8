using Curbside.Garage;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;

namespace Curbside.State;

/// <summary>
/// The per-car save files of the car store, one record per car in the data folder. Every call opens and
/// closes its file; failures are logged and never thrown.
/// </summary>
public static class SaveSystem
{
    /// <summary>
    /// Writes the record of <paramref name="item"/> to its file, replacing the old file whole (a new file flushed
    /// and renamed over it), so a crash leaves the old record or the new one and never a mix of both.
    /// </summary>
    public static void SaveCarData(CarItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (CarSaveFile.FileNameOf(item.CarName) is not { } fileName)
            return;
        var bytes = CarDataFormat.Encode(new CarData(item));
        try
        {
            Application.Data.Replace(fileName, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save file {Application.Data.PathOf(fileName)} cannot be written: {e.Message}");
        }
    }

    /// <summary>The record in the file of the car called <paramref name="Name"/>, or null when it is missing or holds no car record.</summary>
    public static CarData? LoadData(string? Name)
    {
        if (CarSaveFile.FileNameOf(Name) is not { } fileName)
            return null;
        var path = Application.Data.PathOf(fileName);
        if (!Application.Data.Exists(fileName))
        {
            Log.Warning("Save File Not Found at " + path);
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = ReadHead(fileName);
        }
        catch (NotARegularFileException e)
        {
            Log.Warning($"Save file {path} cannot be read: {e.Message}; {SetAside(fileName)}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save file {path} cannot be read: {e.Message}");
            return null;
        }
        var data = CarDataFormat.Decode(bytes, out var error);
        if (data is null)
            Log.Warning($"Save file {path} holds no car record: {error}");
        return data;
    }

    /// <summary>
    /// Whether the car called <paramref name="Name"/> has a file. When it has none, the files are recreated:
    /// "firstTime" goes back to 0 and the current scene is loaded again (at the end of the frame). Each car
    /// starts that reload once per run; a file still missing after it is logged and answers false.
    /// </summary>
    public static bool DataExists(string? Name)
    {
        if (CarSaveFile.FileNameOf(Name) is not { } fileName)
            return false;
        if (Application.Data.Exists(fileName))
            return true;
        PlayerState.SaveFilesCreated.Set(0);
        var repairs = SaveRepairs.Of(Runtime.Current);
        if (!repairs.TryStart(fileName))
        {
            if (repairs.FirstReport(fileName))
                Log.Warning($"Save file {Application.Data.PathOf(fileName)} is still missing after its repair; the car counts as not owned.");
            return false;
        }
        SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
        return false;
    }

    /// <summary>Moves a pipe, folder or link out of the way of the car's file, so that the next save can write one.</summary>
    static string SetAside(string fileName)
    {
        try
        {
            return $"it was moved to {Application.Data.SetAside(fileName, "not-a-file")}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be moved aside ({e.Message})";
        }
    }

    /// <summary>The first bytes of the file, as many as a record can take.</summary>
    static byte[] ReadHead(string fileName)
    {
        using var stream = Application.Data.OpenRead(fileName);
        var buffer = new byte[(int)Math.Min(stream.Length, CarDataFormat.MaxFileBytes)];
        stream.ReadExactly(buffer);
        return buffer;
    }
}
