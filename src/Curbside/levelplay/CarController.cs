using System.Numerics;
using Curbside.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Timing;

namespace Curbside.LevelPlay;

/// <summary>
/// The player's car: turns the four driver inputs into motor torque, brake torque and steering on the wheel colliders
/// once per physics step, and keeps the wheel meshes, steering help, top speed, downforce, traction control, the
/// simulated gears and the engine revs up to date. Wheels 0 and 1 are the front (steered) wheels, 2 and 3 the rear.
/// </summary>
public sealed class CarController : Component, IEngineSoundSource
{
    const float k_MphPerMetrePerSecond = 2.23693629f;
    const float k_KphPerMetrePerSecond = 3.6f;
    const float k_ForwardBrakingSpeed = 5f;
    const float k_ForwardAngle = 50f;
    const float k_SteerHelperTurnLimit = 10f;
    const float k_GearFactorRate = 5f;
    const float k_TractionStep = 10f;

    /// <summary>Which wheels receive motor torque.</summary>
    public CarDriveType m_CarDriveType = CarDriveType.FourWheelDrive;

    /// <summary>The physics wheels: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public WheelCollider[] m_WheelColliders = new WheelCollider[4];

    /// <summary>The visible wheels, moved onto the physics wheel poses every step.</summary>
    public GameObject?[] m_WheelMeshes = new GameObject?[4];

    /// <summary>Centre of mass given to the car's rigid body at start, in the car's local space.</summary>
    public Vector3 m_CentreOfMassOffset;

    /// <summary>Steering angle at full lock, in degrees.</summary>
    public float m_MaximumSteerAngle;

    /// <summary>Share of the heading change by which the velocity is turned each step (0 none, 1 fully).</summary>
    public float m_SteerHelper;

    /// <summary>Traction control strength: the torque step is 10 × this value (0 none).</summary>
    public float m_TractionControl;

    /// <summary>Ceiling of the drive torque shared by the driven wheels.</summary>
    public float m_FullTorqueOverAllWheels;

    /// <summary>Motor torque per wheel in reverse at full footbrake.</summary>
    public float m_ReverseTorque;

    /// <summary>Brake torque per wheel at full handbrake; set to the largest finite float at start.</summary>
    public float m_MaxHandbrakeTorque;

    /// <summary>Downforce per metre per second of speed, in newtons.</summary>
    public float m_Downforce = 100f;

    /// <summary>Unit of <see cref="m_Topspeed"/> for the speed cap.</summary>
    public SpeedType m_SpeedType = SpeedType.MPH;

    /// <summary>Top speed in <see cref="m_SpeedType"/> units; also <see cref="MaxSpeed"/>.</summary>
    public float m_Topspeed = 200f;

    /// <summary>Number of simulated gears.</summary>
    public static int NoOfGears = 5;

    /// <summary>Lower end of the revs range of the top gear.</summary>
    public float m_RevRangeBoundary = 1f;

    /// <summary>Forward slip above which traction control cuts the torque.</summary>
    public float m_SlipLimit;

    /// <summary>Brake torque per wheel at full footbrake while rolling forward.</summary>
    public float m_BrakeTorque;

    internal float m_SteerAngle;
    internal int m_GearNum;
    internal float m_GearFactor;
    internal float m_OldRotation;
    internal float m_CurrentTorque;

    /// <summary>The car's own rigid body, taken at start.</summary>
    public Rigidbody? m_Rigidbody;

    /// <summary>The live controller.</summary>
    public static CarController? instance;

    bool reportedMissingParts;

    /// <summary>Whether the tyres skid, for skid effects to follow; the grip model here does not slide, so it stays false unless set from outside.</summary>
    public bool Skidding { get; set; }

    /// <summary>Last clamped footbrake, 0 to 1.</summary>
    public float BrakeInput { get; set; }

    /// <summary>Last applied steering angle in degrees.</summary>
    public float CurrentSteerAngle => m_SteerAngle;

    /// <summary>Speed of the rigid body in miles per hour, whatever <see cref="m_SpeedType"/> says.</summary>
    public float CurrentSpeed => m_Rigidbody is null ? 0f : m_Rigidbody.Velocity.Length() * k_MphPerMetrePerSecond;

    /// <summary>The top speed, <see cref="m_Topspeed"/>.</summary>
    public float MaxSpeed => m_Topspeed;

