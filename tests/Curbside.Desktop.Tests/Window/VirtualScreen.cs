using Curbside.Desktop.Tests.Processes;

namespace Curbside.Desktop.Tests.Window;

/// <summary>Whether a virtual X screen can be started here: xvfb-run and the Xvfb server it starts, both on the PATH.</summary>
static class VirtualScreen
{
    /// <summary>xvfb-run on this machine, or null.</summary>
    public static string? XvfbRun { get; } = ProgramPath.Find("xvfb-run");

    /// <summary>Why no virtual screen can be started here, or null when one can.</summary>
    public static string? Missing { get; } = XvfbRun is null || ProgramPath.Find("Xvfb") is null
        ? "needs a virtual screen: xvfb-run and Xvfb are not on the PATH (CI installs the xvfb package)"
        : null;

    /// <summary>Why a test that also runs <paramref name="tools"/> on the virtual screen cannot run here, or null when it can.</summary>
    public static string? MissingWith(string[] tools)
    {
        if (Missing is not null)
            return Missing;
        var absent = tools.Where(tool => ProgramPath.Find(tool) is null).ToArray();
        return absent.Length == 0 ? null : $"needs {string.Join(" and ", absent)} on the PATH to work the virtual screen (CI installs them)";
    }
}

/// <summary>A fact that opens the game's window, and runs <c>tools</c> on its screen: skipped, with the reason, where they cannot run.</summary>
sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute(params string[] tools)
    {
        if (VirtualScreen.MissingWith(tools) is { } reason)
            Skip = reason;
    }
}

/// <summary>A theory that opens the game's window: skipped, with the reason, where no virtual screen can be started.</summary>
sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (VirtualScreen.Missing is { } reason)
            Skip = reason;
    }
}

/// <summary>
/// The tests that start virtual screens run one after another, so that two of them never race for the same
/// display number (xvfb-run -a picks the first free one when it starts).
/// </summary>
[CollectionDefinition(Name)]
public sealed class VirtualScreenCollection
{
    public const string Name = "Virtual screen";
}
