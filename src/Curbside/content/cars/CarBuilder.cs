using System.Numerics;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// Builds a drivable car from a template: a root with the rigid body, hull colliders and vehicle dynamics; one body
/// object per surface (the painted one is "Body"); four wheel colliders and four wheel meshes in the wheel order
/// 0 front left, 1 front right, 2 rear left, 3 rear right.
/// </summary>
public static class CarBuilder
{
    static readonly string[] WheelNames = ["FrontLeft", "FrontRight", "RearLeft", "RearRight"];

    /// <summary>Builds <paramref name="template"/> standing on the ground at <paramref name="position"/>, facing <paramref name="rotation"/>.</summary>
    public static CarRig Build(CarTemplate template, Vector3 position, Quaternion rotation, Color? paint = null)
    {
        var root = new GameObject(template.Name) { Tag = "Player" };
        root.Transform.SetPositionAndRotation(position, rotation);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = template.Mass;
        body.ContinuousCollision = true;
        body.Interpolate = true;
        foreach (var (center, size) in template.Hull)
        {
            var hull = root.AddComponent<BoxCollider>();
            hull.Center = center;
            hull.Size = size;
            hull.Friction = 0.3f;
        }

        var model = BuildModel(template, root.Transform, paint, lit: true);
        var wheels = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
            wheels[i] = BuildWheel(template, i, root.Transform);

        var controller = root.AddComponent<CarController>();
        Tune(controller, template);
        for (var i = 0; i < 4; i++)
        {
            controller.m_WheelColliders[i] = wheels[i];
            controller.m_WheelMeshes[i] = model.WheelMeshes[i];
        }
        return new CarRig(template, root, body, controller, model.Body, model.Materials, wheels, model.WheelMeshes) { Lights = model.Lights };
    }

    /// <summary>
    /// Builds the looks of <paramref name="template"/> under <paramref name="parent"/>, without physics: for parked cars
    /// and display pieces. The lights start off unless <paramref name="lit"/>, which turns on the head and tail lights.
    /// </summary>
    public static CarModel BuildModel(CarTemplate template, Transform parent, Color? paint = null, bool lit = false)
    {
        var meshes = CarMeshes.Of(template);
        var materials = new CarMaterials(template.BodyMaterialName, paint ?? template.Paint);
        var parts = new GameObject?[meshes.Surfaces.Count];
        var outOfSight = new List<GameObject>();
        foreach (var surface in Enum.GetValues<CarSurface>())
        {
            var mesh = meshes.Surfaces[(int)surface];
            if (mesh is null)
                continue;
            var part = AddPart(parent, ObjectName(surface), mesh, materials.For(surface), Quaternion.Identity, CastsShadow(surface));
            parts[(int)surface] = part;
            if (OutOfSightFromSeat(surface))
                outOfSight.Add(part);
        }
        var hubs = new GameObject[4];
        for (var i = 0; i < 4; i++)
            hubs[i] = BuildHub(template, i, parent, meshes, materials, outOfSight);
        var lights = new CarLights(Light(CarSurface.Headlight), Light(CarSurface.TailLight), Light(CarSurface.BrakeLight), Light(CarSurface.ReverseLight))
        {
            Headlights = lit,
            Brakes = false,
            Reversing = false,
        };
        return new CarModel(parts[(int)CarSurface.Paint]!, materials, lights, hubs) { OutOfSightFromSeat = outOfSight };

        GameObject Light(CarSurface surface) => parts[(int)surface] ?? throw new InvalidOperationException($"{template.Name} has no {surface} lamps.");
    }

    /// <summary>The name of the object that shows <paramref name="surface"/>.</summary>
    public static string ObjectName(CarSurface surface) => surface switch
    {
        CarSurface.Paint => "Body",
        CarSurface.Headlight => "Headlights",
        CarSurface.TailLight => "TailLights",
        CarSurface.BrakeLight => "BrakeLights",
        CarSurface.ReverseLight => "ReverseLights",
        _ => surface.ToString(),
    };

