using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Storage;

/// <summary>The game's private data folder and file access inside it.</summary>
public sealed class DataFolder
{
    /// <summary>Environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "CURBSIDE_DATA_DIR";

    /// <summary>Creates the folder at <paramref name="path"/> if it is missing.</summary>
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Data folder {Path} cannot be created: {e.Message}");
        }
    }

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>
    /// Picks the folder: the option when given, else <c>CURBSIDE_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/curbside</c>, else <c>~/.local/share/curbside</c>.
    /// </summary>
    public static string Resolve(string? option)
    {
        if (!string.IsNullOrEmpty(option))
            return option;
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, "curbside");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "curbside");
    }

    /// <summary>Full path of a file directly in the folder.</summary>
    public string PathOf(string fileName) => Path + "/" + fileName;

    /// <summary>Whether a file of that name exists in the folder.</summary>
    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Opens a file of the folder for reading.</summary>
    public FileStream OpenRead(string fileName) => new(PathOf(fileName), FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>Opens a file of the folder for writing without emptying it; creates it when missing.</summary>
    public FileStream OpenOrCreate(string fileName) => new(PathOf(fileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
}
