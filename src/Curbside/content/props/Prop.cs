using Curbside.Content.Levels;
using Curbside.Platform.Objects;

namespace Curbside.Content.Props;

/// <summary>
/// One kind of thing a level can place: it owns its mesh, its collider and its tag, so whether touching it counts as
/// a hit is decided here, once, and not by each scene.
/// </summary>
public abstract class Prop
{
    /// <summary>The tag of the objects whose touch counts as a hit.</summary>
    public const string ObstacleTag = "Obstacles";

    /// <summary>The kind's name in level files.</summary>
    public abstract string Kind { get; }

    /// <summary>The optional fields this kind takes.</summary>
    public virtual PropOptions Options => PropOptions.None;

    /// <summary>The fields this kind cannot do without.</summary>
    public virtual PropOptions Required => PropOptions.None;

    /// <summary>A problem with the kind's own options (relative field and problem), or none.</summary>
    public virtual LevelProblem? Check(PlacedProp placed) => null;

    /// <summary>Builds the prop; the returned root stands at the placed position and heading.</summary>
    public abstract GameObject Build(PlacedProp placed, PropKit kit);
}
