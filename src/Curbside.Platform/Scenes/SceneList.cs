namespace Curbside.Platform.Scenes;

/// <summary>Builds the objects of a scene into the engine; runs with awakening deferred until it returns.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>The build list: named scene builders by position.</summary>
public sealed class SceneList
{
    readonly List<(string Name, SceneBuilder Build)> entries = [];

    /// <summary>Number of scenes in the list.</summary>
    public int Count => entries.Count;

    /// <summary>Appends a scene; its build index is its position.</summary>
    public SceneList Add(string name, SceneBuilder build)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"Scene {name} is already in the build list.", nameof(name));
        entries.Add((name, build));
        return this;
    }

    /// <summary>Position of the scene called <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>Name of the scene at <paramref name="index"/>.</summary>
    public string NameAt(int index) => entries[index].Name;

    /// <summary>Builder of the scene at <paramref name="index"/>.</summary>
    public SceneBuilder BuilderAt(int index) => entries[index].Build;

    /// <summary>Names in build order.</summary>
    public IEnumerable<string> Names => entries.Select(e => e.Name);
}
