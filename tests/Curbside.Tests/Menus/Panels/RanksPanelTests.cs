/*
 * Drives the menu through a PanelMenuHost and checks how the unlocked-level counters become a
 * rank, its bars and its rewards. A test stores its values in PlayerState, opens the menu and
 * reads the panel back through the static RankManager.instance. The values must be stored before
 * the open whose result is checked, and the instance is fetched again after a reopen.
 */
using Curbside.Menus.Panels;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Menus.Panels;

/// <summary>
/// PlayerState and RankManager.instance are static, so the shared collection keeps xUnit from
/// running these tests alongside other Engine classes.
/// </summary>
[Collection("Engine")]
public sealed class RanksPanelTests : IDisposable
{
    readonly PanelMenuHost menu = new();

    public void Dispose() => menu.Dispose();

    static void Counters(int day, int night, int time, int noHit)
    {
        PlayerState.DayUnlockedLevels.Set(day);
        PlayerState.NightUnlockedLevels.Set(night);
        PlayerState.TimeUnlockedLevels.Set(time);
        PlayerState.NoHitUnlockedLevels.Set(noHit);
    }

    [Fact]
    public void Twelve_unlocked_levels_make_rank_two_with_its_bar_at_a_fifth_and_its_reward_uncovered()
    {
        menu.Open();
        // The sum counts: 5 + 5 + 1 + 1 = 12 levels fill the first rank with ten and leave 2 / 10
        // = 0.2 of the second.
        Counters(5, 5, 1, 1);
        menu.Open();
        var ranks = RankManager.instance!;
        // The bar fills over time, so a reading taken before FillSeconds has passed could catch it
        // part way.
        menu.Seconds(RankManager.FillSeconds + 0.1f);

        Assert.Equal("2", ranks.rankText!.Value);
        Assert.Equal(0.2f, ranks.fillingbar!.FillAmount, 3);
        Assert.Equal([true, false], ranks.RanksShine.Take(2).Select(s => s.ActiveSelf));
        Assert.Equal(1, ranks.CurrentRankSprite.Count(m => m.ActiveSelf));
        Assert.True(ranks.CurrentRankSprite[1].ActiveSelf);
        Assert.False(ranks.RanksRewardsButtons[1].ActiveSelf);
        Assert.True(ranks.RanksRewardsButtons[2].ActiveSelf);
        Assert.Equal(1f, ranks.Rankfillbar[0].FillAmount);
        Assert.Equal(0.2f, ranks.Rankfillbar[1].FillAmount, 3);
    }

    [Fact]
    public void Claiming_a_reward_pays_once_says_so_and_stays_claimed_after_a_restart()
    {
        Counters(5, 5, 1, 1);
        menu.OpenPastIntro().Click("Skip");
        menu.Main.ShowRanksPanel(true);
        menu.Click("500");

        Assert.Equal(MainManager.StartingCoins + 500, Wallet.Coins.Balance);
        Assert.Equal("500 Coins Earned", menu.Main.PopUpText!.Value);
        Assert.Equal(1, PlayerState.RecievedReward.Get());
        var button = RankManager.instance!.RanksRewardsButtonsReal[0];
        Assert.False(button.Interactable);

        // Reopening shows that the claim comes back from the stored count of 1, which closes
        // button 0 and leaves button 1 open.
        menu.OpenPastIntro();
        Assert.False(RankManager.instance!.RanksRewardsButtonsReal[0].Interactable);
        Assert.True(RankManager.instance.RanksRewardsButtonsReal[1].Interactable);
    }

    [Fact]
    public void Ranks_without_a_reward_pay_nothing_and_a_stored_claim_count_past_the_buttons_is_taken_as_all()
    {
        PlayerState.RecievedReward.Set(50);
        menu.Open();
        var ranks = RankManager.instance!;
        Assert.All(ranks.RanksRewardsButtonsReal, b => Assert.False(b.Interactable));

        ranks.GetReward(1);
        ranks.GetReward(10);
        Assert.Equal(MainManager.StartingCoins, Wallet.Coins.Balance);
        Assert.Equal(50, PlayerState.RecievedReward.Get());
    }
}
