using Curbside.Content.Props;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.LevelPlay;

/// <summary>On the player's car: reports each touch of an obstacle.</summary>
public sealed class CollisionDetection : Component
{
    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Transform.GameObject.CompareTag(Prop.ObstacleTag))
            LevelReports.Hit(collision.Transform.GameObject.Name);
    }
}
