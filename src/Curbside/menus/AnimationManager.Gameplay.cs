using Curbside.Controls;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Menus;

/// <summary>The motions of the driving scene: its pop-ups, the random-car offer and the level-won and level-failed panels.</summary>
public sealed partial class AnimationManager
{
    /// <summary>Seconds between the level-won stars, and of each star's bounce.</summary>
    public const float StarStep = 0.5f;

    /// <summary>Seconds of each grey badge's slide on the level-won panel.</summary>
    public const float GreyStep = 0.25f;

    /// <summary>Seconds the level-won buttons take to grow.</summary>
    public const float ResultButtonsTime = 1f;

    /// <summary>The size the level-won panel's next button grows to.</summary>
    public const float NextButtonScale = 1.6134f;

    /// <summary>Seconds the level-won panel's opening lasts.</summary>
    public const float FinishLength = 3.25f;

    /// <summary>The bar over the controls screen.</summary>
    public RectTransform? TopPanel { get; set; }

    /// <summary>The hint banner that the control layout moves.</summary>
    public RectTransform? WarningPanel { get; set; }

    /// <summary>The card of the driving scene's pop-up.</summary>
    public RectTransform? GameplayPopUpPanel { get; set; }

    /// <summary>The card of the random-car offer.</summary>
    public RectTransform? RandomCarPopPanel { get; set; }

    /// <summary>The card of the level-won panel.</summary>
    public RectTransform? LevelPassedPanel { get; set; }

    /// <summary>The backdrop of the level-won panel.</summary>
    public Image? LevelPassedBG { get; set; }

    /// <summary>The first level-won star.</summary>
    public RectTransform? starsLevelClear1 { get; set; }

    /// <summary>The second level-won star.</summary>
    public RectTransform? starsLevelClear2 { get; set; }

    /// <summary>The third level-won star.</summary>
    public RectTransform? starsLevelClear3 { get; set; }

    /// <summary>The first grey badge under the stars.</summary>
    public RectTransform? Grey1 { get; set; }

    /// <summary>The second grey badge.</summary>
    public RectTransform? Grey2 { get; set; }

    /// <summary>The third grey badge.</summary>
    public RectTransform? Grey3 { get; set; }

    /// <summary>The level-won panel's next-level button.</summary>
    public RectTransform? NextButtonlevelclear { get; set; }

    /// <summary>The level-won panel's random-car button.</summary>
    public RectTransform? getrandomcarbutton { get; set; }

    /// <summary>The card of the level-failed panel.</summary>
    public RectTransform? LevelFailedPanel { get; set; }

    /// <summary>The backdrop of the level-failed panel.</summary>
    public Image? LevelFailedBG { get; set; }

    /// <summary>Applies the stored control layout, then slides the top bar home when there is one.</summary>
    public void ControlsPanelAnimation()
    {
        ControlsManager.instance?.SetOrientation();
        DoSlide(TopPanel);
    }

    /// <summary>Opens or closes the driving scene's pop-up.</summary>
    public void GAmeplayPopUpPanel(bool show, GameObject panel) => PopUp(nameof(GAmeplayPopUpPanel), GameplayPopUpPanel, show, panel);

    /// <summary>Opens the random-car offer, or closes it once taken.</summary>
    public void RandomCarPopUpAnimation(bool show, GameObject panel) => PopUp(nameof(RandomCarPopUpAnimation), RandomCarPopPanel, show, panel);

    /// <summary>
    /// Opens the level-won panel (the caller shows it): the card pops up over its backdrop, the three stars bounce in
    /// 0.5 s apart with a sparkle each, the grey badges slide in, then the buttons grow; it ends at 3.25 s.
    /// Closing shrinks the card away, fades the backdrop and hides the panel.
    /// </summary>
    public void FinishlevelAnimation(bool show, GameObject panel)
    {
        if (ResultPanel(nameof(FinishlevelAnimation), LevelPassedPanel, LevelPassedBG, show, panel) is not { } s)
            return;
        var star = 0f;
        foreach (var element in (ReadOnlySpan<RectTransform?>)[starsLevelClear1, starsLevelClear2, starsLevelClear3])
        {
            At(s, star, ScaleTo(element, 1f, StarStep, Ease.OutBounce));
            s.InsertCallback(star + StarStep, PlayButtonSound);
            star += StarStep;
        }
        At(s, 1.5f, Slide(Grey1, GreyStep, Ease.OutBack));
        At(s, 1.75f, Slide(Grey2, GreyStep, Ease.OutBack));
        At(s, 2.0f, Slide(Grey3, GreyStep, Ease.OutBack));
        At(s, 2.25f, ScaleTo(NextButtonlevelclear, NextButtonScale, ResultButtonsTime, Ease.OutBack));
        At(s, 2.25f, ScaleTo(getrandomcarbutton, 1f, ResultButtonsTime, Ease.OutBack));
    }

    /// <summary>Opens the level-failed panel (the caller shows it) by popping its card up over its backdrop, or closes it on a revive.</summary>
    public void FailedlevelAnimation(bool show, GameObject panel)
        => ResultPanel(nameof(FailedlevelAnimation), LevelFailedPanel, LevelFailedBG, show, panel);

    /// <summary>
    /// A result panel's card pops up while its backdrop fades in, or shrinks away while the backdrop fades out and then
    /// hides the panel. Returns the opening's timeline for what plays after, or null for a closing.
    /// </summary>
    Sequence? ResultPanel(string operation, RectTransform? card, Image? backdrop, bool show, GameObject panel)
    {
        var s = Restart(operation);
        if (!show)
        {
            At(s, 0f, DoPopDownAnimation(card, panel));
            At(s, 0f, DoImageFadeOutAnimation(backdrop));
            return null;
        }
        At(s, 0f, DoPopUpAnimation(card));
        At(s, 0f, DoImageFadeInAnimation(backdrop));
        return s;
    }
}
