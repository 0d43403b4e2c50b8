/*
 * Records log lines from construction, which subscribes to Log.LineWritten, until Dispose
 * unsubscribes, and drops those that do not contain the mention, so lines logged about other
 * folders do not disturb a test's counts.
 */
using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Tests.Storage;

/// <summary>Collects the log lines that mention a given text (a test's own folder) while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly string mention;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture(string mention)
    {
        this.mention = mention;
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Copied under the lock that OnLine adds under, so callers can enumerate while lines
            // still arrive.
            lock (lines)
                return [.. lines];
        }
    }

    public IReadOnlyList<string> Warnings => [.. Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)];

    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(LogLevel level, string message)
    {
        if (!message.Contains(mention, StringComparison.Ordinal))
            return;
        lock (lines)
            lines.Add((level, message));
    }
}
