namespace Curbside.Desktop.Tests;

public sealed class MissedClicksTests
{
    /// <summary>
    /// Each frame as the poll's button state (0 up, 1 down) followed by the raw events that came in it (p press,
    /// r release); and how many clicks are replayed in each frame.
    /// </summary>
    public static TheoryData<string, string[], int[]> Frames => new()
    {
        { "a click between two polls", ["0pr", "0", "0"], [0, 1, 0] },
        { "two clicks between two polls", ["0prpr", "0"], [0, 2] },
        { "a click held across polls", ["0p", "1", "1", "0r", "0"], [0, 0, 0, 0, 0] },
        { "a click the raw events told before the poll saw it", ["0pr", "1", "0"], [0, 0, 0] },
        { "a press the poll saw before the raw events told it", ["1p", "0r", "0"], [0, 0, 0] },
        { "a release whose press came before listening began", ["0r", "0"], [0, 0] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Only_clicks_no_poll_ever_showed_are_replayed_once_each(string what, string[] frames, int[] replayed)
    {
        var clicks = new MissedClicks();
        var seen = new List<int>();
        foreach (var frame in frames)
        {
            var down = frame[0] == '1';
            seen.Add(clicks.Frame(down));
            foreach (var raw in frame[1..])
                clicks.Raw(raw == 'p', down);
        }
        Assert.True(replayed.SequenceEqual(seen), $"{what}: replayed {string.Join(", ", seen)}");
    }
}