    /// <summary>Engine revs, 0 to 1, computed every step.</summary>
    public float Revs { get; set; }

    /// <summary>Last clamped accelerator, 0 to 1.</summary>
    public float AccelInput { get; set; }

    /// <summary>The point <paramref name="value"/> of the way from <paramref name="from"/> to <paramref name="to"/>, without clamping.</summary>
    public static float ULerp(float from, float to, float value) => Maths.Lerp(from, to, value);

    /// <summary>1 − (1 − <paramref name="factor"/>)², a curve that rises fast and flattens towards 1.</summary>
    public static float CurveFactor(float factor) => 1f - (1f - factor) * (1f - factor);

    /// <summary>Whether a skid sound plays: always false, as the cars make no skid sound.</summary>
    public static bool AnySkidSoundPlaying() => false;

    /// <summary>One physics step of driving: steering −1..1, accelerator 0..1, footbrake −1..0 (brakes or reverses), handbrake 0..1.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        if (!HasCar())
            return;
        for (var i = 0; i < 4; i++)
        {
            m_WheelColliders[i].GetWorldPose(out var position, out var rotation);
            m_WheelMeshes[i]?.Transform.SetPositionAndRotation(position, rotation);
        }

        steering = Maths.Clamp(steering, -1f, 1f);
        AccelInput = accel = Maths.Clamp(accel, 0f, 1f);
        BrakeInput = footbrake = -1f * Maths.Clamp(footbrake, -1f, 0f);
        handbrake = Maths.Clamp(handbrake, 0f, 1f);

        m_SteerAngle = steering * m_MaximumSteerAngle;
        m_WheelColliders[0].SteerAngle = m_SteerAngle;
        m_WheelColliders[1].SteerAngle = m_SteerAngle;

        SteerHelper();
        ApplyDrive(accel, footbrake);
        CapSpeed();

        if (handbrake > 0f)
        {
            var handbrakeTorque = handbrake * m_MaxHandbrakeTorque;
            for (var i = 0; i < 4; i++)
                m_WheelColliders[i].BrakeTorque = handbrakeTorque;
        }

