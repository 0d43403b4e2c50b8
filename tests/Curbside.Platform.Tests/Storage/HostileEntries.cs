using System.Diagnostics;

namespace Curbside.Platform.Tests.Storage;

/// <summary>Things a broken machine or a careless hand leaves where a data file should be.</summary>
public static class HostileEntries
{
    /// <summary>Names of the entries <see cref="Make"/> can put in place.</summary>
    public static readonly string[] Kinds = ["named pipe", "link to another file", "link to a named pipe", "dangling link", "folder"];

    /// <summary>Puts an entry of <paramref name="kind"/> at <paramref name="path"/>; links lead to files in <paramref name="outside"/>.</summary>
    public static void Make(string kind, string path, string outside)
    {
        switch (kind)
        {
            case "named pipe":
                MakeFifo(path);
                break;
            case "link to another file":
                File.CreateSymbolicLink(path, OutsideFile(outside));
                break;
            case "link to a named pipe":
                var pipe = Path.Combine(outside, "pipe");
                MakeFifo(pipe);
                File.CreateSymbolicLink(path, pipe);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(outside, "nothing-here"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>The file outside the data folder that links lead to, with its fixed contents.</summary>
    public static string OutsideFile(string outside)
    {
        var path = Path.Combine(outside, "someone-elses-file");
        if (!File.Exists(path))
            File.WriteAllText(path, OutsideContents);
        return path;
    }

    /// <summary>What the outside file holds, and must still hold.</summary>
    public const string OutsideContents = "not the game's to change";

    /// <summary>Runs <paramref name="action"/> and fails the test if it has not returned within ten seconds (a read waiting on a pipe).</summary>
    public static T WithinTenSeconds<T>(Func<T> action, string what)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), $"{what} still waits after ten seconds");
        return task.Result;
    }

    static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
