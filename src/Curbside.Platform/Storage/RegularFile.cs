using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Curbside.Platform.Storage;

/// <summary>
/// Opens data files for reading only when they are plain regular files. A named pipe, a device, a socket, a
/// folder or a symbolic link where a data file should be is refused without being opened for reading, so a
/// pipe can never make the game wait for a writer that never comes.
/// </summary>
internal static partial class RegularFile
{
    const int ReadOnly = 0x0;
    const int NonBlocking = 0x800;
    const int NoFollowOpen = 0x20000;
    const int CloseOnExec = 0x80000;
    const int NotPermitted = 1;
    const int NotFound = 2;
    const int AccessDenied = 13;
    const int NotAFolder = 20;
    const int TooManyLinks = 40;

    /// <summary>
    /// What stands at <paramref name="path"/> when it is not a regular file ("a named pipe", "a folder", ...);
    /// null when it is a regular file or nothing is there. Links are not followed.
    /// </summary>
    public static string? OtherKindAt(string path)
    {
        if (!OperatingSystem.IsLinux())
            return ManagedKindOf(path);
        var status = EntryStatus.Of(path);
        return status.Error == 0 ? KindName(status.Mode) : null;
    }

    /// <summary>Opens the regular file at <paramref name="path"/> for reading.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="NotARegularFileException">Something other than a regular file is there.</exception>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SafeFileHandle OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (ManagedKindOf(path) is { } kind)
                throw new NotARegularFileException(path, kind);
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        if (OtherKindAt(path) is { } before)
            throw new NotARegularFileException(path, before);
        var descriptor = Open(path, ReadOnly | NonBlocking | NoFollowOpen | CloseOnExec);
        if (descriptor < 0)
            throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = EntryStatus.Of(handle);
        var after = KindName(status.Mode);
        if (status.Error == 0 && after is null)
            return handle;
        handle.Dispose();
        throw status.Error == 0 ? new NotARegularFileException(path, after!) : new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(status.Error)}");
    }

    static Exception OpenFailure(string path, int error) => error switch
    {
        NotFound => new FileNotFoundException($"{path} does not exist", path),
        NotAFolder => new DirectoryNotFoundException($"{path}: a part of the path is not a folder"),
        TooManyLinks => new NotARegularFileException(path, "a symbolic link"),
        AccessDenied or NotPermitted => new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    static string? KindName(int mode) => (mode & 0xF000) switch
    {
        0x8000 => null,
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0x4000 => "a folder",
        0xA000 => "a symbolic link",
        0xC000 => "a socket",
        _ => "not a regular file",
    };

    static string? ManagedKindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return "a symbolic link";
        return Directory.Exists(path) ? "a folder" : null;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
