namespace Curbside.Platform.Scenes;

/// <summary>A loaded scene: its name and position in the build list.</summary>
public sealed class Scene(string name, int buildIndex)
{
    /// <summary>The scene's name.</summary>
    public string Name { get; } = name;

    /// <summary>Position in the build list; -1 for the scene of kept objects and the empty start scene.</summary>
    public int BuildIndex { get; } = buildIndex;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({BuildIndex})";
}
