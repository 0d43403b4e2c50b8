using System.Numerics;
using Curbside.Audio;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Menus;

/// <summary>
/// Plays the panel motions of the panel menu and of the driving scene's result and pop-up panels: elements slide
/// home one after another, pop up from nothing, bounce, fade their backdrops and hide their panel when a closing
/// motion ends. An element slides home by moving its anchored position to (0, 0), so each sits at its home inside a
/// slot the layout placed. A new call of one panel's motion stops that panel's earlier motion and its pending hide,
/// so a panel opened again while it is closing stays open. Elements that a scene does not have are skipped.
/// </summary>
public sealed partial class AnimationManager : Component
{
    /// <summary>Home position of a sliding element, and the scale of a closed pop-up.</summary>
    public static readonly Vector3 zeroVector = Vector3.Zero;

    /// <summary>Full scale.</summary>
    public static readonly Vector3 oneVector = Vector3.One;

    /// <summary>Off-screen to the right, in canvas units.</summary>
    public static readonly Vector3 rightVector = new(2000f, 0f, 0f);

    /// <summary>Off-screen to the left.</summary>
    public static readonly Vector3 leftVector = new(-2000f, 0f, 0f);

    /// <summary>Off-screen above.</summary>
    public static readonly Vector3 upVector = new(0f, 2000f, 0f);

    /// <summary>Off-screen below.</summary>
    public static readonly Vector3 downVector = new(0f, -2000f, 0f);

    /// <summary>Where the classic mode button leaves to when the modes panel closes.</summary>
    static readonly Vector2 ClassicModeOut = new(-1200f, 0f);

    /// <summary>The size the ranks panel opens to.</summary>
    public const float RanksPanelScale = 1.208f;

    /// <summary>The opacity the backdrops fade to; above 1 shows as opaque, so they look finished a little early.</summary>
    public const float FadeInAlpha = 1.1f;

    readonly Dictionary<string, Sequence> running = [];

    /// <summary>The live controller, set on its first frame.</summary>
    public static AnimationManager? instance { get; private set; }

    /// <summary>Seconds of a slide home of the building blocks.</summary>
    public float slideTime { get; set; } = 0.5f;

    /// <summary>Seconds of a pop-up growing from nothing.</summary>
    public float popuptime { get; set; } = 0.5f;

    /// <summary>Seconds of a pop-up shrinking away.</summary>
    public float popdowntime { get; set; } = 0.35f;

    /// <summary>Seconds of a backdrop fading in.</summary>
    public float fadeintime { get; set; } = 0.5f;

    /// <summary>Seconds of a backdrop fading out.</summary>
    public float fadeouttime { get; set; } = 0.5f;

    /// <inheritdoc/>
    protected override void Start() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Whether a motion of the operation <paramref name="operation"/> is still playing.</summary>
    public bool IsPlaying(string operation) => running.TryGetValue(operation, out var sequence) && sequence.IsActive;

    /// <summary>Slides <paramref name="element"/> home over <see cref="slideTime"/>.</summary>
    public Tween? DoSlide(RectTransform? element) => Slide(element, slideTime);

    /// <summary>Sets the scale of <paramref name="element"/> to 0 at once, then grows it to 1 over <see cref="popuptime"/>, overshooting a little.</summary>
    public Tween? DoPopUpAnimation(RectTransform? element)
    {
        if (element is null)
            return null;
        element.LocalScale = zeroVector;
        return element.TweenScale(oneVector, popuptime).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks <paramref name="element"/> to nothing over <see cref="popdowntime"/>, then hides <paramref name="panel"/>.</summary>
    public Tween? DoPopDownAnimation(RectTransform? element, GameObject panel)
    {
        if (element is null)
        {
            SetObjectFalse(panel);
            return null;
        }
        return element.TweenScale(zeroVector, popdowntime).OnComplete(() => SetObjectFalse(panel));
    }

    /// <summary>Sets the opacity of <paramref name="image"/> to 0 at once, then fades it in over <see cref="fadeintime"/>.</summary>
    public Tween? DoImageFadeInAnimation(Image? image)
    {
        if (image is null)
            return null;
        image.Alpha = 0f;
        return image.TweenAlpha(FadeInAlpha, fadeintime);
    }

    /// <summary>Fades <paramref name="image"/> out over <see cref="fadeouttime"/>.</summary>
    public Tween? DoImageFadeOutAnimation(Image? image) => image?.TweenAlpha(0f, fadeouttime);

    /// <summary>Hides <paramref name="target"/>.</summary>
    public static void SetObjectFalse(GameObject target) => target.SetActive(false);

    /// <summary>Plays the sparkle of a star.</summary>
    public void PlayButtonSound() => SoundManager.instance?.PlaySparkleSound();

    /// <summary>A new timeline for <paramref name="operation"/>, after stopping the one it played before (with its pending hide).</summary>
    Sequence Restart(string operation)
    {
        if (running.TryGetValue(operation, out var earlier))
            earlier.Kill();
        var sequence = Sequence.Create();
        running[operation] = sequence;
        return sequence;
    }

    static Tween? Slide(RectTransform? element, float seconds, Ease? ease = null)
        => MoveTo(element, Vector2.Zero, seconds, ease);

    static Tween? MoveTo(RectTransform? element, Vector2 to, float seconds, Ease? ease = null)
    {
        if (element is null)
            return null;
        var tween = element.TweenAnchoredPosition(to, seconds);
        return ease is { } curve ? tween.SetEase(curve) : tween;
    }

    static Tween? ScaleTo(RectTransform? element, float to, float seconds, Ease? ease = null)
    {
        if (element is null)
            return null;
        var tween = element.TweenScale(to, seconds);
        return ease is { } curve ? tween.SetEase(curve) : tween;
    }

    static Tween? FadeTo(Graphic? graphic, float to, float seconds) => graphic?.TweenAlpha(to, seconds);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
