using System.Collections;
using System.Globalization;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;

namespace Curbside.Progression;

/// <summary>A number that counts up on screen to a target, as the result panels show their payouts.</summary>
public sealed class ScoreCounter : Component
{
    static ScoreCounter? instance;
    int score;

    /// <summary>The live counter, looked up in the scene the first time it is asked for.</summary>
    public static ScoreCounter? Instance => instance is { IsDestroyed: false } ? instance : instance = GameObject.FindObjectOfType<ScoreCounter>();

    /// <summary>The text the count is written into.</summary>
    public Text? txt { get; set; }

    /// <summary>The number currently shown.</summary>
    public int Score => score;

    /// <summary>Counts from the number shown now up to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void StartCount(int target, float duration) => StartCoroutine(CountTo(target, duration));

    IEnumerator CountTo(int target, float duration)
    {
        var start = score;
        if (float.IsFinite(duration) && duration > 0f)
        {
            for (var timer = 0f; timer <= duration; timer += Platform.Timing.Time.DeltaTime)
            {
                Show((int)Maths.Lerp(start, target, timer / duration));
                yield return null;
            }
        }
        Show(target);
    }

    void Show(int value)
    {
        score = value;
        if (txt is not null)
            txt.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
