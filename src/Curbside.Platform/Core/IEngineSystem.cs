using Curbside.Platform.Scenes;

namespace Curbside.Platform.Core;

/// <summary>
/// A service that takes part in the frame beside the components: input routing, physics, tweens,
/// animators, rendering. Systems run in the order they were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Start of the frame, after input was sampled and before the fixed steps.</summary>
    void BeginFrame() { }

    /// <summary>After every component's fixed step.</summary>
    void FixedStep(float deltaTime) { }

    /// <summary>After every component's update and the timed sequences.</summary>
    void Update() { }

    /// <summary>After every component's late update.</summary>
    void LateUpdate() { }

    /// <summary>Draws the frame (only where there is a window).</summary>
    void Render() { }

    /// <summary>The objects of <paramref name="scene"/> are about to be destroyed.</summary>
    void SceneUnloading(Scene scene) { }

    /// <summary>A scene has been built and awoken.</summary>
    void SceneLoaded(Scene scene) { }
}
