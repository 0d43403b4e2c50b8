/*
 * Checks how clearing and choosing levels changes the stored progress. Level numbers run from 1 to
 * 100 across the modes, while each mode's counter and the displayed text count from 1 within the
 * mode. The tests set Mode and CurrentLevel in PlayerState first, because UnlockNextLevel and
 * CurrentLevelText take no arguments and work from those values.
 */
using Curbside.Platform.Storage;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Progression;

[Collection("Engine")]
public sealed class LevelProgressTests : PrefsFixture
{
    /// <summary>
    /// NIGHT starts after level 20, so level 21 is its level 1 and moves the counter from 1 to 2.
    /// TIME covers 41 to 70, so level 70 is its level 30 and moves the counter to 31, one past its
    /// last level.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, 5, 6)]      // the highest unlocked DAY level advances its counter
    [InlineData(1, 3, 6, 6, 6)]      // a replay of an earlier level changes nothing
    [InlineData(1, 9, 6, 6, 6)]      // a level above the counter changes nothing
    [InlineData(3, 21, null, 1, 2)]  // NIGHT counts within the mode; absent counter reads 1
    [InlineData(4, 70, 30, 30, 31)]  // the last TIME level takes the counter past the level count
    [InlineData(5, 71, 1, 1, 2)]
    public void Clearing_a_level_advances_its_modes_counter_only_from_the_top(int mode, int level, int? stored, int before, int after)
    {
        var counter = LevelModes.ByCode(mode)!.Counter!.Value;
        if (stored is { } value)
            counter.Set(value);
        PlayerState.Mode.Set(mode);
        PlayerState.CurrentLevel.Set(level);

        // The counter has to be read before UnlockNextLevel, which writes it.
        Assert.Equal(before, counter.Get());
        Assert.Equal(after != before, LevelProgress.UnlockNextLevel());
        Assert.Equal(after, counter.Get());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(7)]
    public void Practice_and_unknown_modes_unlock_nothing(int mode)
    {
        PlayerState.Mode.Set(mode);
        PlayerState.CurrentLevel.Set(1);

        Assert.False(LevelProgress.UnlockNextLevel());
        Assert.All(LevelModes.Numbered, m => Assert.Equal(1, LevelProgress.UnlockedInMode(m)));
        Assert.Equal(4L, DriverRank.ProgressCount());
    }

    [Theory]
    [InlineData(71, 5, "1")]
    [InlineData(40, 3, "20")]
    [InlineData(45, 4, "5")]
    [InlineData(12, 1, "12")]
    [InlineData(33, 2, "33")]
    public void The_level_text_counts_within_the_mode_except_in_practice(int level, int mode, string text)
    {
        PlayerState.CurrentLevel.Set(level);
        PlayerState.Mode.Set(mode);

        Assert.Equal(text, LevelProgress.CurrentLevelText());
    }

    [Theory]
    [InlineData(45, 4)]
    [InlineData(20, 1)]
    [InlineData(21, 3)]
    [InlineData(100, 5)]
    [InlineData(101, 9)]
    [InlineData(0, 9)]
    [InlineData(-3, 9)]
    public void Choosing_a_level_stores_it_and_its_mode_and_keeps_the_mode_outside_the_range(int level, int mode)
    {
        // Mode 9 lies outside the modes Choose assigns here, so finding it afterwards shows that
        // the mode was left alone.
        PlayerState.Mode.Set(9);

        LevelProgress.Choose(level);

        Assert.Equal((level, mode), (PlayerState.CurrentLevel.Get(), PlayerState.Mode.Get()));
    }

    [Fact]
    public void The_level_list_opens_as_many_buttons_as_it_has_cleared()
    {
        PlayerState.LevelClear.Set(3);

        // Button indexes start at 0, so three cleared levels open indexes 0, 1 and 2.
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(LevelProgress.IsOpenInLevelList));
        Assert.Equal([20, 40, 70, 100], Enumerable.Range(1, 100).Where(LevelModes.IsLastOfMode));
    }
}
