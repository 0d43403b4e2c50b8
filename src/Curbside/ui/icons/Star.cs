using System.Numerics;
using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>A five-pointed star.</summary>
    public static Icon Star { get; } = new("Star", new IconPolygon(StarPoints(new(0.5f, 0.53f), 0.5f, 0.2f)));

    /// <summary>The ten corners of a star round <paramref name="center"/>, the first tip straight up.</summary>
    static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return points;
    }
}
