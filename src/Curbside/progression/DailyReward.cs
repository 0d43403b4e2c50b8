using System.Globalization;
using Curbside.Platform.Diagnostics;
using Curbside.State;

namespace Curbside.Progression;

/// <summary>
/// Once a day the player may claim a little cash. Whether a reward is due is decided when the menu starts,
/// from the stored moment of the last claim; a claim pays once and starts the next day's wait.
/// </summary>
public sealed class DailyReward(ILocalClock clock, Random random)
{
    /// <summary>The wait between claims, in whole milliseconds.</summary>
    public const ulong WaitInMilliseconds = 86_400_000;

    /// <summary>Smallest amount a claim pays.</summary>
    public const int MinAmount = 30;

    /// <summary>Largest amount a claim pays.</summary>
    public const int MaxAmount = 59;

    /// <summary>The stored moment of the last claim, in ticks (0 when never claimed or unreadable).</summary>
    public ulong LastDate { get; private set; }

    /// <summary>The amount of the latest claim.</summary>
    public int Amount { get; private set; }

    /// <summary>Whether a claim would pay now.</summary>
    public bool IsDue => PlayerState.GiveReward.Get() == "true";

    /// <summary>Reads the last claim and marks the reward due when more than a full day has passed since.</summary>
    public void Evaluate()
    {
        LastDate = ReadLastDate();
        var elapsedMs = unchecked((ulong)clock.NowTicks - LastDate) / 10_000UL;
        if (elapsedMs > WaitInMilliseconds)
            PlayerState.GiveReward.Set("true");
    }

    /// <summary>Seconds until the next reward is due (negative once it is).</summary>
    public double RemainingSeconds()
    {
        var elapsedMs = unchecked((ulong)clock.NowTicks - LastDate) / 10_000UL;
        return ((double)WaitInMilliseconds - elapsedMs) / 1000.0;
    }

    /// <summary>Pays a random amount into the cash balance when a reward is due; returns the amount, or null when none was due.</summary>
    public int? Claim()
    {
        if (!IsDue)
        {
            Log.Info("Daily reward already claimed; nothing paid.");
            return null;
        }
        var now = clock.NowTicks;
        PlayerState.LastRewardDate.Set(now.ToString(CultureInfo.InvariantCulture));
        PlayerState.GiveReward.Set("false");
        LastDate = (ulong)now;
        Amount = random.Next(MinAmount, MaxAmount + 1);
        Wallet.Cash.Credit(Amount);
        return Amount;
    }

    /// <summary>The line shown after a claim of <paramref name="amount"/>.</summary>
    public static string Message(int amount) => $"Congratulation you got {amount} Cash";

    static ulong ReadLastDate()
    {
        if (!PlayerState.LastRewardDate.Exists)
        {
            PlayerState.LastRewardDate.Set("0");
            return 0;
        }
        var text = PlayerState.LastRewardDate.Get();
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks))
            return ticks;
        Log.Warning($"The last daily-reward date \"{text}\" is unreadable; the reward counts as never claimed.");
        return 0;
    }
}
