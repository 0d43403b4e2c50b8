using System.Numerics;
using Curbside.LevelPlay;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// Everything that makes one car of the garage: its look, its chassis (mass, wheels, suspension, tyres) and the tuning
/// of its vehicle dynamics. Lengths are in metres in the car's space: origin on the ground midway between the axles,
/// +Y up, +Z forward.
/// </summary>
public sealed record CarTemplate
{
    /// <summary>Catalogue number, 1 (the starter car) to 4.</summary>
    public required int Number { get; init; }

    /// <summary>The name players see.</summary>
    public required string Name { get; init; }

    /// <summary>Name of the body (paint) material.</summary>
    public required string BodyMaterialName { get; init; }

    /// <summary>Paint the car leaves the factory with.</summary>
    public Color Paint { get; init; } = Color.White;

    /// <summary>The shape of the body, lofted into its mesh.</summary>
    public required BodyProfile Body { get; init; }

    /// <summary>Lamps, bumpers, plates, mirrors, wheels and the extras fitted to the body.</summary>
    public required CarFittings Fittings { get; init; }

    /// <summary>Where the driver's eyes are and where the dashboard ends, for the view from the driver's seat.</summary>
    public required Cabin Cabin { get; init; }

    /// <summary>The boxes that collide, as (centre, size) pairs; keep their undersides above the kerbs.</summary>
    public required IReadOnlyList<(Vector3 Center, Vector3 Size)> Hull { get; init; }

    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; init; } = 1000f;

    /// <summary>Centre of mass, given to the rigid body at start.</summary>
    public Vector3 CentreOfMass { get; init; }

    /// <summary>Distance between the axles.</summary>
    public float Wheelbase { get; init; } = 2.5f;

    /// <summary>How far forward of the middle the wheelbase sits (positive moves both axles forward).</summary>
    public float AxleShift { get; init; }

    /// <summary>Distance between the left and right tyre centres.</summary>
    public float Track { get; init; } = 1.5f;

    /// <summary>Tyre radius.</summary>
    public float WheelRadius { get; init; } = 0.3f;

    /// <summary>Tyre width.</summary>
    public float WheelWidth { get; init; } = 0.2f;

    /// <summary>Mass of one wheel.</summary>
    public float WheelMass { get; init; } = 20f;

    /// <summary>Suspension travel.</summary>
    public float SuspensionDistance { get; init; } = 0.2f;

    /// <summary>Ride frequency of the suspension in hertz (softer below 1.5, sporty above 2).</summary>
    public float RideFrequency { get; init; } = 1.6f;

    /// <summary>Share of critical damping of the suspension.</summary>
    public float RideDamping { get; init; } = 0.45f;

    /// <summary>Tyre grip in the rolling direction.</summary>
    public WheelFrictionCurve ForwardGrip { get; init; } = new(0.2f, 1f, 0.6f, 0.75f);

    /// <summary>Tyre grip sideways.</summary>
    public WheelFrictionCurve SidewaysGrip { get; init; } = new(0.12f, 1f, 0.4f, 0.8f);

    /// <summary>Which wheels drive.</summary>
    public CarDriveType DriveType { get; init; } = CarDriveType.FourWheelDrive;

    /// <summary>Unit of <see cref="TopSpeed"/>.</summary>
    public SpeedType SpeedUnit { get; init; } = SpeedType.MPH;

    /// <summary>Top speed in <see cref="SpeedUnit"/>.</summary>
    public float TopSpeed { get; init; } = 200f;

    /// <summary>Steering angle at full lock, in degrees.</summary>
    public float MaximumSteerAngle { get; init; } = 30f;

    /// <summary>How much of each heading change the velocity follows (0..1).</summary>
    public float SteerHelper { get; init; } = 0.6f;

    /// <summary>Traction control strength (0..1).</summary>
    public float TractionControl { get; init; } = 0.5f;

    /// <summary>Drive torque shared by the driven wheels, in newton-metres.</summary>
    public float FullTorque { get; init; } = 2000f;

    /// <summary>Motor torque per wheel in reverse at full pedal.</summary>
    public float ReverseTorque { get; init; } = 600f;

    /// <summary>Brake torque per wheel at full footbrake.</summary>
    public float BrakeTorque { get; init; } = 1500f;

    /// <summary>Forward slip above which traction control cuts the torque.</summary>
    public float SlipLimit { get; init; } = 0.3f;

    /// <summary>Where wheel <paramref name="index"/> (0 front left, 1 front right, 2 rear left, 3 rear right) touches the ground at rest.</summary>
    public Vector3 WheelContact(int index)
    {
        var x = index % 2 == 0 ? -Track / 2f : Track / 2f;
        var z = AxleShift + (index < 2 ? Wheelbase / 2f : -Wheelbase / 2f);
        return new Vector3(x, 0f, z);
    }
}
