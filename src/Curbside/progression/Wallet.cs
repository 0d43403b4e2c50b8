using Curbside.Platform.Diagnostics;
using Curbside.State;

namespace Curbside.Progression;

/// <summary>
/// A balance kept in the preference store. Every credit, charge and doubling of the game's money passes
/// through one of these: the stored value is read, changed and written back at once, never wraps past the
/// largest 32-bit value and never goes below zero.
/// </summary>
public sealed class Wallet(IntPref balance)
{
    /// <summary>The coin balance that levels pay and the garage charges.</summary>
    public static Wallet Coins { get; } = new(PlayerState.Coins);

    /// <summary>The second balance that the daily reward pays.</summary>
    public static Wallet Cash { get; } = new(PlayerState.Cash);

    /// <summary>The stored balance (0 when absent).</summary>
    public int Balance => balance.Get();

    /// <summary>Whether the balance covers <paramref name="price"/>.</summary>
    public bool CanAfford(int price) => price >= 0 && Balance >= price;

    /// <summary>Adds <paramref name="amount"/>, stopping at the largest 32-bit value; a negative amount is refused.</summary>
    public bool Credit(int amount)
    {
        if (amount < 0)
        {
            Log.Warning($"A credit of {amount} to {balance.Key} was refused.");
            return false;
        }
        balance.Set(Saturate((long)Balance + amount));
        return true;
    }

    /// <summary>Takes <paramref name="price"/> when the balance covers it; returns whether it did.</summary>
    public bool TryCharge(int price)
    {
        if (!CanAfford(price))
            return false;
        balance.Set(Balance - price);
        return true;
    }

    /// <summary>Doubles the whole balance, stopping at the largest 32-bit value.</summary>
    public void Double() => balance.Set(Saturate(2L * Balance));

    /// <summary>Sets the balance outright (used where the game grants a fixed starting sum).</summary>
    public void Set(int value) => balance.Set(Saturate(value));

    static int Saturate(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);
}
