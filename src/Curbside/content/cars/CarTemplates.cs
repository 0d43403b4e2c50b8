using System.Numerics;
using Curbside.LevelPlay;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// The four cars of the garage. Each has its own character: the Pipit is a light, eager front-wheel-drive hatchback
/// that turns in sharply; the Marlowe a long, calm rear-wheel-drive saloon with strong brakes and a soft ride; the
/// Bramblejack a heavy pickup whose long wheelbase wants room to turn and whose rear steps out without traction
/// control; the Scree a tall four-wheel-drive off-roader with long, soft suspension that climbs kerbs without fuss.
/// </summary>
public static class CarTemplates
{
    /// <summary>Car 1, the starter hatchback.</summary>
    public static CarTemplate Pipit { get; } = new()
    {
        Number = 1,
        Name = "Pipit",
        BodyMaterialName = "CivicBody",
        Paint = new Color(0.78f, 0.12f, 0.10f),
        Mass = 1000f,
        CentreOfMass = new Vector3(0f, 0.45f, 0.18f),
        Wheelbase = 2.45f,
        AxleShift = 0.05f,
        Track = 1.50f,
        WheelRadius = 0.30f,
        WheelWidth = 0.20f,
        WheelMass = 16f,
        SuspensionDistance = 0.18f,
        RideFrequency = 1.7f,
        RideDamping = 0.45f,
        ForwardGrip = new WheelFrictionCurve(0.2f, 1f, 0.6f, 0.75f),
        SidewaysGrip = new WheelFrictionCurve(0.11f, 1f, 0.4f, 0.8f),
        DriveType = CarDriveType.FrontWheelDrive,
        SpeedUnit = SpeedType.KPH,
        TopSpeed = 110f,
        SteerHelper = 0.75f,
        TractionControl = 0.5f,
        FullTorque = 1200f,
        ReverseTorque = 600f,
        BrakeTorque = 1500f,
        SlipLimit = 0.3f,
        Body = new BodyProfile
        {
            Outline =
            [
                new(1.93f, 0.50f), new(1.93f, 0.74f, 0.10f), new(1.55f, 0.86f, 0.25f), new(0.84f, 0.95f, 0.10f),
                new(0.02f, 1.40f, 0.24f), new(-1.22f, 1.38f, 0.20f), new(-1.80f, 1.00f, 0.10f), new(-1.93f, 0.56f, 0.08f), new(-1.93f, 0.45f),
            ],
            Sill = 0.34f,
            BeltFront = 0.92f,
            BeltRear = 0.98f,
            HalfWidth = 0.85f,
            Tumblehome = 0.13f,
            NoseTaper = 0.10f,
            TailTaper = 0.07f,
            TaperLength = 0.55f,
            ArchGap = 0.05f,
            Pillars = [new(-0.22f, 0.09f), new(-1.16f, 0.22f)],
        },
        Fittings = new CarFittings
        {
            Headlamp = new(0.58f, 0.68f, 0.34f, 0.12f),
            TailLamp = new(0.62f, 0.82f, 0.26f, 0.16f),
            BumperHeight = 0.44f,
            Grille = (0.62f, 0.12f, 0.56f),
            FrontPlateHeight = 0.44f,
            RearPlateHeight = 0.64f,
            DoorLines = [0.66f, -0.22f, -1.00f],
            MirrorZ = 0.72f,
            SpoilerZ = -1.24f,
        },
        Cabin = new(new(-0.36f, 1.12f, -0.55f), 0.84f),
        Hull =
        [
            (new(0f, 0.63f, 0f), new(1.70f, 0.56f, 3.86f)),
            (new(0f, 1.16f, -0.42f), new(1.50f, 0.50f, 2.10f)),
        ],
    };

