using System.Numerics;
using Curbside.Content.Props;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>The parking spot on the ground: yellow lines on both sides and across the far end, a floor that can light up, and the trigger volume a car parks in.</summary>
static class SpotMarking
{
    const float LineWidth = 0.15f;

    /// <summary>The colour of the spot's floor while nothing is in it.</summary>
    public static readonly Color IdleFloor = new(0.26f, 0.30f, 0.28f);

    /// <summary>Builds the marking of <paramref name="spot"/>; returns the trigger object and the floor.</summary>
    public static (GameObject Spot, MeshRenderer Floor) Build(ParkingSpot spot)
    {
        var size = spot.Size;
        var marking = new GameObject("Parking Bay");
        marking.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        var lines = new MeshBuilder();
        var side = size.X / 2f + LineWidth;
        var end = size.Z / 2f + LineWidth;
        PropParts.AddStrip(lines, new Vector3(-side, PropParts.PaintLift + 0.005f, 0f), LineWidth, 2f * end);
        PropParts.AddStrip(lines, new Vector3(side, PropParts.PaintLift + 0.005f, 0f), LineWidth, 2f * end);
        PropParts.AddStrip(lines, new Vector3(0f, PropParts.PaintLift + 0.005f, end), 2f * side + LineWidth, LineWidth);
        var yellow = new Material("Bay Lines", new Color(1f, 0.82f, 0.1f)) { EmissionColor = new Color(0.12f, 0.08f, 0f) };
        PropParts.ShowPart(marking, "Bay Lines", lines.Build("Bay Lines"), yellow, castShadows: false);
        var floorMesh = new MeshBuilder().Add(Primitives.CreatePlane(size.X + LineWidth, size.Z + LineWidth), new Vector3(0f, PropParts.PaintLift + 0.002f, 0f), Vector3.One, Color.White).Build("Bay Floor");
        var floor = PropParts.ShowPart(marking, "Bay Floor", floorMesh, new Material("Bay Floor", IdleFloor), castShadows: false);

        var trigger = new GameObject("Parking Spot");
        trigger.Transform.SetParent(marking.Transform, false);
        trigger.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;
        return (trigger, floor);
    }
}
