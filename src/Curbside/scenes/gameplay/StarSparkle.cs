using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes.Gameplay;

/// <summary>Throws a ring of small sparks out of a star of the cleared panel the moment it has popped up to full size.</summary>
public sealed class StarSparkle : Component
{
    /// <summary>Sparks in one burst.</summary>
    public const int SparkCount = 8;

    /// <summary>How far the sparks fly, in canvas units.</summary>
    public const float Reach = 190f;

    /// <summary>Seconds a spark flies and fades.</summary>
    public const float FlightSeconds = 0.55f;

    /// <summary>The star watched.</summary>
    public RectTransform? star;

    readonly Image[] sparks = new Image[SparkCount];
    bool thrown;

    /// <summary>Bursts since the scene was made.</summary>
    public int Bursts { get; private set; }

    /// <summary>Adds the sparks around <paramref name="watched"/>, inside the slot <paramref name="slot"/> that holds it.</summary>
    public static StarSparkle Around(RectTransform watched, RectTransform slot)
    {
        var sparkle = slot.GameObject.AddComponent<StarSparkle>();
        sparkle.star = watched;
        for (var i = 0; i < SparkCount; i++)
        {
            var spark = UiFactory.Image("Spark", null, GameIcons.Star, Theme.Colors.Gold, new Vector2(i % 2 == 0 ? 46f : 32f)).Pin(slot, Anchor.Center);
            spark.RaycastTarget = false;
            spark.GameObject.SetActive(false);
            sparkle.sparks[i] = spark;
        }
        return sparkle;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (star is null)
            return;
        var scale = star.LocalScale.X;
        if (scale < 0.1f)
            thrown = false;
        if (thrown || scale < 0.95f)
            return;
        thrown = true;
        Throw();
    }

    void Throw()
    {
        Bursts++;
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i];
            var angle = i * MathF.Tau / sparks.Length;
            var rect = spark.Rect();
            rect.AnchoredPosition = Vector2.Zero;
            spark.Alpha = 1f;
            spark.GameObject.SetActive(true);
            rect.TweenAnchoredPosition(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach, FlightSeconds).SetEase(Ease.OutQuad);
            spark.TweenAlpha(0f, FlightSeconds).SetEase(Ease.InQuad).OnComplete(() => spark.GameObject.SetActive(false));
        }
    }
}
