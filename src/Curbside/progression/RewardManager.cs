using Curbside.Platform.Objects;

namespace Curbside.Progression;

/// <summary>The menu's daily reward: decides at start whether a reward is due and pays it on a claim.</summary>
public sealed class RewardManager : Component
{
    /// <summary>The live reward controller.</summary>
    public static RewardManager? Instance { get; private set; }

    /// <summary>The clock the day is measured on; tests set their own before the scene starts.</summary>
    public ILocalClock Clock { get; set; } = new SystemLocalClock();

    /// <summary>Where the amounts come from; tests set a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Shows the congratulation line (the menu's short-message line).</summary>
    public Action<string>? ShowMessage { get; set; }

    /// <summary>The reward logic, ready once the scene has started.</summary>
    public DailyReward? Reward { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        Reward = new DailyReward(Clock, Random);
        Reward.Evaluate();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Claims the reward when it is due and tells the player what it paid.</summary>
    public void Claim()
    {
        if (Reward?.Claim() is not { } amount)
            return;
        ShowMessage?.Invoke(DailyReward.Message(amount));
    }
}
