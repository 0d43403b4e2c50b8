using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// What a scene of the build list shows while nothing is built in it yet: its name, what it will hold, and the way
/// back to the workshop, so that opening it gives words instead of a black window.
/// </summary>
public static class EmptyScene
{
    static readonly TextStyle Name = Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter };
    static readonly TextStyle Words = Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter };

    /// <summary>
    /// Builds the words for the scene being built, which will hold <paramref name="purpose"/>, with
    /// <paramref name="detail"/> (when given) on a line of its own.
    /// </summary>
    public static void Build(Scene scene, string purpose, string? detail = null)
    {
        var canvas = Widget.Screen(scene.Name);
        var words = new Column(Theme.Gap.Large, align: Align.Center)
        {
            Widget.Label(scene.Name, Name, 1200f),
            Widget.Label($"This scene will hold {purpose}. Nothing is built in it yet.", Words, 1200f),
        };
        if (detail is not null)
            words.Add(Widget.Label(detail, Words, 1200f));
        words.Add(Widget.Label("Escape goes to the workshop.", Words, 1200f));
        words.Pin(canvas, Anchor.Center);
        BackToLauncher.AddTo(scene);
    }
}
