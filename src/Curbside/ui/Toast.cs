using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;

namespace Curbside.Ui;

/// <summary>
/// A short line shown near the bottom of the window over every screen, such as "Link copied", on a canvas that
/// lives for the whole run. It counts down in real time, so a paused game still takes it away.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>How long a line stays up unless told otherwise.</summary>
    public const float DefaultSeconds = 2f;

    /// <summary>Draw order of the toast canvas: above the screens, under the adverts.</summary>
    public const int SortOrder = 900;

    const string ObjectName = "Toast";

    Image card = null!;
    Text line = null!;
    float remaining;

    /// <summary>The line on show, or null when nothing is.</summary>
    public string? Showing => card.GameObject.ActiveSelf ? line.Value : null;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>, replacing any line already up.</summary>
    public static Toast Show(string text, float seconds = DefaultSeconds)
    {
        var toast = GameObject.Find(ObjectName)?.GetComponent<Toast>() ?? Create();
        toast.line.Value = text;
        toast.remaining = seconds;
        toast.card.GameObject.SetActive(true);
        return toast;
    }

    static Toast Create()
    {
        var canvas = UiFactory.Canvas(ObjectName, sortOrder: SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var toast = canvas.GameObject.AddComponent<Toast>();
        toast.card = Widget.Panel("ToastCard", Theme.Panels.Notice, 560f);
        toast.line = Widget.Label(string.Empty, Theme.Fonts.Body with { Alignment = TextAlignment.MiddleCenter });
        new Column(Theme.Gap.Small, Theme.Panels.Notice.Padding, on: toast.card) { toast.line }
            .Pin(canvas, Anchor.Bottom, new Edges(0f, 0f, 0f, Theme.Gap.Screen * 3f));
        return toast;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (remaining <= 0f)
            return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
            card.GameObject.SetActive(false);
    }
}
