namespace Curbside.Desktop.Rendering;

/// <summary>
/// Which cameras that draw into textures or small parts of the window (mirrors, the reversing camera) draw in a frame:
/// they take turns, one a frame, so a cockpit reversing with its three mirrors, the reversing camera and the mirror
/// over the view draws the scene twice a frame rather than six times; a lone picture draws every other frame. A mirror is seen at a glance, and at the frame rates of driving
/// each is still drawn some thirty times a second or more. One with no picture yet draws at once.
/// </summary>
static class PictureTurns
{
    /// <summary>Fewest frames between two drawings of the same picture.</summary>
    public const int ShortestPeriod = 2;

    /// <summary>Frames between two drawings of the same picture when <paramref name="count"/> cameras draw into textures.</summary>
    public static int Period(int count) => Math.Max(ShortestPeriod, count);

    /// <summary>Whether the <paramref name="index"/>-th of <paramref name="count"/> cameras drawing into textures draws in frame <paramref name="frame"/>.</summary>
    public static bool Due(int index, int count, int frame, bool hasPicture) => !hasPicture || (index + frame) % Period(count) == 0;
}
