/*
 * Checks the limits on the stored coin and cash balances. Each test sets a balance in PlayerState,
 * changes it through Wallet.Coins or CashManager, and reads it back. Coins may be spent to exactly
 * zero, but cash may not.
 */
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Progression;

[Collection("Engine")]
public sealed class WalletTests : PrefsFixture
{
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Credits_stop_at_the_largest_balance(int balance, int amount, int after)
    {
        PlayerState.Coins.Set(balance);

        Assert.True(Wallet.Coins.Credit(amount));
        Assert.Equal(after, PlayerState.Coins.Get());
    }

    /// <summary>
    /// 1,073,741,824 is 2^30; its double is one more than an int can hold, so the balance stops at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(350, 700)]
    [InlineData(0, 0)]
    [InlineData(1_073_741_824, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Doubling_doubles_the_whole_balance_and_never_wraps(int balance, int after)
    {
        PlayerState.Coins.Set(balance);

        Wallet.Coins.Double();

        Assert.Equal(after, PlayerState.Coins.Get());
    }

    /// <summary>
    /// An unset balance reads as 0. A price equal to the balance is paid, and a negative price is
    /// refused, since charging it would add coins.
    /// </summary>
    [Theory]
    [InlineData(null, 100, false, 0)]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(2500, 2000, true, 500)]
    [InlineData(50, -10, false, 50)]
    public void A_charge_happens_only_when_the_balance_covers_it(int? balance, int price, bool paid, int after)
    {
        if (balance is { } value)
            PlayerState.Coins.Set(value);

        Assert.Equal(paid, Wallet.Coins.TryCharge(price));
        Assert.Equal(after, PlayerState.Coins.Get());
    }

    [Fact]
    public void A_negative_credit_is_refused_and_the_balance_kept()
    {
        PlayerState.Coins.Set(40);

        Assert.False(Wallet.Coins.Credit(-100));
        Assert.Equal(40, PlayerState.Coins.Get());
    }

    /// <summary>
    /// A debit that would leave zero or less is refused whole: 30 minus 30 keeps 30, while 31 minus
    /// 30 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 30)]
    [InlineData(31, 30, 1)]
    [InlineData(10, 30, 10)]
    public void Cash_is_never_spent_down_to_zero(int cash, int debit, int after)
    {
        PlayerState.Cash.Set(cash);
        var manager = new CashManager();

        manager.CashDebit(debit);

        Assert.Equal(after, manager.CheckCash());
        Assert.Equal(0, PlayerState.Coins.Get());
    }
}
