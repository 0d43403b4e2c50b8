using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// The inside of a car as the driver sees it: the dashboard with its read-outs in a pod by the middle (where the on-screen controls leave it in sight), door cards, roof lining and screen
/// pillars in one mesh, the steering wheel on its own (it turns), the rear-view mirror and the glass of both door
/// mirrors, and the places the mirrors' and the reversing camera's cameras stand. Nothing of it casts a shadow, and
/// as it fills much of the view it is lit by the ambient and the sun alone, worked out at its corners.
/// <see cref="RearViewNear"/> is how far behind the rear-view mirror's camera the car's own tail ends: the mirror
/// shows the road from there, not the roof and lamps of its own car seen from inside.
/// </summary>
public sealed record Dashboard(
    GameObject Root,
    Transform Wheel,
    Quaternion WheelRest,
    MeshRenderer[] SpeedDigits,
    MeshRenderer Gear,
    MeshRenderer[] MirrorGlasses,
    Transform[] MirrorMounts,
    Transform ReversingMount,
    float RearViewNear)
{
    /// <summary>Degrees the steering wheel turns at full lock.</summary>
    public const float WheelLock = 200f;

    /// <summary>The rear-view mirror's index in <see cref="MirrorGlasses"/> and <see cref="MirrorMounts"/>; the left and right door mirrors follow.</summary>
    public const int RearView = 0;

    static readonly Color Plastic = new(0.15f, 0.15f, 0.16f);
    static readonly Color DoorTrim = new(0.24f, 0.24f, 0.26f);
    static readonly Color Lining = new(0.56f, 0.55f, 0.52f);
    static readonly Color Dial = new(0.03f, 0.035f, 0.04f);
    static readonly Color Grip = new(0.07f, 0.07f, 0.075f);
    static readonly Vector2 RearViewGlass = new(0.24f, 0.062f);
    const float GaugeTilt = 30f;
    const float TailClearance = 0.05f;
    const float PodReach = 0.22f;
    const float WheelTilt = 24f;

    /// <summary>Builds the inside of <paramref name="template"/> under <paramref name="parent"/> (the car's space), on <paramref name="layer"/>; the mirror glass shows <paramref name="mirrorPictures"/> (rear view, left, right).</summary>
    public static Dashboard Build(CarTemplate template, Transform parent, int layer, IReadOnlyList<Texture> mirrorPictures, Material read)
    {
        var shape = new BodyShape(template);
        var eye = template.Cabin.Eye;
        var screen = template.Cabin.ScreenBase;
        var dashTop = shape.TopAt(screen) - 0.06f;
        var dashRear = eye.Z + 0.58f;
        var roof = shape.TopAt(eye.Z);
        var liningFront = LiningFront(shape, eye.Z, roof);
        var root = new GameObject("Dashboard") { Layer = layer };
        root.Transform.SetParent(parent, false);

        var shell = new MeshBuilder();
        var inside = shape.HalfWidthAt(dashRear) - 0.07f;
        Box(shell, new Vector3(0f, dashTop - 0.17f, (dashRear + screen) / 2f), new Vector3(2f * inside, 0.34f, MathF.Max(0.2f, screen - dashRear)), Plastic);
        var pod = new Vector3(eye.X + PodReach, dashTop + 0.05f, dashRear + 0.12f);
        Box(shell, pod + new Vector3(0f, 0f, 0.03f), new Vector3(0.2f, 0.1f, 0.06f), Plastic, Tilt(GaugeTilt));
        Box(shell, pod, new Vector3(0.18f, 0.08f, 0.01f), Dial, Tilt(GaugeTilt));
        var waist = shape.SectionAt(eye.Z).Waist;
        var bottom = shape.Profile.Sill + 0.05f;
        var roofHalf = shape.SectionAt(eye.Z).RoofHalfWidth;
        var back = eye.Z - 1.1f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var door = side * (shape.HalfWidthAt(eye.Z) - 0.06f);
            Box(shell, new Vector3(door, (bottom + waist) / 2f, (back + screen) / 2f), new Vector3(0.05f, waist - bottom, screen - back), DoorTrim);
            Bar(shell, new Vector3(side * (inside - 0.02f), dashTop, screen), new Vector3(side * (roofHalf - 0.03f), roof - 0.06f, liningFront), 0.07f, Plastic);
        }
        Box(shell, new Vector3(0f, roof - 0.05f, (back + liningFront) / 2f), new Vector3(2f * roofHalf, 0.03f, liningFront - back), Lining);
        var rearView = new Vector3(0f, roof - 0.13f, liningFront - 0.08f);
        Box(shell, rearView, new Vector3(RearViewGlass.X + 0.02f, RearViewGlass.Y + 0.015f, 0.03f), Grip);
        Show(root, "Cabin", shell.Build(template.Name + " Cabin"), Trim(template.Name));

        var wheel = new GameObject("Steering Wheel") { Layer = layer };
        wheel.Transform.SetParent(root.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(eye.X, eye.Y - 0.3f, eye.Z + 0.45f);
        var rest = Tilt(WheelTilt);
        wheel.Transform.LocalRotation = rest;
        Show(wheel, "Rim", SteeringWheelMesh.Value, Trim(template.Name));

        var digits = new MeshRenderer[3];
        for (var i = 0; i < digits.Length; i++)
            digits[i] = Glyph(root, "Speed " + i, pod + new Vector3(-0.065f + i * 0.032f, 0f, -0.008f), read);
        var gear = Glyph(root, "Gear", pod + new Vector3(0.06f, 0f, -0.008f), read);

        var glasses = new MeshRenderer[3];
        var mounts = new Transform[3];
        glasses[RearView] = Glass(root, "Rear View Glass", rearView - new Vector3(0f, 0f, 0.016f), RearViewGlass, mirrorPictures[RearView]);
        var rearViewCamera = rearView + new Vector3(0f, 0.02f, -0.05f);
        mounts[RearView] = Mount(root, "Rear View Camera", rearViewCamera, new Vector3(3f, 180f, 0f));
        for (var i = 1; i <= 2; i++)
        {
            var side = i == 1 ? -1f : 1f;
            var place = BodyFittings.MirrorGlass(shape, template.Fittings.MirrorZ, side) - new Vector3(0f, 0f, 0.006f);
            glasses[i] = Glass(root, side < 0f ? "Left Mirror Glass" : "Right Mirror Glass", place, BodyFittings.MirrorGlassSize * 0.95f, mirrorPictures[i]);
            mounts[i] = Mount(root, side < 0f ? "Left Mirror Camera" : "Right Mirror Camera", place - new Vector3(0f, 0f, 0.02f), new Vector3(4f, 180f - side * 14f, 0f));
        }
        var reversing = Mount(root, "Reversing Camera", new Vector3(0f, template.Fittings.RearPlateHeight + 0.16f, shape.Tail - 0.03f), new Vector3(36f, 180f, 0f));
        return new Dashboard(root, wheel.Transform, rest, digits, gear, glasses, mounts, reversing, rearViewCamera.Z - shape.Tail + TailClearance);
    }

    /// <summary>Shows <paramref name="speed"/> (whole units, 0 to 999, no leading zeros) and the gear on the read-outs.</summary>
    public void ShowReadings(int speed, bool reverse)
    {
        speed = Math.Clamp(speed, 0, 999);
        var divisor = 100;
        for (var i = 0; i < SpeedDigits.Length; i++, divisor /= 10)
        {
            var digit = speed / divisor % 10;
            var shown = speed >= divisor || divisor == 1;
            SpeedDigits[i].Enabled = shown;
            SpeedDigits[i].Mesh = SevenSegment.Digit(digit);
        }
        Gear.Mesh = SevenSegment.Gear(reverse);
    }

    /// <summary>Turns the steering wheel for a steering share of −1 (full left) to 1 (full right).</summary>
    public void TurnWheel(float share) => Wheel.LocalRotation = WheelRest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Math.Clamp(share, -1f, 1f) * WheelLock * MathF.PI / 180f);

    static readonly Lazy<Mesh> SteeringWheelMesh = new(BuildSteeringWheel);

    static readonly Dictionary<string, Material> TrimMaterials = [];

    static Material Trim(string car)
    {
        if (!TrimMaterials.TryGetValue(car, out var material))
            TrimMaterials[car] = material = new Material(car + " Cabin", Color.White) { Shader = MaterialShader.VertexLit };
        return material;
    }

    static Quaternion Tilt(float degrees) => EulerAngles.ToQuaternion(new Vector3(degrees, 0f, 0f));

    static float LiningFront(BodyShape shape, float from, float roof)
    {
        var z = from;
        while (z < shape.Nose && shape.TopAt(z + 0.02f) > roof - 0.08f)
            z += 0.02f;
        return z;
    }

    static void Box(MeshBuilder into, Vector3 centre, Vector3 size, Color tint, Quaternion? turn = null) =>
        into.Add(Primitives.Get(PrimitiveType.Cube), centre, size, turn ?? Quaternion.Identity, tint);

    static void Bar(MeshBuilder into, Vector3 from, Vector3 to, float thickness, Color tint)
    {
        var along = to - from;
        var length = along.Length();
        Box(into, (from + to) / 2f, new Vector3(thickness, thickness, length), tint, SurfaceBuilders.Turn(Vector3.UnitZ, along / length));
    }

    static MeshRenderer Show(GameObject holder, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name) { Layer = holder.Layer };
        part.Transform.SetParent(holder.Transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return renderer;
    }

    static MeshRenderer Glyph(GameObject root, string name, Vector3 place, Material read)
    {
        var glyph = Show(root, name, SevenSegment.Digit(0), read);
        glyph.Transform.LocalPosition = place;
        glyph.Transform.LocalRotation = Tilt(GaugeTilt);
        return glyph;
    }

    static MeshRenderer Glass(GameObject root, string name, Vector3 place, Vector2 size, Texture picture)
    {
        var glass = Show(root, name, Primitives.CreateQuad(size.X, size.Y), new Material(name) { MainTexture = picture, Shader = MaterialShader.Unlit });
        glass.Transform.LocalPosition = place;
        return glass;
    }

    static Transform Mount(GameObject root, string name, Vector3 place, Vector3 turn)
    {
        var mount = new GameObject(name);
        mount.Transform.SetParent(root.Transform, false);
        mount.Transform.LocalPosition = place;
        mount.Transform.LocalEulerAngles = turn;
        return mount.Transform;
    }

    /// <summary>A steering wheel facing −Z: a round rim, three spokes and a hub, in one mesh.</summary>
    static Mesh BuildSteeringWheel()
    {
        const float Radius = 0.17f;
        const float Tube = 0.017f;
        const int Around = 24;
        const int Round = 6;
        var builder = new MeshBuilder();
        var first = builder.VertexCount;
        for (var i = 0; i <= Around; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Around);
            var centre = new Vector3(cos * Radius, sin * Radius, 0f);
            var outward = new Vector3(cos, sin, 0f);
            for (var j = 0; j < Round; j++)
            {
                var (s, c) = MathF.SinCos(MathF.Tau * j / Round);
                var normal = outward * c + Vector3.UnitZ * s;
                builder.AddVertex(centre + normal * Tube, normal, Vector2.Zero, Grip);
            }
        }
        for (var i = 0; i < Around; i++)
        {
            for (var j = 0; j < Round; j++)
            {
                var a = first + i * Round + j;
                var b = first + (i + 1) * Round + j;
                var c = first + (i + 1) * Round + (j + 1) % Round;
                var d = first + i * Round + (j + 1) % Round;
                builder.AddQuadFacing(a, b, c, d, builder.NormalAt(a) + builder.NormalAt(c));
            }
        }
        var cube = Primitives.Get(PrimitiveType.Cube);
        foreach (var degrees in (ReadOnlySpan<float>)[0f, 180f, 270f])
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            builder.Add(cube, Vector3.Transform(new Vector3(Radius / 2f, 0f, 0.01f), turn), new Vector3(Radius, 0.03f, 0.015f), turn, Plastic);
        }
        builder.Add(Primitives.CreateCylinder(0.05f, 0.05f), new Vector3(0f, 0f, 0.015f), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Plastic);
        return builder.Build("Steering Wheel");
    }
}
