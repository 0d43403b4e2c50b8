using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>The build list: boot, menu, gameplay and tutorial in their fixed positions, then the workshop scenes.</summary>
public static class GameScenes
{
    /// <summary>Name of the menu scene (build index 1).</summary>
    public const string MainMenu = "New MainMenu";

    /// <summary>Name of the gameplay scene (build index 2).</summary>
    public const string Gameplay = "Gameplay new";

    /// <summary>Name of the tutorial scene.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>Creates the build list.</summary>
    public static SceneList Create() => new SceneList()
        .Add("Boot", BootScene.Build)
        .Add(MainMenu, MainMenuScene.Build)
        .Add(Gameplay, GameplayScene.Build)
        .Add(Tutorial, TutorialScene.Build)
        .Add("showcase", ShowcaseScene.Build)
        .Add("ui-gallery", UiGalleryScene.Build)
        .Add("drive-test", DriveTestScene.Build)
        .Add("showcase-night", ShowcaseScene.BuildNight)
        .Add(RenderTestScenes.Box, RenderTestScenes.BuildBox)
        .Add(RenderTestScenes.Mirror, RenderTestScenes.BuildMirror);
}
