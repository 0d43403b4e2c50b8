using System.Numerics;
using Curbside.Platform.App;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// The workshop: a launcher of the scenes we try things in — the drive test, the parking lot by day and by
/// night, and the widget gallery. Keys 1 to 4 pick one, Escape quits.
/// </summary>
public static class WorkshopScene
{
    /// <summary>The scenes the launcher offers, with their button labels, in key order.</summary>
    public static readonly (string Label, string Scene)[] Destinations =
    [
        ("Drive test", "drive-test"),
        ("Parking lot by day", "showcase"),
        ("Parking lot by night", "showcase-night"),
        ("Widget gallery", "ui-gallery"),
    ];

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        Time.TimeScale = 1f;
        var canvas = UiFactory.Canvas("Launcher");
        UiFactory.Image("Background", canvas, UiSprite.Rectangle, Theme.Colors.Background, Vector2.Zero).Rect().Stretch();

        var title = UiFactory.Label("Title", canvas, Application.ProductName, 120f, new Vector2(1200f, 160f), palette: Theme.Palette);
        title.Rect().AnchoredPosition = new Vector2(0f, 330f);
        var subtitle = UiFactory.Label("Subtitle", canvas, "Workshop build: pick a scene to try. Menus and levels come next.", 34f, new Vector2(1400f, 60f), palette: Theme.Palette);
        subtitle.Color = Theme.Colors.Muted;
        subtitle.Rect().AnchoredPosition = new Vector2(0f, 220f);

        for (var i = 0; i < Destinations.Length; i++)
        {
            var target = Destinations[i].Scene;
            var button = UiFactory.Button(Destinations[i].Label, canvas, $"{i + 1}   {Destinations[i].Label}", new Vector2(620f, 96f), palette: Theme.Palette);
            button.Rect().AnchoredPosition = new Vector2(0f, 90f - i * 120f);
            button.Clicked += () => SceneManager.LoadScene(target);
        }
        var quit = UiFactory.Button("Quit", canvas, "Esc   Quit", new Vector2(620f, 96f), Theme.Colors.Track, Theme.Palette);
        quit.Rect().AnchoredPosition = new Vector2(0f, 90f - Destinations.Length * 120f);
        quit.Clicked += Application.Quit;

        if (LauncherNotice.Take() is { } notice)
        {
            var warning = UiFactory.Label("Notice", canvas, notice, 28f, new Vector2(1800f, 80f));
            warning.Color = Theme.Colors.Warning;
            warning.Rect().AnchoredPosition = new Vector2(0f, -470f);
        }

        canvas.GameObject.AddComponent<LauncherKeys>();
    }

    /// <summary>The launcher's keys: 1 to 4 open a scene, Escape quits.</summary>
    sealed class LauncherKeys : Component
    {
        static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

        protected override void Update()
        {
            for (var i = 0; i < Digits.Length; i++)
                if (Input.GetKeyDown(Digits[i]))
                    SceneManager.LoadScene(Destinations[i].Scene);
            if (Input.BackPressed)
                Application.Quit();
        }
    }
}
