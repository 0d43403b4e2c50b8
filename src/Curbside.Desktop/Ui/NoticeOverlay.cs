using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// A band across the top of the window with a message the player must see before playing (that progress will not
/// be kept, for instance). It stays for <see cref="ShownSeconds"/> and then fades out.
/// </summary>
public sealed class NoticeOverlay(string message) : IOverlayRenderer
{
    /// <summary>Seconds the notice stays fully visible.</summary>
    public const double ShownSeconds = 12.0;

    const double FadeSeconds = 1.0;
    const float TextSize = 22f;
    const float Padding = 14f;

    static readonly Color Band = new(150, 40, 30, 230);
    static readonly Color Text = new(255, 245, 235, 255);

    readonly UiFont font = new();
    readonly List<string> lines = [];
    double shownSince = -1.0;
    int wrappedWidth = -1;

    /// <inheritdoc/>
    public void Draw(int width, int height)
    {
        var now = Raylib.GetTime();
        if (shownSince < 0.0)
            shownSince = now;
        var age = now - shownSince;
        if (age >= ShownSeconds + FadeSeconds)
            return;
        var alpha = age <= ShownSeconds ? 1f : (float)(1.0 - (age - ShownSeconds) / FadeSeconds);
        if (width != wrappedWidth)
            Wrap(width - 2f * Padding);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        var bandHeight = lines.Count * TextSize * 1.25f + 2f * Padding;
        Raylib.DrawRectangle(0, 0, width, (int)bandHeight, Raylib.Fade(Band, alpha * Band.A / 255f));
        var color = Raylib.Fade(Text, alpha);
        var y = Padding;
        foreach (var line in lines)
        {
            Raylib.DrawTextEx(font.Font, line, new Vector2(Padding, y), TextSize, 0f, color);
            y += TextSize * 1.25f;
        }
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Breaks the message at spaces into lines no wider than <paramref name="room"/> pixels.</summary>
    void Wrap(float room)
    {
        wrappedWidth = (int)(room + 2f * Padding);
        lines.Clear();
        var start = 0;
        while (start < message.Length)
        {
            var end = start;
            var lastSpace = -1;
            while (end < message.Length && (font.Measure(message, start, end + 1, TextSize) <= room || end == start))
            {
                if (message[end] == ' ')
                    lastSpace = end;
                end++;
            }
            if (end < message.Length && lastSpace > start)
                end = lastSpace;
            lines.Add(message[start..end]);
            start = end;
            while (start < message.Length && message[start] == ' ')
                start++;
        }
    }
}
