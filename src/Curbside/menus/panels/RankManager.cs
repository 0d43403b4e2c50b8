using System.Globalization;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>
/// The rank panel of the main menu: the current rank's badge and number, the bar toward the next rank, a row of nine
/// rank positions with bars between them, and a reward button for each rank from 2 to 9 that pays coins once.
/// </summary>
public sealed class RankManager : Component
{
    /// <summary>Seconds the bar toward the next rank takes to fill.</summary>
    public const float FillSeconds = 1.5f;

    /// <summary>The live rank panel.</summary>
    public static RankManager? instance { get; private set; }

    /// <summary>The current rank's badge.</summary>
    public Image? currentRank { get; set; }

    /// <summary>The current rank's number.</summary>
    public Text? rankText { get; set; }

    /// <summary>The bar toward the next rank.</summary>
    public Image? fillingbar { get; set; }

    /// <summary>The badge colours of ranks 1 to 9.</summary>
    public IReadOnlyList<Color> rankimages { get; set; } = [];

    /// <summary>The dull badge of each rank position.</summary>
    public IReadOnlyList<GameObject> RanksDull { get; set; } = [];

    /// <summary>The shining badge of each rank position.</summary>
    public IReadOnlyList<GameObject> RanksShine { get; set; } = [];

    /// <summary>The current-rank marker of each position.</summary>
    public IReadOnlyList<GameObject> CurrentRankSprite { get; set; } = [];

    /// <summary>The cover of each position's reward button.</summary>
    public IReadOnlyList<GameObject> RanksRewardsButtons { get; set; } = [];

    /// <summary>The reward buttons of ranks 2 to 9.</summary>
    public IReadOnlyList<Button> RanksRewardsButtonsReal { get; set; } = [];

    /// <summary>The bars between neighbouring positions.</summary>
    public IReadOnlyList<Image> Rankfillbar { get; set; } = [];

    /// <inheritdoc/>
    protected override void Start()
    {
        instance = this;
        SetRank(DriverRank.Current());
        if (fillingbar is not null)
            fillingbar.FillAmount = 0f;
        SetRankPanel();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Fills the bar toward the next rank and shows rank <paramref name="rank"/> (1–9) on the badge.</summary>
    public void SetRank(int rank)
    {
        var progress = DriverRank.ProgressCount();
        fillingbar?.TweenFillAmount(DriverRank.BarFraction(progress), FillSeconds);
        if (rank < 1 || rank > DriverRank.MaxRank)
            return;
        if (currentRank is not null && rank - 1 < rankimages.Count)
            currentRank.Color = rankimages[rank - 1];
        if (rankText is not null)
            rankText.Value = rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shines the positions reached, marks the current one, uncovers its reward button and fills the bars.</summary>
    public void SetRankPanel()
    {
        var progress = DriverRank.ProgressCount();
        var reached = DriverRank.PositionsReached(progress);
        var fullBars = DriverRank.FullBars(progress);
        for (var k = 0; k < reached; k++)
        {
            At(RanksDull, k)?.SetActive(false);
            At(RanksShine, k)?.SetActive(true);
        }
        At(RanksRewardsButtons, reached)?.SetActive(false);
        for (var k = 0; k < Rankfillbar.Count; k++)
        {
            if (k < fullBars)
                Rankfillbar[k].FillAmount = 1f;
            else if (k == fullBars)
                Rankfillbar[k].FillAmount = DriverRank.BarFraction(progress);
        }
        for (var k = 0; k < CurrentRankSprite.Count; k++)
            CurrentRankSprite[k].SetActive(k == reached);
    }

    /// <summary>Claims the reward of rank <paramref name="rank"/> (2–9): the button stops working, the coins are paid and the claim is stored.</summary>
    public void GetReward(int rank)
    {
        if (!DriverRank.HasReward(rank))
            return;
        if (rank - 2 < RanksRewardsButtonsReal.Count)
            RanksRewardsButtonsReal[rank - 2].Interactable = false;
        MainManager.instacne?.ShowMessage(DriverRank.RewardMessage(rank));
        if (MainManager.instacne is { } main)
            main.BuyCoins(DriverRank.RewardCoins(rank));
        else
            Wallet.Coins.Credit(DriverRank.RewardCoins(rank));
        PlayerState.RecievedReward.Set(rank - 1);
    }

    static T? At<T>(IReadOnlyList<T> items, int index) where T : class => index >= 0 && index < items.Count ? items[index] : null;
}
