using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Builds the Boot scene.</summary>
public static class BootScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => _ = new GameObject(scene.Name);
}
