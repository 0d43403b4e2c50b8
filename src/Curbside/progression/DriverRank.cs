using Curbside.State;

namespace Curbside.Progression;

/// <summary>
/// The driver rank 1..9 that grows with the levels unlocked in all modes together, the bar toward the next
/// rank, and the coins each rank pays once. Nothing here is stored: it is worked out from the unlock counters.
/// </summary>
public static class DriverRank
{
    /// <summary>The highest rank.</summary>
    public const int MaxRank = 9;

    static readonly int[] RewardCoinsByRank = [0, 0, 500, 100, 1200, 1500, 2000, 2200, 2300, 2500];

    /// <summary>The sum of the four unlock counters (4 on a fresh install), wide enough that no stored values overflow it.</summary>
    public static long ProgressCount()
    {
        long sum = 0;
        foreach (var mode in LevelModes.Numbered)
            sum += LevelProgress.UnlockedInMode(mode);
        return sum;
    }

    /// <summary>The rank for progress count <paramref name="progress"/>: 1 below 10, then one more per ten, at most 9.</summary>
    public static int RankOf(long progress) => progress < 10 ? 1 : (int)Math.Min(progress / 10 + 1, MaxRank);

    /// <summary>How far the bar toward the next rank is filled, 0.0..0.9.</summary>
    public static float BarFraction(long progress) => (int)(((progress % 10) + 10) % 10) / 10f;

    /// <summary>Number of rank positions fully reached below the current one (the rank less one).</summary>
    public static int PositionsReached(long progress) => RankOf(progress) - 1;

    /// <summary>Number of full bars between positions: progress div 10, never negative.</summary>
    public static long FullBars(long progress) => Math.Max(progress / 10, 0);

    /// <summary>The player's rank now.</summary>
    public static int Current() => RankOf(ProgressCount());

    /// <summary>Whether rank <paramref name="rank"/> has a reward to claim (2..9).</summary>
    public static bool HasReward(int rank) => rank >= 2 && rank <= MaxRank;

    /// <summary>The coins rank <paramref name="rank"/> pays, 0 for a rank without a reward.</summary>
    public static int RewardCoins(int rank) => HasReward(rank) ? RewardCoinsByRank[rank] : 0;

    /// <summary>The notice shown when the reward of <paramref name="rank"/> is claimed.</summary>
    public static string RewardMessage(int rank) => $"{RewardCoins(rank)} Coins Earned";

    /// <summary>Number of rank rewards already claimed, as the reward buttons read it.</summary>
    public static int RewardsClaimed() => PlayerState.RecievedReward.Get();
}
