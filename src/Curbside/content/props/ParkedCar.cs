/*
 * Turns a car made by the same builder as a driven one into a still obstacle, by stripping its
 * controller and wheels and freezing its body. Check must come first: it refuses unknown car
 * names, and Build and Plan rely on that when they look the template up. A placed prop without a
 * car gets the Pipit. Lamps and beams are handed to the level's look, which shows them at night.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>
/// A parked car: any car of the garage in any paint, handbrake on and engine off, so it never moves; touching it is a
/// hit. Its lamps are dark; with headlights, its head and tail lamps light and two beams shine from its front at night.
/// </summary>
public sealed class ParkedCar() : Prop("parked-car", PropOptions.Car | PropOptions.Colour | PropOptions.Headlights)
{
    /// <summary>
    /// One material for the beams of all parked cars, kept outside the kit. Additive blending makes
    /// the dark colour a faint brightening of what lies behind it.
    /// </summary>
    static readonly Lazy<Material> BeamGlow = new(() => new Material("Beam", new Color(0.16f, 0.15f, 0.11f)) { Shader = MaterialShader.Unlit, Blend = MaterialBlend.Additive, DoubleSided = true });

    /// <inheritdoc/>
    public override LevelProblem? Check(PlacedProp placed)
    {
        if (placed.Car is null || Template(placed.Car) is not null)
            return null;
        return new LevelProblem("car", $"'{placed.Car}' is not a car of the garage ({string.Join(", ", CarTemplates.All.Select(car => car.Name))})");
    }

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var template = placed.Car is null ? CarTemplates.Pipit : Template(placed.Car)!;
        // The static instance is saved and put back round the build, so that a parked car cannot
        // be left standing as the driven one.
        var driven = CarController.instance;
        var rig = CarBuilder.Build(template, placed.Position, placed.Rotation, placed.Colour);
        CarController.instance = driven;
        // Disabled as well as destroyed, so it cannot act even if the destroy takes effect later;
        // the wheels below get the same.
        rig.Controller.Enabled = false;
        GameObject.Destroy(rig.Controller);
        foreach (var wheel in rig.Wheels)
        {
            wheel.Enabled = false;
            GameObject.Destroy(wheel);
        }
        // With the wheels gone nothing carries the body, so it is made kinematic to stay at its
        // placed pose.
        rig.Rigidbody.IsKinematic = true;
        var root = rig.Root;
        root.Name = placed.Name ?? template.Name + " (parked)";
        root.Tag = ObstacleTag;
        // Dark first; only then may AddHeadlights pass the lamp objects on to the look.
        rig.Lights.Headlights = false;
        if (placed.Headlights == true)
            AddHeadlights(rig, kit.Look);
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed)
    {
        var template = placed.Car is null ? CarTemplates.Pipit : Template(placed.Car)!;
        // Grows one rectangle round the hull boxes, starting from reversed limits so that the
        // first box sets both ends. Boxes 4 m long centred at Z 0 and 0.5 give −2 to 2.5: a piece
        // 4.5 m long centred at 0.25. The width ignores a box's X offset.
        var (back, front, half) = (float.MaxValue, float.MinValue, 0f);
        foreach (var (centre, size) in template.Hull)
            (back, front, half) = (MathF.Min(back, centre.Z - size.Z / 2f), MathF.Max(front, centre.Z + size.Z / 2f), MathF.Max(half, size.X / 2f));
        yield return new PlanPiece(new Vector2(0f, (back + front) / 2f), new Vector2(2f * half, front - back), placed.Colour ?? template.Paint);
    }

    static CarTemplate? Template(string name) => CarTemplates.All.FirstOrDefault(car => string.Equals(car.Name, name, StringComparison.OrdinalIgnoreCase));

    static void AddHeadlights(CarRig rig, LevelLook look)
    {
        look.AddNightObject(rig.Lights.HeadlightObject);
        look.AddNightObject(rig.Lights.TailLightObject);
        var car = rig.Root;
        var lamp = rig.Template.Fittings.Headlamp;
        // The first outline point serves as the car's nose; the beams start 5 cm ahead of it.
        var front = rig.Template.Body.Outline[0].Z;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var beam = new GameObject("Headlight").AddComponent<Light>();
            beam.Type = LightType.Spot;
            beam.Color = new Color(1f, 0.95f, 0.8f);
            beam.Range = 22f;
            beam.SpotAngle = 55f;
            beam.Intensity = 2.4f;
            beam.Transform.SetParent(car.Transform, false);
            beam.Transform.LocalPosition = new Vector3(side * lamp.X, lamp.Y, front + 0.05f);
            beam.Transform.LocalEulerAngles = new Vector3(9f, 0f, 0f);
            look.AddNightLight(beam);
            var glow = PropParts.ShowPart(beam.GameObject, "Beam", Primitives.Get(PrimitiveType.Cone), BeamGlow.Value, castShadows: false);
            // The glow hangs under the light and so shares its 9° downward tilt. It is turned to
            // lay the cone's Y axis along the beam, where a scale of 6 with its middle 3 m out
            // reaches from the lamp to 6 m ahead.
            glow.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            glow.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            glow.Transform.LocalScale = new Vector3(2.2f, 6f, 1.3f);
            look.AddNightObject(glow.GameObject);
        }
    }
}
