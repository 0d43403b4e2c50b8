namespace Curbside.Desktop.Rendering;

/// <summary>
/// Which cameras that draw into textures (mirrors, the reversing camera) draw in a frame: each every other frame,
/// half of them in one frame and half in the next, so a cockpit with its mirrors draws the scene two or three times
/// a frame rather than five. A mirror is seen at a glance, and at the frame rates of driving it still changes many
/// times a second. One with no picture yet draws at once.
/// </summary>
static class PictureTurns
{
    /// <summary>Frames between two drawings of the same picture.</summary>
    public const int Period = 2;

    /// <summary>Whether the <paramref name="index"/>-th camera drawing into a texture draws in frame <paramref name="frame"/>.</summary>
    public static bool Due(int index, int frame, bool hasPicture) => !hasPicture || (index + frame) % Period == 0;
}
