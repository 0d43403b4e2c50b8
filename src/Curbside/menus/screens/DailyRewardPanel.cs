/*
 * Shows the cash balance and the state of the daily reward. Build lays out the page and attaches
 * this component to it with references to the claim button and the two changing labels. Update
 * then polls Wallet and RewardManager, and rewrites a label only when its number differs from the
 * one last shown.
 */
using System.Globalization;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The daily task page: the cash balance, the claim button (usable while a reward is due) and when the next one comes.</summary>
public sealed class DailyRewardPanel : Component
{
    Button? claim;
    Text? cash;
    Text? status;
    /// <summary>
    /// No balance of zero or more equals -1, so even an empty wallet is written on the first pass.
    /// </summary>
    int shownCash = -1;
    /// <summary>
    /// Starts at -2 because -1 already means that there is no countdown to show; the first Update
    /// therefore always writes the status.
    /// </summary>
    long shownMinutes = -2;

    /// <summary>Builds the page, <paramref name="width"/> wide.</summary>
    public static Column Build(float width)
    {
        var cash = Widget.Label(string.Empty, Theme.Fonts.Title, 300f);
        var status = Widget.Label(string.Empty, Theme.Fonts.Note, width);
        // The manager is looked up at each click, so the page can be built before one exists; a
        // click without one does nothing.
        var claim = ScreenParts.Button("Claim", Theme.Buttons.Primary, () => RewardManager.Instance?.Claim());
        var page = new Column(Theme.Gap.Medium, name: "Daily task page")
        {
            Widget.Label("Daily reward", Theme.Fonts.Heading),
            Widget.Label("Come back every day for a little cash.", Theme.Fonts.Note),
            new Row(Theme.Gap.Medium) { Widget.Label("Cash", Theme.Fonts.Body, 120f), cash },
            claim.Aligned(Align.Start),
            status,
        };
        var panel = page.Rect.GameObject.AddComponent<DailyRewardPanel>();
        panel.claim = claim;
        panel.cash = cash;
        panel.status = status;
        return page;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var balance = Wallet.Cash.Balance;
        if (cash is not null && balance != shownCash)
        {
            shownCash = balance;
            cash.Value = balance.ToString(CultureInfo.InvariantCulture);
        }
        var reward = RewardManager.Instance?.Reward;
        // With no reward object this is false, which keeps the claim button disabled.
        var due = reward?.IsDue == true;
        if (claim is not null)
            claim.Interactable = due;
        // Seconds are rounded up to whole minutes, so 61 seconds left counts as 2, and a negative
        // remainder counts as 0. The text then splits the total: 125 minutes reads as 2 h 5 min.
        var minutes = due || reward is null ? -1 : (long)Math.Ceiling(Math.Max(0.0, reward.RemainingSeconds()) / 60.0);
        if (status is null || minutes == shownMinutes)
            return;
        shownMinutes = minutes;
        status.Value = minutes < 0
            ? (due ? "Your reward is ready." : string.Empty)
            : $"Next reward in {(minutes / 60).ToString(CultureInfo.InvariantCulture)} h {(minutes % 60).ToString(CultureInfo.InvariantCulture)} min";
    }
}