    /// <summary>Car 2, the saloon.</summary>
    public static CarTemplate Marlowe { get; } = new()
    {
        Number = 2,
        Name = "Marlowe",
        BodyMaterialName = "TeslaBody",
        Paint = new Color(0.16f, 0.28f, 0.55f),
        Mass = 1300f,
        CentreOfMass = new Vector3(0f, 0.48f, 0.05f),
        Wheelbase = 2.85f,
        Track = 1.62f,
        WheelRadius = 0.33f,
        WheelWidth = 0.22f,
        WheelMass = 20f,
        SuspensionDistance = 0.2f,
        RideFrequency = 1.4f,
        RideDamping = 0.4f,
        ForwardGrip = new WheelFrictionCurve(0.2f, 1.05f, 0.6f, 0.8f),
        SidewaysGrip = new WheelFrictionCurve(0.12f, 1.05f, 0.4f, 0.82f),
        DriveType = CarDriveType.RearWheelDrive,
        SpeedUnit = SpeedType.MPH,
        TopSpeed = 90f,
        SteerHelper = 0.65f,
        TractionControl = 0.4f,
        FullTorque = 1600f,
        ReverseTorque = 650f,
        BrakeTorque = 1900f,
        SlipLimit = 0.3f,
        Body = new BodyProfile
        {
            Outline =
            [
                new(2.36f, 0.52f), new(2.36f, 0.74f, 0.10f), new(1.95f, 0.88f, 0.30f), new(0.95f, 0.99f, 0.10f), new(0.10f, 1.44f, 0.24f),
                new(-0.85f, 1.44f, 0.26f), new(-1.62f, 1.06f, 0.14f), new(-2.26f, 1.01f, 0.10f), new(-2.36f, 0.72f, 0.06f), new(-2.36f, 0.52f),
            ],
            Sill = 0.36f,
            BeltFront = 0.98f,
            BeltRear = 1.02f,
            HalfWidth = 0.92f,
            Tumblehome = 0.15f,
            SectionRound = 0.13f,
            Crown = 0.05f,
            Pillars = [new(-0.30f, 0.09f)],
        },
        Fittings = new CarFittings
        {
            Headlamp = new(0.62f, 0.76f, 0.40f, 0.11f),
            TailLamp = new(0.64f, 0.86f, 0.36f, 0.12f),
            BumperHeight = 0.48f,
            BumperSurface = CarSurface.Paint,
            Grille = (0.80f, 0.11f, 0.62f),
            FrontPlateHeight = 0.48f,
            RearPlateHeight = 0.72f,
            DoorLines = [0.92f, -0.30f, -1.10f],
            MirrorZ = 0.85f,
            Spokes = 7,
            RimShare = 0.66f,
            BeltChrome = true,
        },
        Cabin = new(new(-0.38f, 1.16f, -0.5f), 0.95f),
        Hull =
        [
            (new(0f, 0.68f, 0f), new(1.84f, 0.56f, 4.72f)),
            (new(0f, 1.20f, -0.25f), new(1.58f, 0.48f, 2.30f)),
        ],
    };

    /// <summary>Car 3, the pickup.</summary>
    public static CarTemplate Bramblejack { get; } = new()
    {
        Number = 3,
        Name = "Bramblejack",
        BodyMaterialName = "TruckBody",
        Paint = new Color(0.85f, 0.62f, 0.12f),
        Mass = 1600f,
        CentreOfMass = new Vector3(0f, 0.62f, 0.45f),
        Wheelbase = 3.25f,
        AxleShift = 0.1f,
        Track = 1.70f,
        WheelRadius = 0.38f,
        WheelWidth = 0.26f,
        WheelMass = 28f,
        SuspensionDistance = 0.24f,
        RideFrequency = 1.5f,
        RideDamping = 0.35f,
        ForwardGrip = new WheelFrictionCurve(0.22f, 1f, 0.65f, 0.75f, 0.95f),
        SidewaysGrip = new WheelFrictionCurve(0.13f, 1f, 0.45f, 0.75f, 0.92f),
        DriveType = CarDriveType.RearWheelDrive,
        SpeedUnit = SpeedType.MPH,
        TopSpeed = 75f,
        SteerHelper = 0.55f,
        TractionControl = 0.6f,
        FullTorque = 2000f,
        ReverseTorque = 800f,
        BrakeTorque = 2400f,
        SlipLimit = 0.25f,
        Body = new BodyProfile
        {
            Outline =
            [
                new(2.70f, 0.72f), new(2.70f, 1.10f, 0.08f), new(2.45f, 1.20f, 0.14f), new(1.62f, 1.26f, 0.08f), new(0.95f, 1.88f, 0.14f),
                new(-0.05f, 1.88f, 0.10f), new(-0.10f, 1.84f), new(-0.10f, 1.32f), new(-2.60f, 1.32f), new(-2.60f, 0.72f),
            ],
            Sill = 0.52f,
            BeltFront = 1.28f,
            BeltRear = 1.32f,
            HalfWidth = 0.98f,
            Tumblehome = 0.08f,
            SectionRound = 0.09f,
            Crown = 0.03f,
            NoseTaper = 0.06f,
            TailTaper = 0.02f,
            TaperLength = 0.4f,
            ArchGap = 0.07f,
            Pillars = [new(0.42f, 0.10f)],
            Bed = new LoadBed(-0.16f, -2.52f, 0.96f, 0.07f),
        },
        Fittings = new CarFittings
        {
            Headlamp = new(0.70f, 0.98f, 0.30f, 0.18f),
            TailLamp = new(0.90f, 1.10f, 0.10f, 0.30f),
            BumperHeight = 0.70f,
            BumperTall = 0.24f,
            BumperSurface = CarSurface.Chrome,
            Grille = (1.10f, 0.32f, 1.00f),
            GrilleSurface = CarSurface.Chrome,
            FrontPlateHeight = 0.70f,
            RearPlateHeight = 0.92f,
            DoorLines = [1.60f, 0.42f, -0.06f],
            MirrorZ = 1.50f,
            Spokes = 6,
            RimShare = 0.58f,
        },
        Cabin = new(new(-0.4f, 1.58f, 0.12f), 1.62f),
        Hull =
        [
            (new(0f, 0.86f, 0.05f), new(1.96f, 0.56f, 5.30f)),
            (new(0f, 1.52f, 0.75f), new(1.90f, 0.78f, 1.70f)),
        ],
    };

