namespace Curbside.Platform.Ads;

/// <summary>How a video of the video network ended.</summary>
public enum VideoResult
{
    /// <summary>Watched to the end.</summary>
    Finished,
    /// <summary>Closed before the end.</summary>
    Skipped,
    /// <summary>Could not be shown.</summary>
    Failed,
}
