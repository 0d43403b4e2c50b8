using Curbside.Content.Levels;
using Curbside.Platform.Objects;

namespace Curbside.Content.Props;

/// <summary>
/// One kind of thing a level can place: it owns its mesh, its collider and its tag, so whether touching it counts as
/// a hit is decided here, once, and not by each scene. A kind names the optional fields it takes and the fields it
/// cannot do without; the level check refuses any other.
/// </summary>
public abstract class Prop(string kind, PropOptions options = PropOptions.None, PropOptions required = PropOptions.None)
{
    /// <summary>The tag of the objects whose touch counts as a hit.</summary>
    public const string ObstacleTag = "Obstacles";

    /// <summary>The kind's name in level files.</summary>
    public string Kind { get; } = kind;

    /// <summary>The fields this kind takes, the required ones included.</summary>
    public PropOptions Options { get; } = options | required;

    /// <summary>The fields this kind cannot do without.</summary>
    public PropOptions Required { get; } = required;

    /// <summary>A problem with the kind's own options (relative field and problem), or none.</summary>
    public virtual LevelProblem? Check(PlacedProp placed) => null;

    /// <summary>Builds the prop; the returned root stands at the placed position and heading.</summary>
    public abstract GameObject Build(PlacedProp placed, PropKit kit);

    /// <summary>What the prop shows from straight above before its scale, back to front (a level's thumbnail draws it); nothing by default.</summary>
    public virtual IEnumerable<PlanPiece> Plan(PlacedProp placed) => [];
}
