using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Scenes.Gameplay;

/// <summary>
/// The player's car: one "Player" root with the rigid body, the vehicle dynamics and the input binding, and the four
/// cars of the garage under it as variants, each with its own hull, body, wheels and hubs. Only the variant on the
/// road is active, so only its colliders and wheels take part; every variant starts inactive.
/// </summary>
public sealed record PlayerCar(GameObject Root, Rigidbody Body, CarController Controller, CarUserControl Binding, IReadOnlyList<CarVariant> Variants)
{
    /// <summary>The tag of the player's car.</summary>
    public const string Tag = "Player";

    /// <summary>The cars that come with a parking sensor: the saloon and the off-roader.</summary>
    public static readonly IReadOnlySet<int> SensorCars = new HashSet<int> { 2, 4 };

    /// <summary>Builds the car, inactive, at <paramref name="position"/> facing <paramref name="rotation"/>; the scene wires and activates it.</summary>
    public static PlayerCar Build(Vector3 position, Quaternion rotation)
    {
        var root = new GameObject("Player", active: false) { Tag = Tag };
        root.Transform.SetPositionAndRotation(position, rotation);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = CarTemplates.Pipit.Mass;
        body.ContinuousCollision = true;
        body.Interpolate = true;
        var controller = root.AddComponent<CarController>();
        var binding = root.AddComponent<CarUserControl>();
        var variants = new CarVariant[CarTemplates.All.Count];
        for (var i = 0; i < variants.Length; i++)
            variants[i] = BuildVariant(CarTemplates.All[i], root.Transform);
        return new PlayerCar(root, body, controller, binding, variants);
    }

    static CarVariant BuildVariant(CarTemplate template, Transform root)
    {
        var holder = new GameObject(template.Name, active: false);
        holder.Transform.SetParent(root, false);
        foreach (var (center, size) in template.Hull)
        {
            var hull = holder.AddComponent<BoxCollider>();
            hull.Center = center;
            hull.Size = size;
            hull.Friction = 0.3f;
        }
        var model = CarBuilder.BuildModel(template, holder.Transform);
        var variant = holder.AddComponent<CarVariant>();
        variant.Template = template;
        variant.Body = model.Materials.Paint;
        for (var w = 0; w < 4; w++)
        {
            variant.Wheels[w] = CarBuilder.BuildWheel(template, w, holder.Transform);
            variant.Hubs[w] = model.WheelMeshes[w];
        }
        variant.Headlights = BuildHeadlights(template, holder.Transform, model.Lights);
        variant.Tail = -template.Hull.Min(hull => hull.Center.Z - hull.Size.Z / 2f);
        variant.BrakeLights = model.Lights.BrakeLightObject;
        variant.ReverseLights = model.Lights.ReverseLightObject;
        variant.OutOfSightFromSeat = model.OutOfSightFromSeat;
        var item = holder.AddComponent<CarItem>();
        item.CarName = template.Name;
        item.Unlocked = template.Number == 1;
        item.Body = model.Body;
        item.Sensor = SensorCars.Contains(template.Number);
        return variant;
    }

    static readonly Color HeadlightColour = new(1f, 0.95f, 0.82f);

    /// <summary>
    /// The car's night lights as one object, off until a night level switches it on: the lit head and tail lamps and one
    /// wide spot light from between the headlamps down the road (one light, not two, keeps the night's lighting cheap).
    /// </summary>
    static GameObject BuildHeadlights(CarTemplate template, Transform parent, CarLights lights)
    {
        var night = new GameObject("Headlight Beam", active: false);
        night.Transform.SetParent(parent, false);
        lights.Headlights = true;
        lights.HeadlightObject.Transform.SetParent(night.Transform, false);
        lights.TailLightObject.Transform.SetParent(night.Transform, false);
        var lamp = template.Fittings.Headlamp;
        var front = template.Body.Outline[0].Z;
        var beam = new GameObject("Beam").AddComponent<Light>();
        beam.Transform.SetParent(night.Transform, false);
        beam.Transform.LocalPosition = new Vector3(0f, lamp.Y, front + 0.05f);
        beam.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        beam.Type = LightType.Spot;
        beam.SpotAngle = 70f;
        beam.Range = 28f;
        beam.Intensity = 3.2f;
        beam.Color = HeadlightColour;
        return night;
    }
}
