using System.Numerics;

namespace Curbside.LevelTool.Driving;

/// <summary>The parking spot from above: its centre, heading and size.</summary>
public readonly record struct SpotArea(Vector2 Centre, float Yaw, float Width, float Length)
{
    /// <summary>The rear-axle poses that put <paramref name="car"/> in the middle of the spot, facing either way along it.</summary>
    public IEnumerable<Pose> RearAxlePoses(CarShape car)
    {
        foreach (var yaw in (float[])[Yaw, Pose.Wrap(Yaw + MathF.PI)])
        {
            var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            var axle = Centre - forward * car.Middle;
            yield return new Pose(axle.X, axle.Y, yaw);
        }
    }

    /// <summary>How far the body of <paramref name="car"/> at <paramref name="pose"/> stays inside the spot's lines: the least gap from a corner to an edge, negative when a corner is out.</summary>
    public float Inside(CarShape car, Pose pose)
    {
        var along = new Vector2(MathF.Sin(Yaw), MathF.Cos(Yaw));
        var across = new Vector2(along.Y, -along.X);
        var least = float.MaxValue;
        foreach (var corner in car.Corners(pose))
        {
            var d = corner - Centre;
            least = MathF.Min(least, MathF.Min(Width / 2f - MathF.Abs(Vector2.Dot(d, across)), Length / 2f - MathF.Abs(Vector2.Dot(d, along))));
        }
        return least;
    }
}
