using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The message pop-up: a short line and a button to close it.</summary>
public static class PopupView
{
    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim) = (c.Main, c.Animations);
        var panel = FullPanel("Popup", c.Canvas);
        Backdrop(panel, Theme.Menu.Dim with { A = 0.4f });
        main.Popup = panel.GameObject;
        var message = Widget.Label(string.Empty, Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter, Wrap = true, Height = 130f });
        main.PopUpText = message;
        var card = new Column(Theme.Gap.Large, DialogPadding, align: Align.Center, on: Widget.Card("PopUpPanel", 760f))
        {
            message.Aligned(Align.Stretch),
            Button("OK", Theme.Buttons.Primary, () => main.ShowPopUp(false)),
        };
        Slot(card).Pin(panel, Anchor.Center);
        anim.PopUpPanel = Away(card.Rect, new Vector2(0f, 2000f), 0f);
    }
}
