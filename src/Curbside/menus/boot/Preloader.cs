using System.Collections;
using System.Globalization;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI.Widgets;
using Curbside.Platform.UI;
using Curbside.Scenes;

namespace Curbside.Menus.Boot;

/// <summary>The boot screen: after a short wait it loads the menu in the background and shows how far the load is.</summary>
public sealed class Preloader : Component
{
    /// <summary>Seconds the boot screen stays before the menu starts loading.</summary>
    public const float WaitSeconds = 5f;

    /// <summary>The percentage beside the bar.</summary>
    public Text? PercentageTxt { get; set; }

    /// <summary>The bar, 0 to 1.</summary>
    public Slider? loadingSlider { get; set; }

    /// <summary>The load under way, once it has started.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    /// <summary>The percentage text for an engine progress (which stops at 0.9 when the scene is ready).</summary>
    public static string PercentText(float engineProgress)
        => Math.Round(Fraction(engineProgress) * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>How full the bar is for an engine progress.</summary>
    public static float Fraction(float engineProgress) => Maths.Clamp01(engineProgress / 0.9f);

    /// <inheritdoc/>
    protected override void Awake() => StartCoroutine(LoadAsynchronously());

    IEnumerator LoadAsynchronously()
    {
        yield return new WaitForSeconds(WaitSeconds);
        Log.Info($"Loading {GameScenes.MainMenu} in the background");
        Operation = SceneManager.LoadSceneAsync(GameScenes.MainMenu);
        while (!Operation.IsDone)
        {
            Show(Operation.Progress);
            yield return null;
        }
    }

    void Show(float engineProgress)
    {
        if (PercentageTxt is not null)
            PercentageTxt.Value = PercentText(engineProgress);
        loadingSlider?.Value = Fraction(engineProgress);
    }
}
