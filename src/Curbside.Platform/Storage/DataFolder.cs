namespace Curbside.Platform.Storage;

/// <summary>
/// The game's private data folder and file access inside it. Only regular files are read, and files are
/// only ever replaced whole (see <see cref="Replace"/>), so a pipe, a device or a link standing in the folder
/// can neither stall the game nor lead a write into another file.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "CURBSIDE_DATA_DIR";

    const string ProbeName = ".write-probe";

    /// <summary>Creates the folder at <paramref name="path"/> if it is missing and checks that files can be written in it.</summary>
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Problem = Prepare(Path);
    }

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>Why nothing can be saved in the folder (it cannot be created, or files cannot be written in it); null when it works.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Picks the folder: the option when given, else <c>CURBSIDE_DATA_DIR</c>, else <c>$XDG_DATA_HOME/curbside</c>,
    /// else <c>~/.local/share/curbside</c>. With no usable home folder the data goes to a folder of this user alone under
    /// the system's temporary folder (a fresh one when the usual name is taken), and <paramref name="fallback"/> says so;
    /// it is null otherwise.
    /// </summary>
    public static string Resolve(string? option, out string? fallback)
    {
        fallback = null;
        if (!string.IsNullOrEmpty(option))
            return option;
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, "curbside");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (System.IO.Path.IsPathRooted(home) && Directory.Exists(home))
            return System.IO.Path.Combine(home, ".local", "share", "curbside");
        var noHome = $"there is no home folder ({(home.Length == 0 ? "none is set" : $"{home} does not exist")})";
        var temporary = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "curbside-" + Environment.UserName);
        if (ClaimPrivate(temporary))
        {
            fallback = $"{noHome}, so progress is kept in {temporary}, which the system may empty; --data-dir picks another folder";
            return temporary;
        }
        var fresh = Directory.CreateTempSubdirectory("curbside-").FullName;
        fallback = $"{noHome} and {temporary} is not this user's own, so progress is kept in {fresh} for this run only; --data-dir picks another folder";
        return fresh;
    }

    /// <summary>
    /// Creates <paramref name="path"/> for this user alone, or checks that the folder already there is a real folder
    /// (not a link) of this user that no one else may write in: the shared temporary folder lets anyone make that
    /// name first, to read or swap the game's files.
    /// </summary>
    static bool ClaimPrivate(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return Directory.CreateDirectory(path).Exists;
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (!OperatingSystem.IsLinux())
            return true;
        var status = EntryStatus.Of(path);
        const int OthersMayWrite = 0x12;
        return status.Error == 0 && (status.Mode & 0xF000) == EntryStatus.FolderType
            && status.Owner == EntryStatus.CurrentUser && (status.Mode & OthersMayWrite) == 0;
    }

    /// <summary>Full path of a file directly in the folder.</summary>
    public string PathOf(string fileName) => Path + "/" + fileName;

    /// <summary>Whether anything holds that name in the folder: a regular file, a folder, a pipe, a link even when it leads nowhere.</summary>
    public bool Exists(string fileName) => AtomicFile.EntryExists(PathOf(fileName));

    /// <summary>Opens a regular file of the folder for reading.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="NotARegularFileException">A pipe, device, socket, folder or link holds the name.</exception>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public FileStream OpenRead(string fileName) => new(RegularFile.OpenRead(PathOf(fileName)), FileAccess.Read);

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/> through a new temporary file that is flushed and then
    /// renamed over it: the file holds the old or the new bytes whenever the process dies, never a mix, and a
    /// link of that name is replaced, never written through.
    /// </summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public void Replace(string fileName, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(fileName);
        AtomicFile.Replace(path, path + AtomicFile.TemporarySuffix, bytes);
    }

    /// <summary>Renames the entry of that name out of the way, to a name that tells why and when; returns the new path.</summary>
    /// <exception cref="IOException">It cannot be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public string SetAside(string fileName, string reason) => AtomicFile.MoveAside(PathOf(fileName), reason);

    /// <summary>
    /// The path of a file the game appends to (its log), or null when it cannot be used: the folder has a
    /// <see cref="Problem"/>, or something other than a regular file holds the name and cannot be set aside.
    /// <paramref name="note"/> tells what was set aside, when something was.
    /// </summary>
    public string? AppendablePath(string fileName, out string? note)
    {
        note = null;
        if (Problem is not null)
            return null;
        var path = PathOf(fileName);
        if (RegularFile.OtherKindAt(path) is not { } kind)
            return path;
        try
        {
            note = $"{path} was {kind}; it was kept as {SetAside(fileName, "not-a-file")}";
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note = $"{path} is {kind} and cannot be moved aside ({e.Message}); the log is not written to a file";
            return null;
        }
    }

    static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            using var probe = new FileStream(System.IO.Path.Combine(path, ProbeName + "-" + Environment.ProcessId),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"{path} may not be written by this user";
        }
        catch (IOException e)
        {
            return File.Exists(path) ? $"{path} is a file, not a folder" : $"{path} cannot be written ({e.Message})";
        }
    }
}
