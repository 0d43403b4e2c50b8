using Curbside.Platform.Diagnostics;
using Curbside.State;

namespace Curbside.Progression;

/// <summary>
/// The stored level choice and the per-mode unlock counters: what the menus write before a level and what
/// clearing a level advances. Every front end and the gameplay scene go through here.
/// </summary>
public static class LevelProgress
{
    /// <summary>Stores the mode that owns <paramref name="globalLevel"/>; a number outside 1..100 leaves "Mode" as it is.</summary>
    public static void SetMode(int globalLevel)
    {
        if (LevelModes.OfLevel(globalLevel) is not { } mode)
            return;
        PlayerState.Mode.Set(mode.Code);
    }

    /// <summary>Stores <paramref name="globalLevel"/> as the level to play, and its mode.</summary>
    public static void Choose(int globalLevel)
    {
        PlayerState.CurrentLevel.Set(globalLevel);
        SetMode(globalLevel);
    }

    /// <summary>The number of the current level as the level text shows it.</summary>
    public static string CurrentLevelText()
        => LevelModes.InModeNumber(PlayerState.CurrentLevel.Get(), PlayerState.Mode.Get()).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Advances the counter of the current mode when the cleared level is its highest unlocked one; replays,
    /// levels above the counter and practice change nothing. Returns whether the counter moved.
    /// </summary>
    public static bool UnlockNextLevel()
    {
        Log.Debug("Unlock Next Level Called");
        var level = PlayerState.CurrentLevel.Get();
        var modeCode = PlayerState.Mode.Get();
        Log.Debug($"MODE: {modeCode}");
        if (LevelModes.ByCode(modeCode) is not { Counter: { } counter } mode)
            return false;

        var inMode = level - mode.Offset;
        if (mode == LevelModes.NoHit)
            Log.Debug($"NO HIT MODE CURRENT LEVEL: {inMode}");
        var advanced = counter.Get() == inMode;
        if (advanced)
        {
            counter.Set(inMode + 1);
            if (mode == LevelModes.Night)
                Log.Debug("UNLOCKING NIGHT LEVEL");
        }
        Log.Debug($"Mode Name: {mode.Name}");
        return advanced;
    }

    /// <summary>Highest unlocked level of <paramref name="mode"/>, counted within the mode (1 when never played).</summary>
    public static int UnlockedInMode(LevelMode mode) => mode.Counter?.Get() ?? 1;

    /// <summary>Whether button <paramref name="index"/> (from 0) of the screen-stack menu's level list is open.</summary>
    public static bool IsOpenInLevelList(int index) => index < PlayerState.LevelClear.Get();
}
