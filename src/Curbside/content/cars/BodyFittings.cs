/*
 * Turns a car template into lamps, bumpers, doors and other fittings by asking the finished
 * BodyShape where its surface is and appending small boxes, bars and lathed shapes to
 * SurfaceBuilders. Add is the way in: it runs the paired fittings once for each side, with side as
 * 1 or -1 multiplying X, then the ones on the centre line. The helpers keep no state, and nearly
 * everything they work out goes straight into the builders. The exception is the bumper's outer
 * face, which AddBumper returns and AddPlate needs, so bumpers come before plates. The small
 * offsets throughout keep stacked faces from lying in one plane.
 */
using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// Puts a car's fittings on its lofted body: lamps (an unlit lens with a lit shell over it for each light that can be
/// switched), bumpers, grille, number plates, door shut lines and handles, mirrors, arch liners, and the extras the
/// template asks for. Each sits on the body's surface where the body is at its height and station.
/// </summary>
internal static class BodyFittings
{
    /// <summary>
    /// Depth of the lamp box along its facing direction; all but LampReach of it is sunk behind the
    /// mounting point.
    /// </summary>
    const float LampDepth = 0.1f;
    const float LampReach = 0.015f;
    /// <summary>
    /// How far each light shell stands out from the one beneath it, on every face.
    /// </summary>
    const float Glow = 0.003f;
    static readonly Color HeadLens = new(0.92f, 0.94f, 0.96f);
    static readonly Color TailLens = new(0.55f, 0.05f, 0.05f);
    static readonly Color ReverseLens = new(0.85f, 0.85f, 0.85f);
    static readonly Color FrontPlate = new(0.96f, 0.96f, 0.94f);
    static readonly Color RearPlate = new(1f, 0.82f, 0.15f);
    static readonly Color Lettering = new(0.05f, 0.05f, 0.06f);

