namespace Curbside.Content.Cars;

/// <summary>
/// What is fitted to a car's body: lamps, bumpers, grille, number plates, doors, mirrors, wheels and the extras that
/// set one car apart (roof rails, a spare wheel, arch flares, side steps, a roof spoiler, a chrome waist strip).
/// Everything is placed on the body's surface, so only heights, sizes and stations along the car are given here.
/// </summary>
public sealed record CarFittings
{
    /// <summary>The right headlamp (the left one mirrors it).</summary>
    public required Lamp Headlamp { get; init; }

    /// <summary>The right rear lamp cluster: tail and brake light, with the reversing light at its inner end.</summary>
    public required Lamp TailLamp { get; init; }

    /// <summary>Share of the rear lamp cluster that is the reversing light.</summary>
    public float ReverseShare { get; init; } = 0.3f;

    /// <summary>Height of the middle of both bumpers.</summary>
    public required float BumperHeight { get; init; }

    /// <summary>How tall the bumpers are.</summary>
    public float BumperTall { get; init; } = 0.22f;

    /// <summary>How far the bumpers stand out from the nose and the tail.</summary>
    public float BumperReach { get; init; } = 0.05f;

    /// <summary>What the bumpers are made of.</summary>
    public CarSurface BumperSurface { get; init; } = CarSurface.Trim;

    /// <summary>Width, height and centre height of the grille between the headlamps.</summary>
    public required (float Width, float Height, float Y) Grille { get; init; }

    /// <summary>What the grille is made of.</summary>
    public CarSurface GrilleSurface { get; init; } = CarSurface.Trim;

    /// <summary>Height of the middle of the front number plate.</summary>
    public required float FrontPlateHeight { get; init; }

    /// <summary>Height of the middle of the rear number plate.</summary>
    public required float RearPlateHeight { get; init; }

    /// <summary>The shut lines of the side doors, front edge of the front door first (z).</summary>
    public required IReadOnlyList<float> DoorLines { get; init; }

    /// <summary>Where the door mirrors stand along the car (z).</summary>
    public required float MirrorZ { get; init; }

    /// <summary>Spokes of each wheel rim.</summary>
    public int Spokes { get; init; } = 5;

    /// <summary>Rim radius as a share of the tyre radius.</summary>
    public float RimShare { get; init; } = 0.62f;

    /// <summary>The stretch of roof that carries rails (front and rear z), if the car has them.</summary>
    public (float Front, float Rear)? RoofRails { get; init; }

    /// <summary>Whether a spare wheel hangs on the tail.</summary>
    public bool SpareWheel { get; init; }

    /// <summary>Width of the plastic flares around the wheel arches (0 for none).</summary>
    public float ArchFlares { get; init; }

    /// <summary>Whether there are steps along the sills between the arches.</summary>
    public bool SideSteps { get; init; }

    /// <summary>Where a roof spoiler sits above the rear window (z), if the car has one.</summary>
    public float? SpoilerZ { get; init; }

    /// <summary>Whether a chrome strip runs along the waist line under the side windows.</summary>
    public bool BeltChrome { get; init; }
}