        CalculateRevs();
        GearChanging();
        AddDownForce();
        CheckForWheelSpin();
        TractionControl();
    }

    /// <summary>Releases every wheel's brake (brake torque 0).</summary>
    public void ResetTiresTorque()
    {
        foreach (var wheel in m_WheelColliders)
            if (wheel is not null)
                wheel.BrakeTorque = 0f;
    }

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        var body = m_WheelColliders[0]?.AttachedRigidbody;
        if (body is not null)
            body.CenterOfMass = m_CentreOfMassOffset;
        m_MaxHandbrakeTorque = float.MaxValue;
        m_Rigidbody = GetComponent<Rigidbody>();
        m_CurrentTorque = m_FullTorqueOverAllWheels - m_TractionControl * m_FullTorqueOverAllWheels;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void SteerHelper()
    {
        for (var i = 0; i < 4; i++)
        {
            m_WheelColliders[i].GetGroundHit(out var hit);
            if (hit.Normal == Vector3.Zero)
                return;
        }
        var heading = Transform.WorldEulerAngles.Y;
        if (MathF.Abs(m_OldRotation - heading) < k_SteerHelperTurnLimit)
        {
            var turn = (heading - m_OldRotation) * m_SteerHelper;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(turn));
            m_Rigidbody!.Velocity = Vector3.Transform(m_Rigidbody.Velocity, rotation);
        }
        m_OldRotation = heading;
    }

    void ApplyDrive(float accel, float footbrake)
    {
        switch (m_CarDriveType)
        {
            case CarDriveType.FourWheelDrive:
                for (var i = 0; i < 4; i++)
                    m_WheelColliders[i].MotorTorque = accel * (m_CurrentTorque / 4f);
                break;
            case CarDriveType.FrontWheelDrive:
                SetAxle(0, accel * (m_CurrentTorque / 2f));
                SetAxle(2, 0f);
                break;
            case CarDriveType.RearWheelDrive:
                SetAxle(2, accel * (m_CurrentTorque / 2f));
                SetAxle(0, 0f);
                break;
        }

        var rollingForward = CurrentSpeed > k_ForwardBrakingSpeed && Angle(Transform.Forward, m_Rigidbody!.Velocity) < k_ForwardAngle;
        for (var i = 0; i < 4; i++)
        {
            var wheel = m_WheelColliders[i];
            if (rollingForward)
            {
                wheel.BrakeTorque = m_BrakeTorque * footbrake;
            }
            else if (footbrake > 0f)
            {
                wheel.BrakeTorque = 0f;
                wheel.MotorTorque = -m_ReverseTorque * footbrake;
            }
        }
    }

    void SetAxle(int first, float torque)
    {
        m_WheelColliders[first].MotorTorque = torque;
        m_WheelColliders[first + 1].MotorTorque = torque;
    }

    void CapSpeed()
    {
        var velocity = m_Rigidbody!.Velocity;
        var speed = velocity.Length();
        var factor = m_SpeedType switch
        {
            SpeedType.MPH => k_MphPerMetrePerSecond,
            SpeedType.KPH => k_KphPerMetrePerSecond,
            _ => 0f,
        };
        if (factor == 0f || speed * factor <= m_Topspeed)
            return;
        m_Rigidbody.Velocity = m_Topspeed / factor * Vector3.Normalize(velocity);
    }

    void GearChanging()
    {
        var f = MathF.Abs(CurrentSpeed / MaxSpeed);
        var band = 1f / NoOfGears;
        var upGearLimit = band * (m_GearNum + 1);
        var downGearLimit = band * m_GearNum;
        if (m_GearNum > 0 && f < downGearLimit)
            m_GearNum--;
        if (f > upGearLimit && m_GearNum < NoOfGears - 1)
            m_GearNum++;
    }

    void CalculateGearFactor()
    {
        var band = 1f / NoOfGears;
        var target = Maths.InverseLerp(band * m_GearNum, band * (m_GearNum + 1), MathF.Abs(CurrentSpeed / MaxSpeed));
        m_GearFactor = ULerp(m_GearFactor, target, Maths.Clamp01(Time.DeltaTime * k_GearFactorRate));
    }

    void CalculateRevs()
    {
        CalculateGearFactor();
        var gearNumFactor = m_GearNum / (float)NoOfGears;
        var revsRangeMin = ULerp(0f, m_RevRangeBoundary, CurveFactor(gearNumFactor));
        var revsRangeMax = ULerp(m_RevRangeBoundary, 1f, gearNumFactor);
        Revs = ULerp(revsRangeMin, revsRangeMax, m_GearFactor);
    }

    void AddDownForce()
    {
        var body = m_WheelColliders[0].AttachedRigidbody;
        body?.AddForce(-Transform.Up * m_Downforce * body.Velocity.Length());
    }

    void CheckForWheelSpin()
    {
        // Wheel spin would start the skid effects here; the game shows none, so the tyres are only read.
        for (var i = 0; i < 4; i++)
            m_WheelColliders[i].GetGroundHit(out _);
    }

    void TractionControl()
    {
        var first = m_CarDriveType == CarDriveType.RearWheelDrive ? 2 : 0;
        var last = m_CarDriveType == CarDriveType.FrontWheelDrive ? 1 : 3;
        for (var i = first; i <= last; i++)
        {
            m_WheelColliders[i].GetGroundHit(out var hit);
            AdjustTorque(hit.ForwardSlip);
        }
    }

    void AdjustTorque(float forwardSlip)
    {
        if (forwardSlip >= m_SlipLimit && m_CurrentTorque >= 0f)
        {
            // Never below zero: a negative drive torque would push the car backwards while the accelerator is down.
            m_CurrentTorque = MathF.Max(0f, m_CurrentTorque - k_TractionStep * m_TractionControl);
            return;
        }
        m_CurrentTorque += k_TractionStep * m_TractionControl;
        if (m_CurrentTorque > m_FullTorqueOverAllWheels)
            m_CurrentTorque = m_FullTorqueOverAllWheels;
    }

    bool HasCar()
    {
        if (m_Rigidbody is not null && m_WheelColliders.Length == 4 && Array.TrueForAll(m_WheelColliders, static w => w is not null))
            return true;
        if (!reportedMissingParts)
            Log.Error($"{Name}: the car has no rigid body or not four wheel colliders; it cannot drive.");
        reportedMissingParts = true;
        return false;
    }

    static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        return Maths.Degrees(MathF.Acos(Maths.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)));
    }
}
