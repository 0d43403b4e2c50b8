using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Curbside.Platform.Storage;

/// <summary>What the file system says of an entry without following a link: its type and permission bits, its owner (Linux only).</summary>
internal readonly partial record struct EntryStatus(int Mode, uint Owner, int Error)
{
    const int CurrentFolder = -100;
    const int NoFollow = 0x100;
    const int EmptyPath = 0x1000;
    const uint TypeModeAndOwner = 0x1 | 0x2 | 0x8;
    const int OwnerOffset = 20;
    const int ModeOffset = 28;
    const int StatxSize = 256;

    /// <summary>Type bits of a folder in <see cref="Mode"/>.</summary>
    public const int FolderType = 0x4000;

    /// <summary>The entry at <paramref name="path"/> itself (a link is described, not followed); <see cref="Error"/> is the errno when it cannot be asked.</summary>
    public static unsafe EntryStatus Of(string path)
    {
        var buffer = stackalloc byte[StatxSize];
        var result = Statx(CurrentFolder, path, NoFollow, TypeModeAndOwner, buffer);
        return Read(result, buffer);
    }

    /// <summary>The file open behind <paramref name="handle"/>.</summary>
    public static unsafe EntryStatus Of(SafeFileHandle handle)
    {
        var buffer = stackalloc byte[StatxSize];
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            var result = Statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeModeAndOwner, buffer);
            return Read(result, buffer);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>The user this process runs as.</summary>
    public static uint CurrentUser => GetUid();

    static unsafe EntryStatus Read(int result, byte* buffer) => result == 0
        ? new EntryStatus(*(ushort*)(buffer + ModeOffset), *(uint*)(buffer + OwnerOffset), 0)
        : new EntryStatus(0, 0, Marshal.GetLastPInvokeError());

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUid();
}