    /// <summary>Adds every fitting of <paramref name="template"/> to <paramref name="into"/>.</summary>
    public static void Add(CarTemplate template, BodyShape shape, SurfaceBuilders into)
    {
        var fit = template.Fittings;
        // The template gives one lamp position for both sides: an X of 0.6 becomes 0.6 and then
        // -0.6. AddTailLamp relies on this sign matching side.
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            AddHeadlamp(shape, fit.Headlamp with { X = fit.Headlamp.X * side }, into);
            AddTailLamp(shape, fit.TailLamp with { X = fit.TailLamp.X * side }, fit.ReverseShare, side, into);
            AddDoors(shape, fit, side, into);
            AddMirror(shape, fit.MirrorZ, side, into);
            AddArches(template, shape, fit, side, into);
            if (fit.SideSteps)
                AddSideStep(shape, side, into);
            if (fit.RoofRails is { } rails)
                AddRoofRail(shape, rails.Front, rails.Rear, side, into);
            if (fit.BeltChrome)
                AddBeltStrip(shape, side, into);
        }
        var frontFace = AddBumper(shape, fit, front: true, into);
        var rearFace = AddBumper(shape, fit, front: false, into);
        AddGrille(shape, fit, into);
        AddPlate(shape, fit, fit.FrontPlateHeight, front: true, frontFace, into);
        AddPlate(shape, fit, fit.RearPlateHeight, front: false, rearFace, into);
        if (fit.SpoilerZ is { } spoiler)
            AddSpoiler(shape, spoiler, into);
        if (fit.SpareWheel)
            AddSpareWheel(template, shape, into);
    }

    static void AddHeadlamp(BodyShape shape, Lamp lamp, SurfaceBuilders into) =>
        AddLamp(shape, lamp, front: true, HeadLens, into, CarSurface.Headlight);

    /// <summary>
    /// Splits one lamp into a red part and a reversing part that together fill the original
    /// outline. A wide lamp has its reversing part towards the middle of the car, a tall one has it
    /// at the bottom. With side 1, X 0.6, width 0.4 and reverseShare 0.25, the red part is 0.3 wide
    /// at 0.65 (0.5 to 0.8) and the reversing part 0.1 wide at 0.45 (0.4 to 0.5).
    /// </summary>
    static void AddTailLamp(BodyShape shape, Lamp lamp, float reverseShare, float side, SurfaceBuilders into)
    {
        var across = lamp.Width >= lamp.Height;
        var (outer, inner) = across
            ? (lamp with { X = lamp.X + side * reverseShare * lamp.Width / 2f, Width = (1f - reverseShare) * lamp.Width },
               lamp with { X = lamp.X - side * (1f - reverseShare) * lamp.Width / 2f, Width = reverseShare * lamp.Width })
            : (lamp with { Y = lamp.Y + reverseShare * lamp.Height / 2f, Height = (1f - reverseShare) * lamp.Height },
               lamp with { Y = lamp.Y - (1f - reverseShare) * lamp.Height / 2f, Height = reverseShare * lamp.Height });
        // The order of the lights sets their nesting: the brake shell lies outside the tail shell,
        // so it is the one seen when both are drawn.
        AddLamp(shape, outer, front: false, TailLens, into, CarSurface.TailLight, CarSurface.BrakeLight);
        AddLamp(shape, inner, front: false, ReverseLens, into, CarSurface.ReverseLight);
    }

    static void AddLamp(BodyShape shape, Lamp lamp, bool front, Color lens, SurfaceBuilders into, params ReadOnlySpan<CarSurface> lights)
    {
        var (point, turn) = Mount(shape, lamp.X, lamp.Y, front);
        var size = new Vector3(lamp.Width, lamp.Height, LampDepth);
        // Moves the centre back along the lamp's own facing by 0.035, which leaves the 0.1 deep
        // box standing 0.015 out of the body.
        var centre = point + Vector3.Transform(new Vector3(0f, 0f, LampReach - LampDepth / 2f), turn);
        var round = 0.25f * MathF.Min(lamp.Width, lamp.Height);
        into.Box(CarSurface.Lens, centre, size, turn, round, lens);
        // Size grows by twice Glow per shell because it is shared between two opposite faces; the
        // rounding grows by Glow once, so the corners keep an even gap.
        for (var i = 0; i < lights.Length; i++)
            into.Box(lights[i], centre, size + new Vector3(2f * Glow * (i + 1)), turn, round + Glow * (i + 1));
    }

    /// <summary>
    /// Finds the point on the nose or tail surface at (x, y) and the turn that makes a box's +Z
    /// look outwards there. Only the slope across the car counts, so lamps stay upright even on a
    /// raked face.
    /// </summary>
    static (Vector3 Point, Quaternion Turn) Mount(BodyShape shape, float x, float y, bool front)
    {
        const float step = 0.02f;
        float Face(float at) => front ? shape.FrontAt(at, y) : shape.RearAt(at, y);
        var z = Face(x);
        // Central difference over 4 cm of width, so a bend narrower than that is smoothed out.
        var slope = (Face(x + step) - Face(x - step)) / (2f * step);
        var normal = front ? new Vector3(-slope, 0f, 1f) : new Vector3(slope, 0f, -1f);
        var facing = front ? 0f : MathF.PI;
        // Wraps the angle into half a turn either way before it is clamped. At the rear, a normal
        // with X -0.1 and Z -1 gives about -3.04; less pi that is -6.18, which wraps to 0.10.
        // Without the wrap the clamp would turn the lamp the wrong way by 0.9.
        var off = MathF.IEEERemainder(MathF.Atan2(normal.X, normal.Z) - facing, MathF.Tau);
        var yaw = facing + Math.Clamp(off, -0.9f, 0.9f);
        return (new Vector3(x, y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    /// <summary>
    /// Returns the z of the bumper's outer face, so that a plate at bumper height can sit on it
    /// instead of on the body behind.
    /// </summary>
    static float AddBumper(BodyShape shape, CarFittings fit, bool front, SurfaceBuilders into)
    {
        const float depth = 0.26f;
        var y = fit.BumperHeight;
        var end = front ? shape.Nose - 0.02f : shape.Tail + 0.02f;
        var half = shape.SideAt(end, y) + 0.03f;
        var face = (front ? shape.FrontAt(0f, y) : shape.RearAt(0f, y)) + (front ? fit.BumperReach : -fit.BumperReach);
        // Sets the box back by half its depth so that its outer side lands on face: a front face
        // at 2.10 puts the centre at 1.97.
        var centre = new Vector3(0f, y, face + (front ? -depth / 2f : depth / 2f));
        into.Box(fit.BumperSurface, centre, new Vector3(2f * half, fit.BumperTall, depth), Quaternion.Identity, 0.06f);
        return face;
    }

    static void AddGrille(BodyShape shape, CarFittings fit, SurfaceBuilders into)
    {
        var (width, height, y) = fit.Grille;
        var face = shape.FrontAt(0f, y);
        into.Box(fit.GrilleSurface, new Vector3(0f, y, face - 0.02f), new Vector3(width, height, 0.06f), Quaternion.Identity, 0.02f);
        // The dark panel's front is at face + 0.014, 4 mm ahead of the surround's, and it is 0.05
        // smaller each way, so a 2.5 cm frame shows around it.
        into.Box(CarSurface.Trim, new Vector3(0f, y, face - 0.016f), new Vector3(width - 0.05f, height - 0.05f, 0.06f), Quaternion.Identity);
        // Bars of the same surface as the panel would not stand out from it, so a Trim grille ends
        // here.
        if (fit.GrilleSurface == CarSurface.Trim)
            return;
        for (var bar = 1; bar <= 2; bar++)
        {
            // Places the two bars at one third and two thirds of the height.
            var at = y - height / 2f + height * bar / 3f;
            into.Box(fit.GrilleSurface, new Vector3(0f, at, face + 0.016f), new Vector3(width - 0.04f, 0.025f, 0.02f), Quaternion.Identity);
        }
    }

    static void AddPlate(BodyShape shape, CarFittings fit, float y, bool front, float bumperFace, SurfaceBuilders into)
    {
        // Only the plate's middle height is tested; a plate whose middle lies exactly on the
        // bumper's edge goes on the body.
        var onBumper = MathF.Abs(y - fit.BumperHeight) < fit.BumperTall / 2f;
        var face = onBumper ? bumperFace : front ? shape.FrontAt(0f, y) : shape.RearAt(0f, y);
        var outward = front ? 1f : -1f;
        var plate = new Vector3(0f, y, face + outward * 0.004f);
        into.Box(CarSurface.Plate, plate, new Vector3(0.5f, 0.11f, 0.012f), Quaternion.Identity, 0f, front ? FrontPlate : RearPlate);
        for (var i = 0; i < 7; i++)
        {
            // Slots are 0.058 apart, with the outer ones pushed 0.02 further out. Slot 3 stays
            // empty as the gap, which leaves two groups of three centred at 0.078, 0.136 and 0.194
            // on either side of the middle.
            var x = (i - 3f) * 0.058f + (i > 3 ? 0.02f : i < 3 ? -0.02f : 0f);
            if (i == 3)
                continue;
            // The plate's outer side is 0.006 from its centre and the letters reach 0.0085, so
            // they stand 2.5 mm proud.
            into.Box(CarSurface.Plate, plate + new Vector3(x, 0f, outward * 0.007f), new Vector3(0.036f, 0.066f, 0.003f), Quaternion.Identity, 0f, Lettering);
        }
    }

    static void AddDoors(BodyShape shape, CarFittings fit, float side, SurfaceBuilders into)
    {
        var lines = fit.DoorLines;
        for (var i = 0; i < lines.Count; i++)
        {
            var z = lines[i];
            var section = shape.SectionAt(z);
            var (low, high) = (section.Bottom + section.Under + 0.02f, section.Waist - 0.01f);
            // Sampled once at mid height, so the line stays vertical and does not follow any curve
            // of the side.
            var x = side * (shape.SideAt(z, (low + high) / 2f) + 0.001f);
            into.Bar(CarSurface.Trim, new Vector3(x, low, z), new Vector3(x, high, z), 0.008f);
            // Handles sit 0.16 ahead of the second and later lines, near the rear edge of the door
            // in front. This expects DoorLines to run from front to rear.
            if (i == 0)
                continue;
            var handleZ = z + 0.16f;
            var handleY = shape.SectionAt(handleZ).Waist - 0.07f;
            var handleX = side * (shape.SideAt(handleZ, handleY) + 0.008f);
            into.Box(CarSurface.Chrome, new Vector3(handleX, handleY, handleZ), new Vector3(0.025f, 0.032f, 0.13f), Quaternion.Identity, 0.01f);
        }
    }

    /// <summary>The size of a door mirror's glass (width, height).</summary>
    public static readonly Vector2 MirrorGlassSize = new(0.12f, 0.09f);

    static void AddMirror(BodyShape shape, float z, float side, SurfaceBuilders into)
    {
        var (root, housing) = MirrorArm(shape, z, side);
        into.Bar(CarSurface.Trim, root, housing, 0.03f);
        into.Box(CarSurface.Paint, housing, new Vector3(0.14f, 0.11f, 0.14f), Quaternion.Identity, 0.04f);
        into.Box(CarSurface.Chrome, MirrorGlass(shape, z, side), new Vector3(MirrorGlassSize.X, MirrorGlassSize.Y, 0.01f), Quaternion.Identity);
    }

    /// <summary>The middle of the glass of the door mirror on <paramref name="side"/> (−1 left, 1 right) of a mirror stood at <paramref name="z"/>.</summary>
    public static Vector3 MirrorGlass(BodyShape shape, float z, float side) => MirrorArm(shape, z, side).Housing - new Vector3(0f, 0f, 0.07f);

    /// <summary>
    /// Shared by the drawn mirror and the public MirrorGlass, so the two agree. The root starts 2
    /// cm inside the body side to leave no gap; the housing is 13 cm further out, 4 cm higher and 3
    /// cm further back.
    /// </summary>
    static (Vector3 Root, Vector3 Housing) MirrorArm(BodyShape shape, float z, float side)
    {
        var waist = shape.SectionAt(z).Waist;
        var root = new Vector3(side * (shape.SideAt(z, waist - 0.02f) - 0.02f), waist + 0.03f, z);
        return (root, new Vector3(side * (MathF.Abs(root.X) + 0.13f), waist + 0.07f, z - 0.03f));
    }

    static void AddArches(CarTemplate template, BodyShape shape, CarFittings fit, float side, SurfaceBuilders into)
    {
        var mirror = Matrix4x4.CreateScale(side, 1f, 1f);
        // The liner stands 4 cm inboard of the tyre's inner side: a track of 1.5 and a wheel width
        // of 0.2 give 0.61.
        var liner = template.Track / 2f - template.WheelWidth / 2f - 0.04f;
        var arch = shape.ArchRadius;
        // The flare ends where the arch circle meets the sill. With a sill of 0.2, wheel radius
        // 0.33 and arch radius 0.39, lift is -0.33 and reach about 1.91 radians (109 degrees)
        // either side of the top. The clamp keeps Acos from returning NaN when the sill lies
        // beyond the circle.
        var lift = Math.Clamp((shape.Profile.Sill - shape.WheelRadius) / arch, -1f, 1f);
        var reach = MathF.Acos(lift);
        foreach (var axle in shape.Axles)
        {
            var place = mirror * Matrix4x4.CreateTranslation(0f, shape.WheelRadius, axle);
            Lathe.Add(into[CarSurface.Trim], [new(0f, liner), new(arch, liner)], 8, place, -MathF.PI / 2f, MathF.PI / 2f);
            if (fit.ArchFlares <= 0f)
                continue;
            var w = shape.HalfWidthAt(axle);
            var flare = fit.ArchFlares;
            // Each point pairs a radius with a distance from the car's middle. The profile starts
            // and ends inside the body's half width, which hides the flare's open edges.
            Lathe.Add(into[CarSurface.Trim],
                [new(arch, w - 0.02f), new(arch, w + 0.04f), new(arch + flare, w + 0.04f), new(arch + flare, w - 0.03f)],
                12, place, -reach, reach);
        }
    }

    static void AddSideStep(BodyShape shape, float side, SurfaceBuilders into)
    {
        // Relies on Axles[0] being the front axle and [1] the rear, since front - rear is used as
        // the step's length and must be positive.
        var front = shape.Axles[0] - shape.ArchRadius - 0.06f;
        var rear = shape.Axles[1] + shape.ArchRadius + 0.06f;
        var x = side * (shape.HalfWidthAt((front + rear) / 2f) - 0.05f);
        into.Box(CarSurface.Trim, new Vector3(x, shape.Profile.Sill - 0.03f, (front + rear) / 2f), new Vector3(0.24f, 0.05f, front - rear), Quaternion.Identity, 0.015f);
    }

    static void AddRoofRail(BodyShape shape, float front, float rear, float side, SurfaceBuilders into)
    {
        var (a, b) = (shape.SectionAt(front), shape.SectionAt(rear));
        // Takes the narrower roof of the two ends, so the rail runs parallel to the car's centre
        // line and does not overhang at either end.
        var x = side * (MathF.Min(a.RoofHalfWidth, b.RoofHalfWidth) - 0.6f * a.Round);
        var (high, low) = (new Vector3(x, a.Edge + 0.06f, front), new Vector3(x, b.Edge + 0.06f, rear));
        into.Bar(CarSurface.Chrome, high, low, 0.035f);
        // The rail is 6 cm above the roof edge and its feet are 8 cm long, so they run 2 cm below
        // edge height and into the rounded roof.
        into.Bar(CarSurface.Trim, high, high - new Vector3(0f, 0.08f, 0f), 0.045f);
        into.Bar(CarSurface.Trim, low, low - new Vector3(0f, 0.08f, 0f), 0.045f);
    }

    /// <summary>
    /// Draws one straight bar from the first section with a side window to the last, even if
    /// sections between them have none.
    /// </summary>
    static void AddBeltStrip(BodyShape shape, float side, SurfaceBuilders into)
    {
        BodySection? first = null, last = null;
        foreach (var section in shape.Sections)
        {
            // The same limit as LowestWindow in BodyLoft, so the strip covers the stretch that can
            // have glass; change both together.
            if (section.WindowHeight < 0.08f)
                continue;
            first ??= section;
            last = section;
        }
        if (first is not { } a || last is not { } b)
            return;
        into.Bar(CarSurface.Chrome, new Vector3(side * (a.HalfWidth + 0.002f), a.Waist, a.Z), new Vector3(side * (b.HalfWidth + 0.002f), b.Waist, b.Z), 0.018f);
    }

    static void AddSpoiler(BodyShape shape, float z, SurfaceBuilders into)
    {
        var section = shape.SectionAt(z);
        var size = new Vector3(2f * (section.RoofHalfWidth - 0.04f), 0.05f, 0.3f);
        // The negative turn about X raises the front edge and lowers the rear one, each by about
        // 18 mm. The panel runs from 0.05 ahead of z to 0.25 behind it.
        into.Box(CarSurface.Paint, new Vector3(0f, section.Top - 0.005f, z - 0.1f), size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f), 0.02f);
    }

    static void AddSpareWheel(CarTemplate template, BodyShape shape, SurfaceBuilders into)
    {
        // Puts the top of the tyre 5% of its radius above the rear waist line: a waist of 1.0 and
        // a radius of 0.35 give a centre at 0.6675.
        var y = shape.Profile.BeltRear - template.WheelRadius * 0.95f;
        var z = shape.RearAt(0f, y) - template.WheelWidth / 2f - 0.03f;
        // The quarter turn points the wheel's axle along the car. It has to come before the
        // translation, or it would swing the wheel round the car's origin to its side.
        var place = Matrix4x4.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, y, z);
        var fit = template.Fittings;
        WheelShapes.AddTyre(into[CarSurface.Trim], template.WheelRadius, template.WheelWidth, fit.RimShare, place);
        WheelShapes.AddRim(into[CarSurface.Chrome], template.WheelRadius, template.WheelWidth, fit.RimShare, fit.Spokes, place);
    }
}
