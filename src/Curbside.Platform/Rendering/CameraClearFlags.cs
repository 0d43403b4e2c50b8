namespace Curbside.Platform.Rendering;

/// <summary>What a camera paints before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Skybox,
    /// <summary>The camera's <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,
    /// <summary>Only the depth, keeping the picture of cameras drawn before.</summary>
    Depth,
    /// <summary>Nothing.</summary>
    Nothing,
}
