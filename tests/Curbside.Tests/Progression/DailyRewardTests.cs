/*
 * Checks when the daily reward falls due and what a claim does, using a settable clock and a
 * seeded Random so that runs repeat. A test may store a last claim in PlayerState, then calls
 * Evaluate on a new DailyReward and reads the outcome from that object or from the stored
 * preferences. Evaluate runs before Claim, and the claim time is stored as a decimal string of
 * ticks.
 */
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Progression;

[Collection("Engine")]
public sealed class DailyRewardTests : PrefsFixture
{
    const long Now = 638_000_000_000_000_000L;
    const long TicksPerMs = 10_000L;
    const long Day = 86_400_000L * TicksPerMs;

    sealed class FixedClock(long ticks) : ILocalClock
    {
        public long NowTicks { get; set; } = ticks;
    }

    [Theory]
    [InlineData("first run", null, true)]
    [InlineData("23:59:59 ago", Now - Day + 1000 * TicksPerMs, false)]
    [InlineData("exactly 24 h ago", Now - Day, false)]
    [InlineData("24 h + 1 ms ago", Now - Day - TicksPerMs, true)]
    [InlineData("clock set back", Now + Day, true)]
    public void A_reward_becomes_due_only_after_more_than_a_full_day(string when, long? lastClaim, bool due)
    {
        // A null last claim leaves the key unset, so the closing Exists check passes only if
        // Evaluate stores a date itself.
        if (lastClaim is { } ticks)
            PlayerState.LastRewardDate.Set(ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));

        new DailyReward(new FixedClock(Now), new Random(1)).Evaluate();

        Assert.True(due == PlayerState.GiveReward.Exists, when);
        Assert.True(PlayerState.LastRewardDate.Exists, when);
    }

    [Fact]
    public void An_unreadable_last_claim_counts_as_never_claimed()
    {
        PlayerState.LastRewardDate.Set("abc");

        var reward = new DailyReward(new FixedClock(Now), new Random(1));
        reward.Evaluate();

        Assert.Equal(0UL, reward.LastDate);
        Assert.True(reward.IsDue);
    }

    [Fact]
    public void A_claim_pays_once_into_cash_and_the_next_day_pays_again()
    {
        var clock = new FixedClock(Now);
        var reward = new DailyReward(clock, new Random(7));
        reward.Evaluate();

        var first = reward.Claim();
        var second = reward.Claim();

        Assert.InRange(first!.Value, 30, 59);
        // The first claim has already turned the stored flag to "false", so nothing is left to
        // pay.
        Assert.Null(second);
        Assert.Equal((first.Value, 0), (PlayerState.Cash.Get(), PlayerState.Coins.Get()));
        Assert.Equal(("false", Now.ToString(System.Globalization.CultureInfo.InvariantCulture)), (PlayerState.GiveReward.Get(), PlayerState.LastRewardDate.Get()));

        // Exactly 24 hours is not yet due, hence the extra millisecond.
        clock.NowTicks += Day + TicksPerMs;
        var nextDay = new DailyReward(clock, new Random(7));
        nextDay.Evaluate();
        Assert.NotNull(nextDay.Claim());
        Assert.Equal($"Congratulation you got 42 Cash", DailyReward.Message(42));
    }
}
