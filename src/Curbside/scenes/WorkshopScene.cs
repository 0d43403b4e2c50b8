using Curbside.Platform.App;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// The workshop: a launcher of the scenes we try things in — the drive test, the parking lot by day and by
/// night, the widget gallery, the advert preview, sharing, the cars close up and a level driven as in the game. The
/// number keys pick one, Escape quits.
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
        ("Advert preview", AdvertPreviewScene.Name),
        ("Sharing", LinksPreviewScene.Name),
        ("Cars close up", CarLookScene.Name),
        ("Drive a level", GameScenes.Gameplay),
    ];

    static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>The notice under the buttons, room for two lines since a refused level file's error runs long.</summary>
    static readonly TextStyle Notice = Theme.Fonts.Body with
    {
        Color = Theme.Colors.Warning, Alignment = Platform.UI.TextAlignment.MiddleCenter, Wrap = true, Height = 2f * Theme.Fonts.Body.Height,
    };

    static readonly ButtonStyle Choice = Theme.Buttons.Primary with { Size = new(620f, 72f) };

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        Time.TimeScale = 1f;
        var canvas = Widget.Screen("Launcher");
        var menu = new Column(Theme.Gap.Medium, align: Platform.UI.Layout.Align.Center)
        {
            Widget.Label(Application.ProductName, Theme.Fonts.Display, 1200f),
            Widget.Label("Workshop build: pick a scene to try.", Theme.Fonts.Note with { Alignment = Platform.UI.TextAlignment.MiddleCenter }, 1400f),
            LayoutItem.Space(Theme.Gap.Large),
        };
        for (var i = 0; i < Destinations.Length; i++)
        {
            var target = Destinations[i].Scene;
            var button = Widget.Button($"{i + 1}   {Destinations[i].Label}", Choice);
            button.Clicked += () => SceneManager.LoadScene(target);
            menu.Add(button);
        }
        var quit = Widget.Button("Esc   Quit", Choice with { Face = Theme.Colors.Track });
        quit.Clicked += Application.Quit;
        menu.Add(quit);
        if (LauncherNotice.Take() is { } notice)
        {
            var warning = Widget.Label(notice, Notice, 1800f);
            warning.GameObject.Name = "Notice";
            menu.Add(warning);
        }
        menu.Pin(canvas, Anchor.Center);
        canvas.GameObject.AddComponent<LauncherKeys>();
    }

    /// <summary>The launcher's keys: the number keys open a scene, Escape quits.</summary>
    sealed class LauncherKeys : Component
    {
        protected override void Update()
        {
            for (var i = 0; i < Destinations.Length; i++)
                if (Input.GetKeyDown(Digits[i]))
                    SceneManager.LoadScene(Destinations[i].Scene);
            if (Input.BackPressed)
                Application.Quit();
        }
    }
}
