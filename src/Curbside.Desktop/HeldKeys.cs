using System.Globalization;
using Curbside.Platform.Devices;

namespace Curbside.Desktop;

/// <summary>
/// Keys held at set moments of a headless run, so that a run without a window can still be driven: "W@1-3" holds W
/// from 1 s to 3 s of the run, "Digit3@0.5" presses 3 for the one frame that starts at 0.5 s.
/// </summary>
public sealed class HeldKeys
{
    readonly List<(Key Key, double From, double? To)> spans = [];

    HeldKeys()
    {
    }

    /// <summary>Reads <paramref name="texts"/> (each KEY@FROM-TO or KEY@AT); null with the reason in <paramref name="error"/> when one is not of that form.</summary>
    public static HeldKeys? Parse(IEnumerable<string> texts, out string? error)
    {
        var keys = new HeldKeys();
        foreach (var text in texts)
        {
            if (!TryParseSpan(text, out var span))
            {
                error = $"--hold takes KEY@FROM-TO or KEY@AT in seconds with a key such as W, Space or Digit3, not \"{text}\"";
                return null;
            }
            keys.spans.Add(span);
        }
        error = null;
        return keys;
    }

    /// <summary>
    /// Feeds <paramref name="state"/> the keys of the frame that starts at <paramref name="time"/> seconds and lasts
    /// <paramref name="frameTime"/>. Times are taken to the nearest frame start, so that a moment is always one frame.
    /// </summary>
    public void Apply(InputState state, double time, double frameTime)
    {
        state.BeginFrame();
        var nearest = time + frameTime / 2;
        foreach (var key in spans.Select(s => s.Key).Distinct())
            state.SetKey(key, spans.Any(s => s.Key == key && nearest > s.From && nearest <= (s.To ?? s.From + frameTime)));
    }

    static bool TryParseSpan(string text, out (Key, double, double?) span)
    {
        span = default;
        var at = text.Split('@');
        if (at.Length != 2 || at[0].Length == 0 || !char.IsLetter(at[0][0]) || !Enum.TryParse<Key>(at[0], ignoreCase: true, out var key) || key == Key.None)
            return false;
        var times = at[1].Split('-');
        if (times.Length > 2 || !TrySeconds(times[0], out var from))
            return false;
        if (times.Length == 1)
        {
            span = (key, from, null);
            return true;
        }
        if (!TrySeconds(times[1], out var to) || to <= from)
            return false;
        span = (key, from, to);
        return true;
    }

    static bool TrySeconds(string text, out double seconds)
        => double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds);
}
