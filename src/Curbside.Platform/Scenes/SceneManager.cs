using Curbside.Platform.Core;

namespace Curbside.Platform.Scenes;

/// <summary>Scene loading for controllers: at once (end of frame) or in the background.</summary>
public static class SceneManager
{
    static SceneLoader Loader => Runtime.Current.Scenes;

    /// <summary>The scene that is loaded now.</summary>
    public static Scene ActiveScene => Loader.Active;

    /// <summary>Number of scenes in the build list.</summary>
    public static int SceneCountInBuildSettings => Loader.List.Count;

    /// <summary>Loads a scene by name at the end of this frame.</summary>
    public static void LoadScene(string name) => Loader.Load(Loader.Resolve(name));

    /// <summary>Loads a scene by build index at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);

    /// <summary>Starts loading a scene by name in the background.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Loader.LoadAsync(Loader.Resolve(name));

    /// <summary>Starts loading a scene by build index in the background.</summary>
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Loader.LoadAsync(buildIndex);
}
