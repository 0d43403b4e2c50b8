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
        .Add("showcase", Workshop(ShowcaseScene.Build))
        .Add("ui-gallery", Workshop(UiGalleryScene.Build))
        .Add("drive-test", Workshop(DriveTestScene.Build))
        .Add("showcase-night", Workshop(ShowcaseScene.BuildNight))
        .Add(RenderTestScenes.Box, RenderTestScenes.BuildBox)
        .Add(RenderTestScenes.Mirror, RenderTestScenes.BuildMirror);

    /// <summary>A workshop scene with the back key to the launcher added.</summary>
    static SceneBuilder Workshop(SceneBuilder build) => scene =>
    {
        build(scene);
        BackToLauncher.AddTo(scene);
    };
}
