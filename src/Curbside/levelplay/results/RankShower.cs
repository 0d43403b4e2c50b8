using System.Globalization;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.LevelPlay.Results;

/// <summary>
/// The rank on the cleared panel: the rank reached and the next one, the bar between them, and a notice when the
/// level just cleared raised the rank (from level 19 on), or the halfway hint on level 9 before the data form.
/// </summary>
public sealed class RankShower : Component
{
    /// <summary>Seconds the bar takes to fill.</summary>
    public const float FillSeconds = 1.5f;

    /// <summary>What the bar shows when the rank has just been reached, so a sliver stays visible.</summary>
    public const float EmptyBar = 0.01f;

    /// <summary>The hint shown on level 9 before the player's data was asked for.</summary>
    public const string HalfwayHint = "WOW ! You're halfway in unlocking A new CAR. You can check your progress from the Main Menu by clicking on Your rank Bar on the Upper Left Corner";

    /// <summary>The live display.</summary>
    public static RankShower? instance { get; private set; }

    /// <summary>The rank reached.</summary>
    public Text? currentRank;

    /// <summary>The rank after it ("MAX" past the last).</summary>
    public Text? nextRank;

    /// <summary>The bar toward the next rank.</summary>
    public Image? rankfillbar;

    /// <summary>The notice.</summary>
    public GameObject? RewardPopUpPanel;

    /// <summary>The notice's words.</summary>
    public Text? RewardPopupsaying;

    /// <summary>The rank at the level's start, less one.</summary>
    public int oldrank;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        RewardPopUpPanel?.SetActive(false);
        oldrank = DriverRank.Current() - 1;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Shows the rank with the level just cleared counted, and the notice when it calls for one.</summary>
    public void SetRankPanel()
    {
        var progress = DriverRank.ProgressCount();
        var rank = DriverRank.RankOf(progress);
        var fraction = DriverRank.BarFraction(progress);
        if (currentRank is not null)
            currentRank.Value = rank.ToString(CultureInfo.InvariantCulture);
        if (nextRank is not null)
            nextRank.Value = rank < DriverRank.MaxRank ? (rank + 1).ToString(CultureInfo.InvariantCulture) : "MAX";
        if (rankfillbar is not null)
        {
            rankfillbar.FillAmount = 0f;
            rankfillbar.TweenFillAmount(fraction > 0f ? fraction : EmptyBar, FillSeconds);
        }
        var level = PlayerState.CurrentLevel.Get();
        if (level > 18 && rank != oldrank + 1)
        {
            if (RewardPopupsaying is not null)
                RewardPopupsaying.Value = $"Rank up! You are now a rank {rank} driver. Claim its coins in the menu.";
            RewardPopUpPanel?.SetActive(true);
            return;
        }
        if (level == 9 && !PlayerState.FirstTime.Exists)
        {
            if (RewardPopupsaying is not null)
                RewardPopupsaying.Value = HalfwayHint;
            RewardPopUpPanel?.SetActive(true);
        }
    }
}
