using Curbside.Platform.Objects;

namespace Curbside.Progression;

/// <summary>The menu's keeper of the "Cash" balance that the daily reward pays into.</summary>
public sealed class CashManager : Component
{
    /// <summary>The live keeper; the latest one created wins.</summary>
    public static CashManager? Instance { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The stored cash balance.</summary>
    public int CheckCash() => Wallet.Cash.Balance;

    /// <summary>Takes <paramref name="value"/> only when it is strictly less than the balance, so cash is never spent to zero.</summary>
    public void CashDebit(int value)
    {
        if (value < 0 || value >= Wallet.Cash.Balance)
            return;
        Wallet.Cash.TryCharge(value);
    }

    /// <summary>Adds <paramref name="value"/> to the cash balance.</summary>
    public void CashCredit(int value) => Wallet.Cash.Credit(value);
}
