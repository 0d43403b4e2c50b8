using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Menus;

/// <summary>The motions of the panel menu: main menu, garage, modes, levels, rate us, ranks and the message pop-up.</summary>
public sealed partial class AnimationManager
{
    /// <summary>Seconds of each step of the main menu's opening.</summary>
    public const float MainMenuStep = 0.3f;

    /// <summary>Seconds the main menu's opening lasts.</summary>
    public const float MainMenuLength = 2.9f;

    /// <summary>Seconds of each step of the garage's motions.</summary>
    public const float GarageStep = 0.5f;

    /// <summary>Seconds of each mode button's slide and the gap between their starts.</summary>
    public const float ModeStep = 0.35f;

    /// <summary>Seconds of each step of the levels, rate-us, ranks and pop-up motions.</summary>
    public const float PanelStep = 0.5f;

    /// <summary>Seconds of a pop-up's closing.</summary>
    public const float PopUpClose = 0.35f;

    /// <summary>The bar along the top of the main menu.</summary>
    public RectTransform? UpBar { get; set; }

    /// <summary>The quit button.</summary>
    public RectTransform? ExitButton { get; set; }

    /// <summary>The player's name.</summary>
    public RectTransform? GuestButton { get; set; }

    /// <summary>The rank badge and bar.</summary>
    public RectTransform? RanksBar { get; set; }

    /// <summary>The bar along the bottom of the main menu.</summary>
    public RectTransform? DownBar { get; set; }

    /// <summary>The more-games button.</summary>
    public RectTransform? MoreButton { get; set; }

    /// <summary>The settings button.</summary>
    public RectTransform? SettingsButton { get; set; }

    /// <summary>The share button.</summary>
    public RectTransform? ShareButton { get; set; }

    /// <summary>The rate-us button.</summary>
    public RectTransform? RateUsButton { get; set; }

    /// <summary>The free-coins button of the main menu, which also grows from nothing.</summary>
    public RectTransform? GetFreeCoinsButton { get; set; }

    /// <summary>The garage button.</summary>
    public RectTransform? GaradgeBar { get; set; }

    /// <summary>The paint swatches.</summary>
    public RectTransform? ColorsPanel { get; set; }

    /// <summary>The prices over the swatches.</summary>
    public RectTransform? ColorsLocksPanel { get; set; }

    /// <summary>The button that buys the previewed paint.</summary>
    public RectTransform? ApplyColorsButton { get; set; }

    /// <summary>The garage's more-games tile.</summary>
    public RectTransform? GameAd { get; set; }

    /// <summary>The garage's next-car arrow.</summary>
    public RectTransform? NextButton { get; set; }

    /// <summary>The garage's previous-car arrow.</summary>
    public RectTransform? PreviousButton { get; set; }

    /// <summary>The garage's free-coins button.</summary>
    public RectTransform? GetFreeCoinsButtonGaradge { get; set; }

    /// <summary>The TIME mode button.</summary>
    public RectTransform? TimerMode { get; set; }

    /// <summary>The NO HIT mode button.</summary>
    public RectTransform? ChallengeModeMode { get; set; }

    /// <summary>The NIGHT mode button.</summary>
    public RectTransform? NightMode { get; set; }

    /// <summary>The DAY mode button.</summary>
    public RectTransform? ClassicMode { get; set; }

    /// <summary>The practice button.</summary>
    public RectTransform? MissionsMode { get; set; }

    /// <summary>The chapter pages of the levels panel.</summary>
    public RectTransform? Chapters { get; set; }

    /// <summary>The first tile beside the chapters.</summary>
    public RectTransform? GameAd1 { get; set; }

    /// <summary>The second tile beside the chapters.</summary>
    public RectTransform? GameAd2 { get; set; }

    /// <summary>The card of the message pop-up.</summary>
    public RectTransform? PopUpPanel { get; set; }

    /// <summary>The backdrop of the rate-us panel.</summary>
    public Image? RateUsPanelBG { get; set; }

    /// <summary>The card of the rate-us panel.</summary>
    public RectTransform? RateUsPanel { get; set; }

