namespace Curbside.Desktop.Ui;

/// <summary>
/// Where the pictures waiting in the batch lie, as one rectangle per run of pictures added between two shapes. The
/// batch draws its waiting shapes before its waiting pictures; a shape may join them only where it covers no picture
/// added before it, or it would end up under a picture it was meant to hide.
/// </summary>
public sealed class PictureFootprint
{
    readonly List<ScreenBounds> runs = [];
    ScreenBounds all;
    bool inRun;

    /// <summary>Notes a picture's triangle.</summary>
    public void AddPicture(ScreenBounds bounds)
    {
        all = runs.Count == 0 ? bounds : all.Union(bounds);
        if (inRun)
        {
            runs[^1] = runs[^1].Union(bounds);
            return;
        }
        runs.Add(bounds);
        inRun = true;
    }

    /// <summary>Whether a shape's triangle at <paramref name="bounds"/> covers a waiting picture; the run of pictures ends here either way.</summary>
    public bool CoveredByShape(ScreenBounds bounds)
    {
        inRun = false;
        if (runs.Count == 0 || !all.Overlaps(bounds))
            return false;
        foreach (var run in runs)
            if (run.Overlaps(bounds))
                return true;
        return false;
    }

    /// <summary>Forgets the pictures (they were drawn).</summary>
    public void Clear()
    {
        runs.Clear();
        inRun = false;
    }
}
