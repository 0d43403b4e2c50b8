using Curbside.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>The build list: boot, menu, gameplay and tutorial in their fixed positions, then the workshop and its scenes.</summary>
public static class GameScenes
{
    /// <summary>Name of the boot scene (build index 0).</summary>
    public const string Boot = "Boot";

    /// <summary>Build index of the menu scene.</summary>
    public const int MainMenuIndex = 1;

    /// <summary>Build index of the gameplay scene.</summary>
    public const int GameplayIndex = 2;

    /// <summary>Name of the launcher of the workshop and its scenes.</summary>
    public const string Workshop = "workshop";

    /// <summary>Name of the drive test, which also drives on a level file given to try.</summary>
    public const string DriveTest = "drive-test";

    /// <summary>Name of the menu scene (build index 1).</summary>
    public const string MainMenu = "New MainMenu";

    /// <summary>Name of the gameplay scene (build index 2).</summary>
    public const string Gameplay = "Gameplay new";

    /// <summary>Name of the tutorial scene.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>Creates the build list.</summary>
    public static SceneList Create() => new SceneList()
        .Add(Boot, WithAdverts(BootScene.Build))
        .Add(MainMenu, WithAdverts(MainMenuScene.Build))
        .Add(Gameplay, WithAdverts(GameplayScene.Build))
        .Add(Tutorial, WithAdverts(TutorialScene.Build))
        .Add(Workshop, WorkshopScene.Build)
        .Add("showcase", WithBackKey(ShowcaseScene.Build))
        .Add("ui-gallery", WithBackKey(UiGalleryScene.Build))
        .Add(DriveTest, WithBackKey(DriveTestScene.Build))
        .Add("showcase-night", WithBackKey(ShowcaseScene.BuildNight))
        .Add(AdvertPreviewScene.Name, WithBackKey(AdvertPreviewScene.Build))
        .Add(LinksPreviewScene.Name, WithBackKey(LinksPreviewScene.Build))
        .Add(CarLookScene.Name, WithBackKey(CarLookScene.Build))
        .Add(RenderTestScenes.Box, RenderTestScenes.BuildBox)
        .Add(RenderTestScenes.Mirror, RenderTestScenes.BuildMirror)
        .Add(RenderTestScenes.UiOrder, RenderTestScenes.BuildUiOrder);

    /// <summary>A scene of the game itself, which brings the adverts up if this launch has none yet.</summary>
    static SceneBuilder WithAdverts(SceneBuilder build) => scene =>
    {
        AdvertsSetup.Ensure(Runtime.Current);
        build(scene);
    };

    /// <summary>A workshop scene with the back key to the launcher added.</summary>
    static SceneBuilder WithBackKey(SceneBuilder build) => scene =>
    {
        build(scene);
        BackToLauncher.AddTo(scene);
    };
}
