using Curbside.Platform.Diagnostics;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Scenes;
using Curbside.Ui;

namespace Curbside.Menus.Boot;

/// <summary>
/// The loading screen shown before a level: a bar that fills to 60 % over a set time while a tip is shown,
/// then the gameplay scene opens. R starts the screen over with a new tip.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>How far the bar fills before the level opens.</summary>
    public const float FillTarget = 0.6f;

    readonly Random rand = new();
    readonly FillPercent fillPercent = new();
    Tween? fill;

    /// <summary>The tips, one shown at random.</summary>
    public IReadOnlyList<string> tips { get; set; } = LoadingTips.All;

    /// <summary>The bar.</summary>
    public Image? fillbar { get; set; }

    /// <summary>The number beside the bar (0 to 60).</summary>
    public Text? fillamount { get; set; }

    /// <summary>The tip line.</summary>
    public Text? tip { get; set; }

    /// <summary>Seconds the bar takes to fill.</summary>
    public float loadingTime { get; set; } = 3f;

    /// <inheritdoc/>
    protected override void Start()
    {
        Platform.Timing.Time.TimeScale = 1f;
        if (fillbar is not null)
        {
            fillbar.FillAmount = 0f;
            fill = Sequence.Create().Append(fillbar.TweenFillAmount(FillTarget, loadingTime)).OnComplete(StartLevel);
        }
        if (fillamount is not null)
            fillamount.Value = "0";
        ShowTip();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (fillbar is not null && fillamount is not null)
            fillPercent.Show(fillbar, fillamount);
        if (Input.GetKeyDown(Key.R))
            SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => fill?.Kill();

    /// <summary>Opens the gameplay scene.</summary>
    public void StartLevel() => SceneManager.LoadScene(GameScenes.GameplayIndex);

    void ShowTip()
    {
        if (tip is null)
            return;
        if (tips.Count == 0)
        {
            Log.Warning("The loading screen has no tips to show.");
            tip.Value = string.Empty;
            return;
        }
        tip.Value = tips[rand.Next(0, tips.Count)];
    }
}
