namespace Curbside.Content.Cars;

/// <summary>
/// The shape of a car's body, from which one loft builds its mesh: the side outline of the top from nose to tail, the
/// waist line where the windows start, the widths and how round each cross-section is. Lengths in metres in the car's
/// space (origin on the ground between the axles, +Z forward). Wheel arches are cut around the car's wheels.
/// </summary>
public sealed record BodyProfile
{
    /// <summary>The top of the body seen from the side, nose first; z never grows along it (equal z makes an upright face).</summary>
    public required IReadOnlyList<ProfilePoint> Outline { get; init; }

    /// <summary>Height of the underside between the arches.</summary>
    public required float Sill { get; init; }

    /// <summary>Height of the waist line at the nose; below it the sides are panels, above it the windows.</summary>
    public required float BeltFront { get; init; }

    /// <summary>Height of the waist line at the tail (it runs straight from the nose).</summary>
    public required float BeltRear { get; init; }

    /// <summary>Half the width of the body at the shoulders.</summary>
    public required float HalfWidth { get; init; }

    /// <summary>How much narrower the roof is than the shoulders, on each side.</summary>
    public float Tumblehome { get; init; } = 0.12f;

    /// <summary>Radius of the rounded top edges of each cross-section.</summary>
    public float SectionRound { get; init; } = 0.12f;

    /// <summary>Radius of the rounded bottom edges of each cross-section.</summary>
    public float UnderRound { get; init; } = 0.05f;

    /// <summary>How much higher the middle of the roof and bonnet is than their edges.</summary>
    public float Crown { get; init; } = 0.04f;

    /// <summary>How much narrower the body is at the very nose, on each side, rounding its front corners seen from above.</summary>
    public float NoseTaper { get; init; } = 0.1f;

    /// <summary>How much narrower the body is at the very tail, on each side.</summary>
    public float TailTaper { get; init; } = 0.08f;

    /// <summary>Length over which the nose and tail narrowing fades out.</summary>
    public float TaperLength { get; init; } = 0.6f;

    /// <summary>Room between a tyre and its arch.</summary>
    public float ArchGap { get; init; } = 0.06f;

    /// <summary>Pillars between the side windows.</summary>
    public IReadOnlyList<Pillar> Pillars { get; init; } = [];

    /// <summary>The open load bed, for cars that have one.</summary>
    public LoadBed? Bed { get; init; }

    /// <summary>Where the waist line is at <paramref name="z"/>.</summary>
    public float BeltAt(float z)
    {
        var nose = Outline[0].Z;
        var tail = Outline[^1].Z;
        var t = nose == tail ? 0f : Math.Clamp((nose - z) / (nose - tail), 0f, 1f);
        return BeltFront + (BeltRear - BeltFront) * t;
    }
}
