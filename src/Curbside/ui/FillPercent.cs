using System.Globalization;
using Curbside.Platform.UI;

namespace Curbside.Ui;

/// <summary>
/// Mirrors a fill bar's amount in a text as a whole percentage, truncated toward zero. The text is written only when
/// the figure changed or something else wrote the text since, so a bar mirrored every frame makes no string a frame.
/// </summary>
public sealed class FillPercent(string suffix = "")
{
    int shown = -1;
    string? written;

    /// <summary>Shows the percentage of <paramref name="bar"/> in <paramref name="label"/>.</summary>
    public void Show(Image bar, Text label)
    {
        var percent = (int)(bar.FillAmount * 100f);
        if (percent == shown && ReferenceEquals(label.Value, written))
            return;
        shown = percent;
        written = percent.ToString(CultureInfo.InvariantCulture) + suffix;
        label.Value = written;
    }
}
