using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Builds the Tutorial scene.</summary>
public static class TutorialScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => EmptyScene.Build(scene, "the tutorial");
}
