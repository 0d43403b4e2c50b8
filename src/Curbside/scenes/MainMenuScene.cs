using Curbside.Menus;
using Curbside.Platform.App;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>The menu scene: it hosts the front end this run was started with.</summary>
public static class MainMenuScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var canvas = Widget.Screen(scene.Name);
        new Column(Theme.Gap.Large)
        {
            Widget.Label(Application.ProductName, Theme.Fonts.Display, 1200f),
            Widget.Label(Describe(FrontEnd.Current), Theme.Fonts.Note with { Alignment = Platform.UI.TextAlignment.MiddleCenter }, 1200f),
        }.Pin(canvas, Anchor.Center);
    }

    /// <summary>The line that names the front end.</summary>
    public static string Describe(MenuFrontEnd frontEnd) => frontEnd switch
    {
        MenuFrontEnd.Panels => "Panel menu (--menu panels)",
        _ => "Screen menu (--menu screens)",
    };
}
