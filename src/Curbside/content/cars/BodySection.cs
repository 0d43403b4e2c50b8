using System.Numerics;

namespace Curbside.Content.Cars;

/// <summary>
/// One cross-section of a car's body at a station along it. Its right half is a fixed ring of points from the
/// middle of the underside round the shoulder and the roof edge to the middle of the top, so that any two sections
/// can be joined point by point; where a load bed is sunk into the top, the last points run down into it.
/// </summary>
internal readonly struct BodySection
{
    /// <summary>Points in the right half of every section.</summary>
    public const int PointCount = 13;

    /// <summary>The foot of the side panel, where the rounded underside ends.</summary>
    public const int SideFoot = 3;

    /// <summary>First point of the roof edge's rounding (the top of the side window).</summary>
    public const int RoofEdge = 5;

    /// <summary>First point of the rail top (the inner end of the roof edge's rounding).</summary>
    public const int RailOuter = 8;

    /// <summary>The rail's inner edge on top, where a load bed's wall starts down.</summary>
    public const int RailInner = 9;

    /// <summary>The foot of a load bed's wall (the same as <see cref="RailInner"/> when there is no bed).</summary>
    public const int WellFoot = 10;

    const float GreenhouseReach = 0.25f;

    public BodySection(BodyProfile profile, float z, float top, float well, float bottom, float halfWidth, float wall)
    {
        Z = z;
        Bottom = bottom;
        Top = Math.Max(top, bottom + 0.02f);
        var height = Top - Bottom;
        HalfWidth = halfWidth;
        Well = Math.Clamp(well, 0f, Math.Max(0f, height - 0.08f));
        Crown = Well > 0f ? 0f : Math.Min(profile.Crown, 0.15f * height);
        Under = Math.Min(profile.UnderRound, Math.Min(0.8f * height, 0.4f * halfWidth));
        Edge = Top - Crown;
        Round = Math.Clamp(profile.SectionRound, 0f, Math.Max(0f, Math.Min(Edge - Bottom - Under, 0.5f * halfWidth)));
        Waist = Math.Clamp(profile.BeltAt(z), Bottom + Under, Math.Max(Bottom + Under, Edge - Round));
        var greenhouse = Math.Clamp((Edge - Round - Waist) / GreenhouseReach, 0f, 1f);
        RoofHalfWidth = halfWidth - profile.Tumblehome * greenhouse;
        RailInnerX = Math.Min(RoofHalfWidth - Round - 0.01f, RoofHalfWidth - wall);
    }

    /// <summary>Where along the car the section stands.</summary>
    public float Z { get; }

    /// <summary>Height of the underside.</summary>
    public float Bottom { get; }

    /// <summary>Height of the top in the middle.</summary>
    public float Top { get; }

    /// <summary>Depth of the load bed sunk into the top (0 for none).</summary>
    public float Well { get; }

    /// <summary>Half the width at the shoulders.</summary>
    public float HalfWidth { get; }

    /// <summary>Half the width of the roof, before its edge is rounded.</summary>
    public float RoofHalfWidth { get; }

    /// <summary>Height of the waist line, inside the section.</summary>
    public float Waist { get; }

    /// <summary>Height of the top at its edges.</summary>
    public float Edge { get; }

    /// <summary>Radius of the top edges.</summary>
    public float Round { get; }

    /// <summary>Radius of the bottom edges.</summary>
    public float Under { get; }

    /// <summary>Rise of the middle of the top over its edges.</summary>
    public float Crown { get; }

    /// <summary>How far in from the middle the rail of a load bed ends.</summary>
    public float RailInnerX { get; }

    /// <summary>How tall the side window is here.</summary>
    public float WindowHeight => Edge - Round - Waist;

    /// <summary>Fills <paramref name="points"/> with the right half of the section, from the middle of the underside to the middle of the top.</summary>
    public void Fill(Span<Vector2> points)
    {
        var w = HalfWidth;
        var r = Round;
        points[0] = new Vector2(0f, Bottom);
        points[1] = new Vector2(w - Under, Bottom);
        points[2] = new Vector2(w - Under * (1f - MathF.Sqrt(0.5f)), Bottom + Under * (1f - MathF.Sqrt(0.5f)));
        points[3] = new Vector2(w, Bottom + Under);
        points[4] = new Vector2(w, Waist);
        var corner = new Vector2(RoofHalfWidth - r, Edge - r);
        for (var i = 0; i <= 3; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 6f);
            points[RoofEdge + i] = corner + new Vector2(cos * r, sin * r);
        }
        var floor = Edge - Well;
        points[RailInner] = new Vector2(RailInnerX, CrownAt(RailInnerX));
        points[WellFoot] = new Vector2(RailInnerX, Well > 0f ? floor : CrownAt(RailInnerX));
        points[11] = new Vector2(RailInnerX * 0.5f, Well > 0f ? floor : CrownAt(RailInnerX * 0.5f));
        points[12] = new Vector2(0f, Well > 0f ? floor : Top);
    }

    /// <summary>Whether (<paramref name="x"/>, <paramref name="y"/>) lies inside the section (either half).</summary>
    public bool Contains(float x, float y)
    {
        Span<Vector2> ring = stackalloc Vector2[PointCount];
        Fill(ring);
        var point = new Vector2(MathF.Abs(x), y);
        var inside = false;
        for (var i = 0; i < PointCount; i++)
        {
            var a = ring[i];
            var b = i + 1 < PointCount ? ring[i + 1] : ring[0];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }

    float CrownAt(float x)
    {
        var reach = RoofHalfWidth - Round;
        var t = reach > 0f ? x / reach : 0f;
        return Edge + Crown * (1f - t * t);
    }
}
