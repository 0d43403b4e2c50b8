/*
 * Builds the leave-the-game question as a card centred on a dimmed screen, under the name by which
 * MenuManager looks it up. Stay calls BackBtn, which asks for the side banner again and goes back
 * one screen; Leave calls Quit. While this screen is up, the back key quits as well, instead of
 * staying.
 */
using Curbside.Platform.App;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The leave-the-game question.</summary>
public static class ExitPanelScreen
{
    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.Exit);
        ScreenParts.Dim(screen);
        new Column(Theme.Gap.Large, MenuStyle.CardPadding, on: Widget.Card("Exit card", 760f))
        {
            Widget.Label("Leave " + Application.ProductName + "?", Theme.Fonts.Title),
            Widget.Label("Your coins, cars and open lots are kept.", Theme.Fonts.Note),
            new Row(Theme.Gap.Medium, justify: Align.End)
            {
                ScreenParts.Button("Stay", Theme.Buttons.Secondary, manager.BackBtn),
                ScreenParts.Button("Leave", Theme.Buttons.Danger, manager.Quit),
            },
        }.Pin(ScreenParts.Body(screen), Anchor.Center);
        return screen;
    }
}
