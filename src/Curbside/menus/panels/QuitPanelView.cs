/*
 * Builds the quit dialog on the menu's canvas and leaves its root object in main.QuitPanel, so the
 * menu can show and hide it; the two buttons only call back into main, and no state is kept here.
 */
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The quit panel: leave the game, or stay.</summary>
public static class QuitPanelView
{
    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var main = c.Main;
        var panel = FullPanel("QuitPanel", c.Canvas);
        Backdrop(panel);
        main.QuitPanel = panel.GameObject;
        // The card is not stored anywhere: the menu works on the whole panel through
        // main.QuitPanel.
        new Column(Theme.Gap.Large, DialogPadding, align: Align.Center, on: Widget.Card("Quit", 720f))
        {
            Heading("Leave Curbside?"),
            Line("Your coins, cars and progress are kept."),
            new Row(Theme.Gap.Medium)
            {
                Button("Stay", Theme.Buttons.Secondary, () => main.ShowQuitPanel(false)),
                Button("Quit", Theme.Buttons.Danger, main.QuitApplication),
            },
        }.Pin(panel, Anchor.Center);
    }
}
