using Curbside.State;

namespace Curbside.Progression;

/// <summary>
/// One mode of play as the menus store it in "Mode": its code, the global level numbers it owns and the
/// counter of its highest unlocked level. Practice owns no levels and keeps no counter.
/// </summary>
public sealed record LevelMode(int Code, string Name, int FirstLevel, int LevelCount, IntPref? Counter)
{
    /// <summary>Global number of the mode's last level (0 for practice).</summary>
    public int LastLevel => LevelCount == 0 ? 0 : FirstLevel + LevelCount - 1;

    /// <summary>How much a global number exceeds its number within the mode.</summary>
    public int Offset => LevelCount == 0 ? 0 : FirstLevel - 1;

    /// <summary>Whether <paramref name="globalLevel"/> belongs to this mode.</summary>
    public bool Owns(int globalLevel) => LevelCount > 0 && globalLevel >= FirstLevel && globalLevel <= LastLevel;
}
