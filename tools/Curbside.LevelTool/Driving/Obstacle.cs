using System.Numerics;

namespace Curbside.LevelTool.Driving;

/// <summary>Something the car must keep clear of, seen from above: a turned rectangle, or a disc when its half size along Y is zero and <see cref="Radius"/> is set.</summary>
public readonly record struct Obstacle(Vector2 Centre, Vector2 Axis, Vector2 Half, float Radius = 0f)
{
    /// <summary>A disc of <paramref name="radius"/> round <paramref name="centre"/> (what a turning prop sweeps).</summary>
    public static Obstacle Disc(Vector2 centre, float radius) => new(centre, Vector2.UnitX, Vector2.Zero, radius);

    /// <summary>How far <paramref name="point"/> is from the obstacle; zero inside.</summary>
    public float Distance(Vector2 point)
    {
        var d = point - Centre;
        if (Radius > 0f)
            return MathF.Max(0f, d.Length() - Radius);
        var local = new Vector2(MathF.Abs(Vector2.Dot(d, Axis)), MathF.Abs(d.X * -Axis.Y + d.Y * Axis.X));
        return Vector2.Max(local - Half, Vector2.Zero).Length();
    }

    /// <summary>The corner-to-corner reach of the obstacle from its centre.</summary>
    public float Reach => Radius > 0f ? Radius : Half.Length();
}