    /// <summary>
    /// Whether the driver cannot see <paramref name="surface"/> of the own car from the seat: the glass (from inside only
    /// its backs show, and they are not drawn), the rear lamps and the number plates; the headlamps show over the bonnet.
    /// </summary>
    static bool OutOfSightFromSeat(CarSurface surface) =>
        surface is CarSurface.Glass or CarSurface.TailLight or CarSurface.BrakeLight or CarSurface.ReverseLight or CarSurface.Plate;

    static bool CastsShadow(CarSurface surface) => surface is CarSurface.Paint or CarSurface.Glass or CarSurface.Trim;

    /// <summary>Gives a controller the tuning of <paramref name="template"/>.</summary>
    public static void Tune(CarController controller, CarTemplate template)
    {
        controller.m_CarDriveType = template.DriveType;
        controller.m_CentreOfMassOffset = template.CentreOfMass;
        controller.m_MaximumSteerAngle = template.MaximumSteerAngle;
        controller.m_SteerHelper = template.SteerHelper;
        controller.m_TractionControl = template.TractionControl;
        controller.m_FullTorqueOverAllWheels = template.FullTorque;
        controller.m_ReverseTorque = template.ReverseTorque;
        controller.m_BrakeTorque = template.BrakeTorque;
        controller.m_SlipLimit = template.SlipLimit;
        controller.m_SpeedType = template.SpeedUnit;
        controller.m_Topspeed = template.TopSpeed;
    }

    /// <summary>Builds wheel collider <paramref name="index"/> of <paramref name="template"/> under <paramref name="root"/>, at its place in the car.</summary>
    public static WheelCollider BuildWheel(CarTemplate template, int index, Transform root)
    {
        const float targetPosition = 0.5f;
        var travel = template.SuspensionDistance;
        var anchor = new GameObject("Wheel" + WheelNames[index]);
        anchor.Transform.SetParent(root, false);
        anchor.Transform.LocalPosition = template.WheelContact(index) + new Vector3(0f, template.WheelRadius + targetPosition * travel, 0f);
        var wheel = anchor.AddComponent<WheelCollider>();
        var sprung = template.Mass / 4f;
        var omega = 2f * MathF.PI * template.RideFrequency;
        wheel.Radius = template.WheelRadius;
        wheel.Mass = template.WheelMass;
        wheel.SuspensionDistance = travel;
        wheel.TargetPosition = targetPosition;
        wheel.Spring = sprung * omega * omega;
        wheel.Damper = 2f * template.RideDamping * MathF.Sqrt(wheel.Spring * sprung);
        wheel.DesignSprungMass = sprung;
        wheel.ForceAppPointDistance = 0.1f;
        wheel.ForwardFriction = template.ForwardGrip;
        wheel.SidewaysFriction = template.SidewaysGrip;
        return wheel;
    }

    /// <summary>Builds wheel hub <paramref name="index"/> with its tyre and rim, which go on <paramref name="outOfSight"/>: the seat cannot see them.</summary>
    static GameObject BuildHub(CarTemplate template, int index, Transform parent, CarMeshes meshes, CarMaterials materials, List<GameObject> outOfSight)
    {
        var hub = new GameObject("Hub" + WheelNames[index]);
        hub.Transform.SetParent(parent, false);
        hub.Transform.LocalPosition = template.WheelContact(index) + new Vector3(0f, template.WheelRadius, 0f);
        var outward = index % 2 == 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        outOfSight.Add(AddPart(hub.Transform, "Tyre", meshes.Tyre, materials.Tyre, outward, shadows: true));
        outOfSight.Add(AddPart(hub.Transform, "Rim", meshes.Rim, materials.Rim, outward, shadows: false));
        return hub;
    }

    static GameObject AddPart(Transform parent, string name, Mesh mesh, Material material, Quaternion rotation, bool shadows)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalRotation = rotation;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = shadows;
        return part;
    }
}
