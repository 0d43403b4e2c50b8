/*
 * Lays out one row of four cards, each made by ModeCard from a title, a blurb, a button caption
 * and a handler. The first card's button calls the manager's Modebtn and the other three share
 * MoreBtn, so opening another mode means changing its handler as well as its flag. The row hangs
 * in the screen's body, which lets it settle in with the rest of the content.
 */
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The choice of mode: the day career opens the level list; the other modes are not in this menu yet.</summary>
public static class ModePanelScreen
{
    const float CardWidth = 400f;

    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.Mode);
        ScreenParts.Header(screen, "Choose a mode", manager);
        new Row(Theme.Gap.Large, align: Align.Stretch)
        {
            ModeCard("Day career", "47 lots in daylight, from wide bays to tight corners. Park to open the next.", "Drive", manager.Modebtn, open: true),
            ModeCard("Night", "The same lots after dark, with only your headlights and the lamps.", "Coming Soon", manager.MoreBtn, open: false),
            ModeCard("Against the clock", "Park before the timer runs out.", "Coming Soon", manager.MoreBtn, open: false),
            ModeCard("No hit", "One touch and the level is over.", "Coming Soon", manager.MoreBtn, open: false),
        }.Pin(ScreenParts.Body(screen), Anchor.Bottom, MenuStyle.ScreenMargin with { Bottom = 120f });
        return screen;
    }

    /// <summary>
    /// The open flag changes only the looks, by choosing the button style and dimming the card. The
    /// button is wired to press either way, so a closed card still answers a click.
    /// </summary>
    static Column ModeCard(string title, string blurb, string action, Action press, bool open)
    {
        var button = ScreenParts.Button(action, open ? Theme.Buttons.Primary : Theme.Buttons.Secondary, press);
        var card = Widget.Card(title, CardWidth);
        // Multiplying by white at 0.75 alpha keeps the panel's own colour and leaves three
        // quarters of its opacity.
        if (!open)
            card.Color = Theme.Colors.Panel * new Platform.Rendering.Color(1f, 1f, 1f, 0.75f);
        return new Column(Theme.Gap.Medium, MenuStyle.CardPadding, on: card)
        {
            Widget.Label(title, Theme.Fonts.Heading),
            Widget.Label(blurb, Theme.Fonts.Caption with { Height = 120f }),
            button.Aligned(Align.Start),
        };
    }
}
