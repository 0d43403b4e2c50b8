using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Builds the MainMenu scene.</summary>
public static class MainMenuScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => _ = new GameObject(scene.Name);
}
