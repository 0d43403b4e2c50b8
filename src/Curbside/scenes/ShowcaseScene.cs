using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Builds the Showcase scene.</summary>
public static class ShowcaseScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => _ = new GameObject(scene.Name);
}
