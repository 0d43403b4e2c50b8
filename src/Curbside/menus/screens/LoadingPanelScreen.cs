/*
 * Builds the loading screen and wires its bar, figure and tip to a LoadingManager on a child
 * object. The manager's laodlevel names the lot through ShowLevel and then shows the screen, and
 * LoadingScreen.Show activates that child.
 */
using System.Numerics;
using Curbside.Menus.Boot;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Menus.Screens;

/// <summary>The screen shown while a level loads: a bar, its figure and a driving tip, over the game's background.</summary>
public static class LoadingPanelScreen
{
    /// <summary>
    /// Shared by the bar, the heading and the tip, so a change keeps the three equally wide.
    /// </summary>
    const float BarWidth = 1100f;

    /// <summary>Builds the screen on <paramref name="canvas"/>; it covers the window at once, with no settling in.</summary>
    public static MenuScreen Build(Canvas canvas)
    {
        var screen = ScreenParts.Screen<LoadingScreen>(canvas, ScreenNames.Loading);
        var body = ScreenParts.Body(screen);
        Widget.Cover("Background", body, Theme.Colors.Background);

        var (track, fill) = Widget.FillBar("Bar track", "fillbar", new Vector2(BarWidth, 30f), Theme.Colors.Accent);
        var figure = Widget.Label("0", Theme.Fonts.Title with { Alignment = TextAlignment.MiddleRight }, 160f);
        // Kept on the screen because ShowLevel rewrites it, for example to "Heading to lot 7";
        // this wording stands until then.
        screen.Title = Widget.Label("Heading to the lot", Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter }, BarWidth);
        var tip = Widget.Label(string.Empty, Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter }, BarWidth);

        new Column(Theme.Gap.Large, align: Align.Center)
        {
            Widget.Icon("Emblem", GameIcons.Car, Theme.Colors.Accent, new Vector2(220f)),
            screen.Title,
            new Row(Theme.Gap.Medium) { track, figure },
            tip,
        }.Pin(body, Anchor.Center);

        // Created inactive so that the controller gets its fields before it runs and waits until
        // the screen is shown; an active object here would break that order.
        var loader = new GameObject("Loader", active: false);
        loader.Transform.SetParent(screen.Transform, false);
        var manager = loader.AddComponent<LoadingManager>();
        manager.fillbar = fill;
        manager.fillamount = figure;
        manager.tip = tip;
        screen.Loader = loader;
        screen.Content = null;
        return screen;
    }
}
