using System.Numerics;

namespace Curbside.Content.Cars;

/// <summary>
/// A car's body as a row of cross-sections, nose to tail, worked out from its profile and its wheels: the rounded side
/// outline, the arches cut around the wheels, the narrowing nose and tail, the pillars and the load bed each add the
/// stations they need. Also answers where the body's surface is, so that fittings sit on it.
/// </summary>
internal sealed class BodyShape
{
    /// <summary>How far above the waist line the rear and front screens start.</summary>
    public const float ScreenMargin = 0.05f;

    const int RoundSteps = 4;
    const int ArchSteps = 8;
    const float Near = 1e-4f;
    static readonly float[] TaperSteps = [0.04f, 0.12f, 0.25f, 0.45f, 0.7f];

    readonly List<Vector2> outline = [];
    readonly List<bool> crisp = [];
    readonly List<BodySection> sections = [];
    readonly List<bool> breaks = [];
    readonly float wall;

    public BodyShape(CarTemplate template)
    {
        Profile = template.Body;
        WheelRadius = template.WheelRadius;
        ArchRadius = template.WheelRadius + Profile.ArchGap;
        Axles = [template.WheelContact(0).Z, template.WheelContact(2).Z];
        wall = Profile.Bed?.Wall ?? 0.3f * Profile.HalfWidth;
        RoundOutline();
        Sample();
    }

    /// <summary>The profile the body is built from.</summary>
    public BodyProfile Profile { get; }

    /// <summary>Where the front and rear axles are (z).</summary>
    public float[] Axles { get; }

    /// <summary>Height of the wheel centres.</summary>
    public float WheelRadius { get; }

    /// <summary>Radius of the wheel arches.</summary>
    public float ArchRadius { get; }

    /// <summary>The cross-sections, nose first.</summary>
    public IReadOnlyList<BodySection> Sections => sections;

    /// <summary>Whether the surface creases at section <paramref name="index"/> (its two sides are shaded apart).</summary>
    public bool BreaksAt(int index) => breaks[index];

    /// <summary>The z of the nose.</summary>
    public float Nose => outline[0].X;

    /// <summary>The z of the tail.</summary>
    public float Tail => outline[^1].X;

    /// <summary>The section at <paramref name="z"/> (the taller one where the outline stands upright).</summary>
    public BodySection SectionAt(float z) => Section(z, TopAt(z), InBed(z));

