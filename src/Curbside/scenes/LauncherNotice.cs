namespace Curbside.Scenes;

/// <summary>A message for the launcher to show when it opens next, such as why a scene could not be built.</summary>
public static class LauncherNotice
{
    /// <summary>The message waiting to be shown, if any.</summary>
    public static string? Pending { get; set; }

    /// <summary>The waiting message, which is then no longer waiting.</summary>
    public static string? Take()
    {
        var message = Pending;
        Pending = null;
        return message;
    }
}
