using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.State;

namespace Curbside.LevelPlay.Results;

/// <summary>
/// The TIME mode's count-down: from its first frame a bar fills over the level's time limit (to 1.1, so it looks
/// full a little before the end), and when the time is up the level is told once. It follows game time, so a
/// pause stops it. A level without a positive limit has no count-down.
/// </summary>
public sealed class TimerMode : Component
{
    /// <summary>The fill's end value; the bar shows full from 1/1.1 of the limit.</summary>
    public const float FillEnd = 1.1f;

    /// <summary>Time limit of each level in seconds, element n−1 for global level n.</summary>
    public IReadOnlyList<float> TimeToComplete = [];

    /// <summary>The bar that fills as time passes.</summary>
    public Image? timerImage;

    /// <summary>The timer's display, shown when the count-down starts.</summary>
    public GameObject? Timer;

    /// <summary>Seconds of the running count-down, or 0 when there is none.</summary>
    public float Limit { get; private set; }

    /// <summary>Whether the time ran out.</summary>
    public bool Expired { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        Timer?.SetActive(true);
        var n = PlayerState.CurrentLevel.Get();
        if (timerImage is not null)
            timerImage.FillAmount = 0f;
        var limit = n >= 1 && n <= TimeToComplete.Count ? TimeToComplete[n - 1] : 0f;
        if (!(limit > 0f) || !float.IsFinite(limit))
        {
            Log.Info($"Level {n} has no time limit; no count-down runs.");
            return;
        }
        Limit = limit;
        if (timerImage is not null)
            timerImage.TweenFillAmount(FillEnd, limit).SetEase(Ease.Linear).OnComplete(checktofail);
        else
            Tweens.Float(0f, 1f, limit, _ => { }).OnComplete(checktofail);
    }

    void checktofail()
    {
        if (IsDestroyed)
            return;
        Expired = true;
        ResultRouter.instance?.TimeUp();
    }
}
