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

        var materials = new CarMaterials(template.BodyMaterialName, paint ?? template.Paint);
        var paintedBody = BuildSurfaces(template, root.Transform, materials);
        var wheels = new WheelCollider[4];
        var meshes = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            wheels[i] = BuildWheel(template, i, root.Transform);
            meshes[i] = BuildWheelMesh(template, i, root.Transform, materials);
        }

        var controller = root.AddComponent<CarController>();
        Tune(controller, template);
        for (var i = 0; i < 4; i++)
        {
            controller.m_WheelColliders[i] = wheels[i];
            controller.m_WheelMeshes[i] = meshes[i];
        }
        return new CarRig(template, root, body, controller, paintedBody, materials, wheels, meshes);
    }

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

    static GameObject BuildSurfaces(CarTemplate template, Transform root, CarMaterials materials)
    {
        GameObject? painted = null;
        foreach (var surface in Enum.GetValues<CarSurface>())
        {
            var builder = new MeshBuilder();
            foreach (var part in template.Parts)
                if (part.Surface == surface)
                    builder.Add(Primitives.Get(part.Shape), part.Position, part.Size, EulerAngles.ToQuaternion(part.Turn), Color.White);
            if (builder.VertexCount == 0 && surface != CarSurface.Paint)
                continue;
            var name = surface == CarSurface.Paint ? "Body" : surface.ToString();
            var target = new GameObject(name);
            target.Transform.SetParent(root, false);
            var renderer = target.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build(template.Name + " " + name);
            renderer.SharedMaterial = materials.For(surface);
            if (surface == CarSurface.Paint)
                painted = target;
        }
        return painted!;
    }

    static WheelCollider BuildWheel(CarTemplate template, int index, Transform root)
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

    static GameObject BuildWheelMesh(CarTemplate template, int index, Transform root, CarMaterials materials)
    {
        var hub = new GameObject("Hub" + WheelNames[index]);
        hub.Transform.SetParent(root, false);
        hub.Transform.LocalPosition = template.WheelContact(index) + new Vector3(0f, template.WheelRadius, 0f);
        var diameter = 2f * template.WheelRadius;
        var sideways = EulerAngles.ToQuaternion(new Vector3(0f, 0f, 90f));
        AddWheelPart(hub.Transform, "Tyre", PrimitiveType.Cylinder, new Vector3(diameter, template.WheelWidth, diameter), sideways, materials.Tyre);
        var outward = index % 2 == 0 ? -1f : 1f;
        var rim = AddWheelPart(hub.Transform, "Rim", PrimitiveType.Cylinder, new Vector3(diameter * 0.62f, template.WheelWidth * 1.04f, diameter * 0.62f), sideways, materials.Rim);
        rim.Transform.LocalPosition = new Vector3(outward * 0.002f, 0f, 0f);
        AddWheelPart(hub.Transform, "Spoke", PrimitiveType.Cube, new Vector3(template.WheelWidth * 1.08f, diameter * 0.5f, diameter * 0.12f), Quaternion.Identity, materials.Trim);
        return hub;
    }

    static GameObject AddWheelPart(Transform hub, string name, PrimitiveType shape, Vector3 scale, Quaternion rotation, Material material)
    {
        var part = Primitives.CreateObject(shape, name, material);
        part.Transform.SetParent(hub, false);
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = scale;
        return part;
    }
}
