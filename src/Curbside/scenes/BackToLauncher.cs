using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>Escape leaves a workshop scene for the workshop launcher.</summary>
public sealed class BackToLauncher : Component
{
    /// <summary>Adds the back key to the scene being built.</summary>
    public static void AddTo(Scene scene) => new GameObject(scene.Name + " back key").AddComponent<BackToLauncher>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.BackPressed)
            SceneManager.LoadScene(GameScenes.Workshop);
    }
}
