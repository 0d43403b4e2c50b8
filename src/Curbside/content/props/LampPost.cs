/*
 * Builds a street lamp from two meshes that all lamps share, a metal post and a bulb, and adds a
 * spot light of its own to each. The bulb's material and the light are handed to the level's look,
 * which owns the switch between day and night, so nothing here turns them on or off. Heights and
 * offsets are fixed, so the meshes, the collider and the light must be changed together.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>A street lamp whose head reaches out over −Z; at night its bulb glows and its spot light lights the ground. Touching the post is a hit.</summary>
public sealed class LampPost() : Prop("lamp")
{
    static readonly Color Metal = new(0.25f, 0.27f, 0.3f);

    static readonly Lazy<Mesh> Post = new(() => new MeshBuilder()
        .Add(Primitives.CreateCylinder(0.09f, 5.8f, 10), new Vector3(0f, 2.9f, 0f), Vector3.One, Color.White)
        .Add(Primitives.CreateCylinder(0.2f, 0.3f, 12), new Vector3(0f, 0.15f, 0f), Vector3.One, Color.White)
        .Add(Primitives.Get(PrimitiveType.Cube), new Vector3(0f, 5.8f, -0.6f), new Vector3(0.08f, 0.08f, 1.3f), Color.White)
        .Add(Primitives.CreateRoundedBox(new Vector3(0.6f, 0.16f, 0.4f), 0.05f, 2), new Vector3(0f, 5.82f, -1.2f), Vector3.One, Color.White)
        .Build("Lamp Post"));
    /// <summary>
    /// Apart from the post because it needs its own material. It spans 5.69 to 5.75 m in height, so
    /// it shows 5 cm below the head, whose underside is at 5.74 m.
    /// </summary>
    static readonly Lazy<Mesh> Bulb = new(() => new MeshBuilder()
        .Add(Primitives.Get(PrimitiveType.Cube), new Vector3(0f, 5.72f, -1.2f), new Vector3(0.5f, 0.06f, 0.28f), Color.White)
        .Build("Lamp Bulb"));

    /// <inheritdoc/>
    public override GameObject Build(PlacedProp placed, PropKit kit)
    {
        var root = PropParts.Root(placed, "Lamp Post", obstacle: true);
        PropParts.Show(root, Post.Value, kit.Material("Lamp Metal", Metal, () => new Material("Lamp Metal") { Smoothness = 0.5f }));
        // Covers the post and its 0.2 m foot only; the arm and head over −Z have no collider.
        PropParts.StandingBox(root, new Vector3(0.4f, 5.8f, 0.4f));
        // AddBulb stands inside the factory, which the kit runs only when it has no such material
        // yet, so the look gets the shared bulb once and not once per lamp.
        var bulb = kit.Material("Lamp Bulb", new Color(0.95f, 0.95f, 0.9f), () =>
        {
            var made = new Material("Lamp Bulb") { Smoothness = 0.9f };
            kit.Look.AddBulb(made);
            return made;
        });
        PropParts.ShowPart(root, "Lamp Bulb", Bulb.Value, bulb, castShadows: false);

        var light = new GameObject("Lamp Light").AddComponent<Light>();
        light.Transform.SetParent(root.Transform, false);
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.82f, 0.55f);
        light.Range = 16f;
        light.SpotAngle = 110f;
        light.Intensity = 2.2f;
        light.Transform.LocalPosition = new Vector3(0f, 5.6f, -1.2f);
        // Turned from straight ahead to straight down, from just under the bulb.
        light.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        kit.Look.AddNightLight(light);
        return root;
    }

    /// <inheritdoc/>
    public override IEnumerable<PlanPiece> Plan(PlacedProp placed) => [PlanPiece.Middle(0.4f, 0.4f, Metal, round: true)];
}
