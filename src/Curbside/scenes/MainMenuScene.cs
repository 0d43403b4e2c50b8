using Curbside.Menus;
using Curbside.Menus.Panels;
using Curbside.Menus.Screens;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>The menu scene: it hosts the front end this run was started with.</summary>
public static class MainMenuScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        if (FrontEnd.Current == MenuFrontEnd.Screens)
        {
            ScreenMenu.Build();
            return;
        }
        PanelMenu.Build();
    }
}
