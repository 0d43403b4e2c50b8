/*
 * Checks how DriverRank turns the unlocked-level counters into a rank, a progress bar and a coin
 * reward. ProgressCount sums the stored counters, and that sum feeds RankOf, PositionsReached and
 * BarFraction; Current reads the store directly.
 */
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Progression;

[Collection("Engine")]
public sealed class DriverRankTests : PrefsFixture
{
    /// <summary>
    /// Ten progress points make a rank, capped at 9, and the last digit fills the bar: 95 gives
    /// rank 9 and 0.5. The last case is 2^32 + 4, which would drop to 4 and rank 1 if cut to 32
    /// bits.
    /// </summary>
    [Theory]
    [InlineData(4L, 1, 0.4f, 0)]
    [InlineData(9L, 1, 0.9f, 0)]
    [InlineData(10L, 2, 0f, 1)]
    [InlineData(19L, 2, 0.9f, 1)]
    [InlineData(79L, 8, 0.9f, 7)]
    [InlineData(95L, 9, 0.5f, 8)]
    [InlineData(104L, 9, 0.4f, 8)]
    [InlineData(4_294_967_300L, 9, 0f, 8)]
    public void Rank_and_bar_follow_the_progress_count(long progress, int rank, float bar, int reached)
    {
        Assert.Equal((rank, reached), (DriverRank.RankOf(progress), DriverRank.PositionsReached(progress)));
        Assert.Equal(bar, DriverRank.BarFraction(progress), 5);
    }

    [Fact]
    public void The_progress_count_is_summed_wide_so_huge_counters_do_not_wrap()
    {
        PlayerState.DayUnlockedLevels.Set(int.MaxValue);
        PlayerState.NightUnlockedLevels.Set(int.MaxValue);
        PlayerState.TimeUnlockedLevels.Set(3);

        // The final 1 is the counter left unset, which reads as 1.
        Assert.Equal(2L * int.MaxValue + 3 + 1, DriverRank.ProgressCount());
        Assert.Equal(9, DriverRank.Current());
    }

    [Fact]
    public void A_fresh_player_is_rank_one_with_the_bar_at_four_tenths()
    {
        Assert.Equal((4L, 1), (DriverRank.ProgressCount(), DriverRank.Current()));
        Assert.Equal(0.4f, DriverRank.BarFraction(DriverRank.ProgressCount()), 5);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 500, true)]
    [InlineData(3, 100, true)]
    [InlineData(4, 1200, true)]
    [InlineData(9, 2500, true)]
    [InlineData(10, 0, false)]
    public void Each_rank_from_two_to_nine_pays_its_own_reward(int rank, int coins, bool hasReward)
    {
        Assert.Equal((coins, hasReward), (DriverRank.RewardCoins(rank), DriverRank.HasReward(rank)));
        if (hasReward)
            Assert.Equal($"{coins} Coins Earned", DriverRank.RewardMessage(rank));
    }
}
