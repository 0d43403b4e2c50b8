using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Builds the DriveTest scene.</summary>
public static class DriveTestScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => _ = new GameObject(scene.Name);
}
