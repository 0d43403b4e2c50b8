using System.Globalization;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;

namespace Curbside.Scenes.Gameplay;

/// <summary>Shows the frame rate, averaged over half a second of real time, so it reads the same while paused.</summary>
public sealed class FrameRateText : Component
{
    const float Window = 0.5f;
    const int MostShown = 999;

    static readonly string[] Readings = BuildReadings();

    float seconds;
    int frames;
    int shown = -1;

    /// <summary>Where the rate is shown.</summary>
    public Text? text;

    /// <inheritdoc/>
    protected override void Update()
    {
        seconds += Time.UnscaledDeltaTime;
        frames++;
        if (seconds < Window || text is null)
            return;
        var rate = (int)MathF.Round(frames / seconds);
        seconds = 0f;
        frames = 0;
        if (rate == shown)
            return;
        shown = rate;
        text.Value = Readings[Math.Clamp(rate, 0, MostShown)];
    }

    /// <summary>Every reading, made once, so that showing one allocates nothing.</summary>
    static string[] BuildReadings()
    {
        var readings = new string[MostShown + 1];
        for (var i = 0; i < readings.Length; i++)
            readings[i] = i.ToString(CultureInfo.InvariantCulture) + " FPS";
        return readings;
    }
}
