using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Curbside.Platform.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Diagnostic detail the player never sees.</summary>
    Debug,
    /// <summary>Something worth knowing happened.</summary>
    Info,
    /// <summary>Something went wrong and the game carried on.</summary>
    Warning,
    /// <summary>Something failed that the player may notice.</summary>
    Error,
}

/// <summary>The game's debug log: a file in the data folder, the console when verbose, and listeners for tests.</summary>
public static class Log
{
    static Logger? logger;

    /// <summary>Raised for every line written, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Starts writing to <paramref name="filePath"/> (when given) and to the console when <paramref name="verbose"/>.</summary>
    public static void Configure(string? filePath, bool verbose)
    {
        var config = new LoggerConfiguration().MinimumLevel.Debug();
        if (filePath is not null)
            config = config.WriteTo.File(filePath, outputTemplate: "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:lj}{NewLine}{Exception}");
        if (verbose)
            config = config.WriteTo.Console(outputTemplate: "{Level:u3} {Message:lj}{NewLine}");
        var previous = Interlocked.Exchange(ref logger, config.CreateLogger());
        previous?.Dispose();
    }

    /// <summary>Flushes and closes the file; later lines go to listeners only.</summary>
    public static void Close() => Interlocked.Exchange(ref logger, null)?.Dispose();

    /// <summary>Writes a diagnostic line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        logger?.Write(ToSerilog(level), "{Line}", message);
        LineWritten?.Invoke(level, message);
    }

    static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