    /// <summary>The row of stars.</summary>
    public RectTransform? Stars { get; set; }

    /// <summary>The backdrop of the ranks panel.</summary>
    public Image? RanksPanelBG { get; set; }

    /// <summary>The card of the ranks panel.</summary>
    public RectTransform? RanksPanel { get; set; }

    /// <summary>The modes panel, which the closing of the levels panel opens again.</summary>
    public GameObject? ModesPanelObject { get; set; }

    /// <summary>Opens the main menu: its bars and buttons slide in one after another over 2.9 s; closing does nothing.</summary>
    public void MainMenuAnimation(bool show, GameObject panel)
    {
        if (!show)
            return;
        panel.SetActive(true);
        var s = Restart(nameof(MainMenuAnimation));
        At(s, 0f, Slide(UpBar, MainMenuStep));
        At(s, 0.3f, Slide(ExitButton, MainMenuStep));
        At(s, 0.6f, Slide(GuestButton, MainMenuStep));
        At(s, 0.9f, Slide(RanksBar, MainMenuStep));
        At(s, 1.2f, Slide(DownBar, MainMenuStep));
        At(s, 1.5f, Slide(MoreButton, MainMenuStep));
        At(s, 1.5f, Slide(SettingsButton, MainMenuStep));
        At(s, 1.8f, Slide(ShareButton, MainMenuStep));
        At(s, 1.8f, Slide(RateUsButton, MainMenuStep));
        At(s, 2.1f, Slide(GetFreeCoinsButton, MainMenuStep, Ease.OutBounce));
        At(s, 2.1f, ScaleTo(GetFreeCoinsButton, 1f, 0.5f));
        At(s, 2.6f, Slide(GaradgeBar, MainMenuStep));
    }

    /// <summary>Opens the garage (swatches, arrows, then the free-coins button) or sends its parts off to the sides and hides it.</summary>
    public void GaradgePanelAnimation(bool show, GameObject panel)
    {
        var s = Restart(nameof(GaradgePanelAnimation));
        if (show)
        {
            panel.SetActive(true);
            foreach (var part in (ReadOnlySpan<RectTransform?>)[ColorsPanel, ColorsLocksPanel, ApplyColorsButton, GameAd])
                At(s, 0f, Slide(part, GarageStep));
            At(s, 0.5f, Slide(NextButton, GarageStep, Ease.OutBounce));
            At(s, 0.5f, Slide(PreviousButton, GarageStep, Ease.OutBounce));
            At(s, 1.0f, Slide(GetFreeCoinsButtonGaradge, GarageStep));
            return;
        }
        foreach (var part in (ReadOnlySpan<RectTransform?>)[ColorsPanel, ColorsLocksPanel, ApplyColorsButton, GameAd, NextButton, GetFreeCoinsButtonGaradge])
            At(s, 0f, MoveTo(part, Flat(rightVector), GarageStep));
        At(s, 0f, MoveTo(PreviousButton, Flat(leftVector), GarageStep));
        s.InsertCallback(GarageStep, () => SetObjectFalse(panel));
    }

    /// <summary>Opens the modes panel (its five buttons slide in 0.35 s apart) or sends them off and hides it at 1 s.</summary>
    public void ModesPanelAnimation(bool show, GameObject panel)
    {
        var s = Restart(nameof(ModesPanelAnimation));
        if (show)
        {
            panel.SetActive(true);
            At(s, 0f, Slide(TimerMode, ModeStep));
            At(s, 0.35f, Slide(ChallengeModeMode, ModeStep));
            At(s, 0.7f, Slide(NightMode, ModeStep));
            At(s, 1.05f, Slide(ClassicMode, ModeStep));
            At(s, 1.4f, Slide(MissionsMode, ModeStep));
            return;
        }
        At(s, 0f, MoveTo(ClassicMode, ClassicModeOut, PanelStep));
        At(s, 0f, MoveTo(TimerMode, Flat(rightVector), PanelStep));
        At(s, 0f, MoveTo(ChallengeModeMode, Flat(rightVector), PanelStep));
        At(s, 0f, MoveTo(NightMode, Flat(downVector), PanelStep));
        At(s, 0.5f, MoveTo(MissionsMode, Flat(downVector), PanelStep));
        s.InsertCallback(1f, () => SetObjectFalse(panel));
    }

