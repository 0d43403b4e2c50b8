using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The reward pop-up: a picture of what was won and a button to close it.</summary>
public static class RewardPanelView
{
    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var main = c.Main;
        var panel = FullPanel("RewardPanel", c.Canvas);
        Backdrop(panel);
        main.RewardPanel = panel.GameObject;
        var picture = Widget.Icon("carImage", GameIcons.Car, Theme.Colors.Gold, new Vector2(320f, 200f));
        main.carImage = picture;
        new Column(Theme.Gap.Large, DialogPadding, align: Align.Center, on: Widget.Card("Reward", 640f))
        {
            Heading("Reward"),
            picture,
            Button("Great", Theme.Buttons.Primary, main.CloseRewardPopup),
        }.Pin(panel, Anchor.Center);
    }
}
