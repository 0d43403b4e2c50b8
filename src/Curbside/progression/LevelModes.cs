using Curbside.State;

namespace Curbside.Progression;

/// <summary>The five modes and the lookups between mode codes and global level numbers.</summary>
public static class LevelModes
{
    /// <summary>Levels 1–20, by day.</summary>
    public static readonly LevelMode Day = new(1, "DAY", 1, 20, PlayerState.DayUnlockedLevels);

    /// <summary>The free practice course.</summary>
    public static readonly LevelMode Practice = new(2, "PRACTICE", 0, 0, null);

    /// <summary>Levels 21–40, in the dark.</summary>
    public static readonly LevelMode Night = new(3, "NIGHT", 21, 20, PlayerState.NightUnlockedLevels);

    /// <summary>Levels 41–70, against the clock.</summary>
    public static readonly LevelMode Time = new(4, "TIME", 41, 30, PlayerState.TimeUnlockedLevels);

    /// <summary>Levels 71–100, where one touch fails.</summary>
    public static readonly LevelMode NoHit = new(5, "NO HIT", 71, 30, PlayerState.NoHitUnlockedLevels);

    /// <summary>Every mode in code order.</summary>
    public static IReadOnlyList<LevelMode> All { get; } = [Day, Practice, Night, Time, NoHit];

    /// <summary>The four modes that own levels, in the order the game presents them.</summary>
    public static IReadOnlyList<LevelMode> Numbered { get; } = [Day, Night, Time, NoHit];

    /// <summary>Number of numbered levels over all modes.</summary>
    public const int LevelTotal = 100;

    /// <summary>The mode stored as <paramref name="code"/>, or null for a code no mode has.</summary>
    public static LevelMode? ByCode(int code)
    {
        foreach (var mode in All)
        {
            if (mode.Code == code)
                return mode;
        }
        return null;
    }

    /// <summary>The mode that owns global level <paramref name="globalLevel"/>, or null outside 1..100.</summary>
    public static LevelMode? OfLevel(int globalLevel)
    {
        foreach (var mode in Numbered)
        {
            if (mode.Owns(globalLevel))
                return mode;
        }
        return null;
    }

    /// <summary>
    /// The number a player sees for global level <paramref name="globalLevel"/> played in mode
    /// <paramref name="modeCode"/>: counted within the mode, or the global number in practice and unknown modes.
    /// </summary>
    public static int InModeNumber(int globalLevel, int modeCode) => globalLevel - (ByCode(modeCode)?.Offset ?? 0);

    /// <summary>Whether <paramref name="globalLevel"/> is the last level of its mode (no next level, no skip).</summary>
    public static bool IsLastOfMode(int globalLevel) => OfLevel(globalLevel) is { } mode && mode.LastLevel == globalLevel;
}
