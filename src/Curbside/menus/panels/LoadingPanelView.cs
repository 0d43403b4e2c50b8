using System.Numerics;
using Curbside.Platform.App;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The intro over everything: the game's name and a bar that fills in three seconds, with its number.</summary>
public static class LoadingPanelView
{
    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var main = c.Main;
        var panel = FullPanel("loadingPanel", c.Canvas);
        Backdrop(panel, Theme.Colors.Background);
        main.loadingPanel = panel.GameObject;

        var (track, fill) = Widget.FillBar("Track", "loadingfillbar", new Vector2(900f, 26f), Theme.Colors.Accent);
        var amount = Widget.Label("0", Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter }, 400f);
        (main.loadingfillbar, main.loadingfillamount) = (fill, amount);

        new Column(Theme.Gap.Large, align: Align.Center)
        {
            Widget.Icon("Emblem", GameIcons.Car, Theme.Colors.Accent, new Vector2(240f)),
            Widget.Label(Application.ProductName, Theme.Fonts.Display, 1200f),
            Widget.Label("Warming up the engine…", Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter }, 1200f),
            LayoutItem.Space(Theme.Gap.Large),
            track,
            amount,
        }.Pin(panel, Anchor.Center);
    }
}
