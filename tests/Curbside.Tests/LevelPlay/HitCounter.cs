using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Tests.LevelPlay;

/// <summary>Counts the touches of objects tagged "Obstacles", the way the game's hit rule sees them.</summary>
public sealed class HitCounter : Component
{
    public List<string> Hits { get; } = [];

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Transform.GameObject.Tag == "Obstacles")
            Hits.Add(collision.GameObject.Name);
    }
}