    /// <summary>
    /// Opens the levels panel (the chapters pop up, then the tiles slide in; the caller shows the panel) or closes it:
    /// tiles out, chapters shrink, then the levels panel hides and the modes panel opens again.
    /// </summary>
    public void LevelsPanelAnimation(bool show, GameObject panel)
    {
        var s = Restart(nameof(LevelsPanelAnimation));
        if (show)
        {
            At(s, 0f, ScaleTo(Chapters, 1f, PanelStep, Ease.OutBack));
            At(s, 0.5f, Slide(GameAd1, PanelStep));
            At(s, 0.5f, Slide(GameAd2, PanelStep));
            return;
        }
        At(s, 0f, MoveTo(GameAd1, Flat(rightVector), PanelStep));
        At(s, 0f, MoveTo(GameAd2, Flat(rightVector), PanelStep));
        At(s, 0.5f, ScaleTo(Chapters, 0f, PanelStep));
        s.InsertCallback(1f, () => closelevelopenmodes(panel));
    }

    /// <summary>The end of the levels panel's closing: hides it and opens the modes panel again.</summary>
    public void closelevelopenmodes(GameObject panel)
    {
        SetObjectFalse(panel);
        if (ModesPanelObject is { } modes)
            ModesPanelAnimation(true, modes);
    }

    /// <summary>Opens the rate-us panel (backdrop and card, then the stars) or closes it the same way and hides it at 1 s.</summary>
    public void RateUsPanelAnimation(bool show, GameObject panel)
    {
        var s = Restart(nameof(RateUsPanelAnimation));
        if (show)
            panel.SetActive(true);
        At(s, 0f, FadeTo(RateUsPanelBG, show ? FadeInAlpha : 0f, PanelStep));
        At(s, 0f, ScaleTo(RateUsPanel, show ? 1f : 0f, PanelStep));
        At(s, 0.5f, ScaleTo(Stars, show ? 1f : 0f, PanelStep));
        if (!show)
            s.InsertCallback(1f, () => SetObjectFalse(panel));
    }

    /// <summary>Opens the ranks panel to 1.208 times its size over its backdrop, or shrinks it away and hides it at 0.5 s.</summary>
    public void RanksPanelAnimation(bool show, GameObject panel)
    {
        var s = Restart(nameof(RanksPanelAnimation));
        if (show)
            panel.SetActive(true);
        At(s, 0f, FadeTo(RanksPanelBG, show ? 1f : 0f, PanelStep));
        At(s, 0f, ScaleTo(RanksPanel, show ? RanksPanelScale : 0f, PanelStep));
        if (!show)
            s.InsertCallback(PanelStep, () => SetObjectFalse(panel));
    }

    /// <summary>Opens or closes the panel menu's message pop-up.</summary>
    public void PopUpPanelAnimation(bool show, GameObject panel) => PopUp(nameof(PopUpPanelAnimation), PopUpPanel, show, panel);

    /// <summary>A pop-up slides home and grows (0.5 s), or flies up and shrinks (0.35 s) and hides its panel.</summary>
    void PopUp(string operation, RectTransform? element, bool show, GameObject panel)
    {
        var s = Restart(operation);
        if (show)
        {
            panel.SetActive(true);
            At(s, 0f, Slide(element, PanelStep, Ease.OutBack));
            At(s, 0f, ScaleTo(element, 1f, PanelStep, Ease.OutBack));
            return;
        }
        At(s, 0f, MoveTo(element, Flat(upVector), PopUpClose, Ease.OutBack));
        At(s, 0f, ScaleTo(element, 0f, PopUpClose, Ease.OutBack));
        s.InsertCallback(PopUpClose, () => SetObjectFalse(panel));
    }

    static void At(Sequence sequence, float time, Tween? tween)
    {
        if (tween is not null)
            sequence.Insert(time, tween);
    }
}