    /// <summary>The height of the top of the body at <paramref name="z"/>, from the rounded outline (the taller where it stands upright).</summary>
    public float TopAt(float z)
    {
        var top = float.NegativeInfinity;
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[i + 1]);
            if (z > a.X + Near || z < b.X - Near)
                continue;
            var upright = a.X - b.X < Near;
            top = MathF.Max(top, upright ? MathF.Max(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (a.X - z) / (a.X - b.X));
        }
        return float.IsNegativeInfinity(top) ? outline[z > Nose ? 0 : ^1].Y : top;
    }

    /// <summary>The height of the underside at <paramref name="z"/>: the sill, or the arch over a wheel.</summary>
    public float BottomAt(float z)
    {
        var bottom = Profile.Sill;
        foreach (var axle in Axles)
        {
            var along = z - axle;
            if (MathF.Abs(along) < ArchRadius)
                bottom = MathF.Max(bottom, WheelRadius + MathF.Sqrt(ArchRadius * ArchRadius - along * along));
        }
        return bottom;
    }

    /// <summary>Half the width of the shoulders at <paramref name="z"/>, narrowed towards the nose and the tail.</summary>
    public float HalfWidthAt(float z)
    {
        var length = Profile.TaperLength;
        var fromNose = (Nose - z) / length;
        var fromTail = (z - Tail) / length;
        return Profile.HalfWidth - Profile.NoseTaper * Corner(fromNose) - Profile.TailTaper * Corner(fromTail);
    }

    /// <summary>The z of the front of the body at (<paramref name="x"/>, <paramref name="y"/>), searched forward of the front arch.</summary>
    public float FrontAt(float x, float y) => Edge(Axles[0] + ArchRadius, Nose, x, y);

    /// <summary>The z of the back of the body at (<paramref name="x"/>, <paramref name="y"/>), searched behind the rear arch.</summary>
    public float RearAt(float x, float y) => Edge(Axles[1] - ArchRadius, Tail, x, y);

    /// <summary>How far out the side of the body is at <paramref name="z"/> and height <paramref name="y"/>.</summary>
    public float SideAt(float z, float y)
    {
        var section = SectionAt(z);
        float inside = 0f, outside = section.HalfWidth + 0.01f;
        for (var i = 0; i < 24; i++)
        {
            var middle = (inside + outside) / 2f;
            if (section.Contains(middle, y))
                inside = middle;
            else
                outside = middle;
        }
        return inside;
    }

    static float Corner(float distance)
    {
        var rest = 1f - Math.Clamp(distance, 0f, 1f);
        return 1f - MathF.Sqrt(1f - rest * rest);
    }

    float Edge(float inside, float outside, float x, float y)
    {
        if (!SectionAt(inside).Contains(x, y))
            return inside;
        for (var i = 0; i < 24; i++)
        {
            var middle = (inside + outside) / 2f;
            if (SectionAt(middle).Contains(x, y))
                inside = middle;
            else
                outside = middle;
        }
        return inside;
    }

    bool InBed(float z) => Profile.Bed is { } bed && z < bed.Front - Near && z > bed.Rear + Near;

    BodySection Section(float z, float top, bool inBed)
    {
        var well = inBed && Profile.Bed is { } bed ? top - bed.Floor : 0f;
        return new BodySection(Profile, z, top, well, BottomAt(z), HalfWidthAt(z), wall);
    }

    void RoundOutline()
    {
        var points = Profile.Outline;
        for (var i = 0; i < points.Count; i++)
        {
            var here = new Vector2(points[i].Z, points[i].Y);
            var round = points[i].Round;
            if (i == 0 || i == points.Count - 1 || round <= 0f)
            {
                AddOutline(here, i > 0 && i < points.Count - 1);
                continue;
            }
            var before = new Vector2(points[i - 1].Z, points[i - 1].Y) - here;
            var after = new Vector2(points[i + 1].Z, points[i + 1].Y) - here;
            var reach = MathF.Min(round, 0.5f * MathF.Min(before.Length(), after.Length()));
            var start = here + Vector2.Normalize(before) * reach;
            var end = here + Vector2.Normalize(after) * reach;
            for (var step = 0; step <= RoundSteps; step++)
            {
                var t = step / (float)RoundSteps;
                AddOutline((1f - t) * (1f - t) * start + 2f * t * (1f - t) * here + t * t * end, false);
            }
        }
    }

    void AddOutline(Vector2 point, bool sharp)
    {
        if (outline.Count > 0 && Vector2.Distance(outline[^1], point) < Near)
            return;
        outline.Add(point);
        crisp.Add(sharp);
    }

    void Sample()
    {
        var extra = ExtraStations();
        for (var i = 0; i < outline.Count; i++)
        {
            AddStation(outline[i].X, outline[i].Y, crisp[i]);
            if (i + 1 == outline.Count)
                break;
            foreach (var z in extra)
                if (z < outline[i].X - Near && z > outline[i + 1].X + Near)
                    AddStation(z, TopAt(z), false);
        }
        SplitAtScreens();
    }

    SortedSet<float> ExtraStations()
    {
        var stations = new SortedSet<float>(Comparer<float>.Create((a, b) => b.CompareTo(a)));
        foreach (var axle in Axles)
        {
            var lift = Profile.Sill - WheelRadius;
            var half = MathF.Acos(Math.Clamp(lift / ArchRadius, 0f, 1f));
            for (var step = 0; step <= ArchSteps; step++)
                stations.Add(axle + ArchRadius * MathF.Sin(-half + 2f * half * step / ArchSteps));
        }
        foreach (var step in TaperSteps)
        {
            stations.Add(Nose - step * Profile.TaperLength);
            stations.Add(Tail + step * Profile.TaperLength);
        }
        foreach (var pillar in Profile.Pillars)
        {
            stations.Add(pillar.Z + pillar.Width / 2f);
            stations.Add(pillar.Z - pillar.Width / 2f);
        }
        if (Profile.Bed is { } bed)
        {
            stations.Add(bed.Front);
            stations.Add(bed.Rear);
        }
        return stations;
    }

    void AddStation(float z, float top, bool sharp)
    {
        var bed = Profile.Bed;
        var atFront = bed is not null && MathF.Abs(z - bed.Front) < Near;
        var atRear = bed is not null && MathF.Abs(z - bed.Rear) < Near;
        if (atFront || atRear)
        {
            Add(Section(z, top, !atFront), true);
            Add(Section(z, top, atFront), true);
            return;
        }
        Add(Section(z, top, InBed(z)), sharp);
    }

    void Add(BodySection section, bool sharp)
    {
        sections.Add(section);
        breaks.Add(sharp);
    }

    void SplitAtScreens()
    {
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            var (a, b) = (sections[i], sections[i + 1]);
            var above = a.Top - Profile.BeltAt(a.Z) - ScreenMargin;
            var below = b.Top - Profile.BeltAt(b.Z) - ScreenMargin;
            if (above * below >= 0f || MathF.Abs(above) < Near || MathF.Abs(below) < Near)
                continue;
            var t = above / (above - below);
            var z = a.Z + (b.Z - a.Z) * t;
            var top = a.Top + (b.Top - a.Top) * t;
            sections.Insert(i + 1, Section(z, top, a.Well > 0f && b.Well > 0f));
            breaks.Insert(i + 1, false);
        }
    }
}