    /// <summary>Car 4, the off-roader.</summary>
    public static CarTemplate Scree { get; } = new()
    {
        Number = 4,
        Name = "Scree",
        BodyMaterialName = "PradoBody",
        Paint = new Color(0.24f, 0.36f, 0.22f),
        Mass = 1800f,
        CentreOfMass = new Vector3(0f, 0.70f, 0.05f),
        Wheelbase = 2.75f,
        Track = 1.64f,
        WheelRadius = 0.40f,
        WheelWidth = 0.28f,
        WheelMass = 30f,
        SuspensionDistance = 0.28f,
        RideFrequency = 1.25f,
        RideDamping = 0.4f,
        ForwardGrip = new WheelFrictionCurve(0.24f, 1f, 0.7f, 0.8f, 0.95f),
        SidewaysGrip = new WheelFrictionCurve(0.16f, 0.95f, 0.5f, 0.78f, 0.92f),
        DriveType = CarDriveType.FourWheelDrive,
        SpeedUnit = SpeedType.KPH,
        TopSpeed = 100f,
        SteerHelper = 0.5f,
        TractionControl = 0.7f,
        FullTorque = 2200f,
        ReverseTorque = 850f,
        BrakeTorque = 2300f,
        SlipLimit = 0.35f,
        Body = new BodyProfile
        {
            Outline =
            [
                new(2.25f, 0.70f), new(2.25f, 1.18f, 0.08f), new(2.05f, 1.30f, 0.15f), new(1.15f, 1.37f, 0.06f),
                new(0.72f, 1.96f, 0.12f), new(-2.02f, 1.96f, 0.12f), new(-2.20f, 1.42f, 0.06f), new(-2.25f, 0.70f),
            ],
            Sill = 0.62f,
            BeltFront = 1.36f,
            BeltRear = 1.40f,
            HalfWidth = 0.95f,
            Tumblehome = 0.07f,
            SectionRound = 0.10f,
            Crown = 0.03f,
            NoseTaper = 0.06f,
            TailTaper = 0.05f,
            TaperLength = 0.45f,
            ArchGap = 0.13f,
            Pillars = [new(-0.10f, 0.10f), new(-1.30f, 0.12f), new(-1.98f, 0.16f)],
        },
        Fittings = new CarFittings
        {
            Headlamp = new(0.66f, 1.12f, 0.28f, 0.18f),
            TailLamp = new(0.84f, 1.18f, 0.14f, 0.32f),
            BumperHeight = 0.74f,
            BumperTall = 0.28f,
            BumperReach = 0.07f,
            Grille = (0.90f, 0.26f, 1.12f),
            FrontPlateHeight = 0.74f,
            RearPlateHeight = 0.74f,
            DoorLines = [1.12f, -0.10f, -1.12f],
            MirrorZ = 1.05f,
            Spokes = 6,
            RimShare = 0.56f,
            RoofRails = (0.55f, -1.90f),
            SpareWheel = true,
            ArchFlares = 0.07f,
            SideSteps = true,
        },
        Cabin = new(new(-0.4f, 1.62f, -0.2f), 1.15f),
        Hull =
        [
            (new(0f, 0.98f, 0f), new(1.90f, 0.70f, 4.50f)),
            (new(0f, 1.65f, -0.30f), new(1.76f, 0.66f, 2.80f)),
        ],
    };

    /// <summary>The four cars by catalogue number, car 1 first.</summary>
    public static IReadOnlyList<CarTemplate> All { get; } = [Pipit, Marlowe, Bramblejack, Scree];

    /// <summary>The car of catalogue number <paramref name="number"/>, or the starter car for any other number.</summary>
    public static CarTemplate ByNumber(int number) => number >= 1 && number <= All.Count ? All[number - 1] : Pipit;
}
