using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>A level placed in the scene: its record, its day and night, the parking spot's trigger and floor, and the props' roots in file order.</summary>
public sealed record BuiltLevel(Level Level, LevelLook Look, GameObject Spot, MeshRenderer SpotFloor, IReadOnlyList<GameObject> Props)
{
    /// <summary>The prop placed with <paramref name="name"/>.</summary>
    public GameObject Prop(string name) => Props.First(prop => prop.Name == name);
}
