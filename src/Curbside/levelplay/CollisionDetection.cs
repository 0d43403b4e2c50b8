using Curbside.Content.Props;
using Curbside.LevelPlay.Results;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.LevelPlay;

/// <summary>
/// On the player's car: reports each touch of an obstacle, once per obstacle for as long as the touch lasts, however
/// many of the car's boxes touch it (a scrape along a wall is one hit); touching it again after letting go is another.
/// </summary>
public sealed class CollisionDetection : Component
{
    readonly Dictionary<GameObject, int> touching = [];

    /// <summary>Obstacles the car is touching now.</summary>
    public int Touching => touching.Count;

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision) => Enter(collision.GameObject);

    /// <inheritdoc/>
    protected override void OnCollisionExit(Collision collision) => Exit(collision.GameObject);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other) => Exit(other.GameObject);

    void Enter(GameObject other)
    {
        if (!other.CompareTag(Prop.ObstacleTag))
            return;
        touching.TryGetValue(other, out var contacts);
        touching[other] = contacts + 1;
        if (contacts == 0)
            ResultRouter.instance?.Hit(other);
    }

    void Exit(GameObject other)
    {
        if (!touching.TryGetValue(other, out var contacts))
            return;
        if (contacts <= 1)
            touching.Remove(other);
        else
            touching[other] = contacts - 1;
    }
}
