using System.Numerics;
using Curbside.Controls;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Menus;

/// <summary>
/// Plays the panel motions of the driving scene: the controls panel brought in with the stored control layout, and
/// the gameplay pop-up sliding and popping in and out. Elements slide home to their anchored position (0, 0).
/// </summary>
public sealed class AnimationManager : Component
{
    /// <summary>Home position of a sliding element, and the scale of a closed pop-up.</summary>
    public static readonly Vector3 zeroVector = Vector3.Zero;

    /// <summary>Full scale.</summary>
    public static readonly Vector3 oneVector = Vector3.One;

    /// <summary>Off-screen above, in canvas units.</summary>
    public static readonly Vector3 upVector = new(0f, 2000f, 0f);

    const float PopUpSeconds = 0.5f;
    const float PopUpCloseSeconds = 0.35f;

    /// <summary>The live controller, set on its first frame.</summary>
    public static AnimationManager? instance;

    /// <summary>Seconds of a slide home.</summary>
    public float slideTime = 0.5f;

    /// <summary>The bar over the controls screen, slid home when the controls come in (may be absent).</summary>
    public RectTransform? TopPanel;

    /// <summary>The hint banner moved home when a control layout is applied.</summary>
    public RectTransform? WarningPanel;

    /// <summary>The moving element of the gameplay pop-up.</summary>
    public RectTransform? GameplayPopUpPanel;

    /// <inheritdoc/>
    protected override void Start() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Applies the stored control layout, then slides the top bar home when there is one.</summary>
    public void ControlsPanelAnimation()
    {
        ControlsManager.instance?.SetOrientation();
        if (TopPanel is not null)
            DoSlide(TopPanel);
    }

    /// <summary>Opens (true) or closes the gameplay pop-up <paramref name="panel"/>.</summary>
    public void GAmeplayPopUpPanel(bool show, GameObject panel)
    {
        if (GameplayPopUpPanel is not { } element)
            return;
        if (show)
        {
            panel.SetActive(true);
            Sequence.Create()
                .Append(element.TweenAnchoredPosition(Vector2.Zero, PopUpSeconds).SetEase(Ease.OutBack))
                .Join(element.TweenScale(oneVector, PopUpSeconds).SetEase(Ease.OutBack));
            return;
        }
        Sequence.Create()
            .Append(element.TweenAnchoredPosition(new Vector2(upVector.X, upVector.Y), PopUpCloseSeconds).SetEase(Ease.OutBack))
            .Join(element.TweenScale(zeroVector, PopUpCloseSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => SetObjectFalse(panel));
    }

    /// <summary>Slides <paramref name="element"/> home over <see cref="slideTime"/>.</summary>
    public Tween DoSlide(RectTransform element) => element.TweenAnchoredPosition(Vector2.Zero, slideTime);

    /// <summary>Hides <paramref name="target"/>.</summary>
    public static void SetObjectFalse(GameObject target) => target.SetActive(false);
}
