namespace Curbside.Bench;

/// <summary>Whether a window can be opened here.</summary>
static class RenderDisplay
{
    /// <summary>True when there is an X display; otherwise prints why <paramref name="suite"/> is skipped.</summary>
    public static bool Available(string suite)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return true;
        Console.WriteLine($"{suite}: no display (run the \"render\" suite, which starts one with xvfb-run)");
        return false;
    }
}
