namespace Curbside.LevelTool.Driving;

/// <summary>One stretch of a path driven in one gear: forward (+1) or in reverse (−1), as rear-axle poses a tenth of a metre apart.</summary>
public sealed record PathLeg(int Direction, List<Pose> Points)
{
    /// <summary>The leg's length in metres.</summary>
    public float Length => (Points.Count - 1) * DrivePath.Spacing;
}

/// <summary>A planned drive from the start into the spot: legs in order, the gear changing between them.</summary>
public sealed class DrivePath
{
    /// <summary>Metres between the points of a leg.</summary>
    public const float Spacing = 0.1f;

    /// <summary>The legs in driving order.</summary>
    public List<PathLeg> Legs { get; } = [];

    /// <summary>The whole length in metres.</summary>
    public float Length => Legs.Sum(leg => leg.Length);

    /// <summary>How many times the gear changes.</summary>
    public int Reversals => Math.Max(0, Legs.Count - 1);

    /// <summary>Adds an arc of <paramref name="length"/> metres at <paramref name="curvature"/> from the end of the path (or from <paramref name="from"/>) in <paramref name="direction"/>.</summary>
    public void Add(Pose from, int direction, float curvature, float length)
    {
        if (length < 1e-3f)
            return;
        if (Legs.Count == 0 || Legs[^1].Direction != direction)
            Legs.Add(new PathLeg(direction, [Legs.Count == 0 ? from : Legs[^1].Points[^1]]));
        var points = Legs[^1].Points;
        var start = points[^1];
        var steps = Math.Max(1, (int)MathF.Round(length / Spacing));
        for (var i = 1; i <= steps; i++)
            points.Add(start.Along(curvature, direction * length * i / steps));
    }
}
