/*
 * Checks the driver's-seat view in a running gameplay scene, and some of its geometry without one.
 * The constructor stores the cockpit as the chosen view; a test may then set the car, and must do
 * both before scene.Open builds the scene. After that it drives the game with keys and drags and
 * looks at the view's camera, dashboard and mirrors. Much of this rests on layers: each camera's
 * culling mask decides whether it draws the cockpit, the guide lines or the parts hidden from the
 * seat.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Controls;
using Curbside.Controls.Views;
using Curbside.Garage;
using Curbside.Platform.Devices;
using Curbside.Platform.Rendering;
using Curbside.State;
using Curbside.Tests.Gameplay;

namespace Curbside.Tests.Views;

/// <summary>The view from the driver's seat: where the eyes are, what of the car it leaves out, the wheel, the read-outs, the mirrors and the reversing picture, the look aside, and what leaving it undoes.</summary>
[Collection("Engine")]
public sealed class CockpitTests : IDisposable
{
    static readonly Vector2 FreeSpace = new(640f, 330f);

    readonly GameplayFixture scene = new();

    public CockpitTests()
    {
        PlayerState.LayoutChooserShown.Set(1);
        CameraViews.Chosen.Set(ViewSceneTests.IndexOf(ViewKind.Cockpit));
    }

    public void Dispose() => scene.Dispose();

    CockpitView Cockpit => scene.Host.Find<CockpitView>();

    Camera View => Camera.Main!;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_camera_sits_at_the_eyes_of_the_car_on_the_road_with_its_dashboard_and_three_mirrors_and_leaves_out_what_the_seat_cannot_see(int car)
    {
        PlayerState.CarIndex.Set(car);
        scene.Open();
        var variant = CarSelectionManager.instance!.Current!;
        Assert.Equal(car, variant.Template!.Number);
        // The eye point is given in the car's own space and has to be brought into world space
        // before it is compared with the camera.
        var eye = variant.Transform.TransformPoint(variant.Template.Cabin.Eye);
        Assert.True(Vector3.Distance(eye, View.Transform.Position) < 0.01f, $"the camera is at {View.Transform.Position}, the eyes at {eye}");
        Assert.True(Vector3.Dot(View.Transform.Forward, variant.Transform.Forward) > 0.99f);
        Assert.True(Cockpit.Dashboard!.Root.ActiveInHierarchy);
        Assert.True(Cockpit.Dashboard.Root.Transform.IsChildOf(variant.Transform));
        Assert.Equal(3, Cockpit.Mirrors.Count);
        Assert.All(Cockpit.Mirrors, mirror => Assert.True(mirror.IsActiveAndEnabled && mirror.TargetTexture is not null && mirror.MirrorImage));
        // The result is zero only if both bits are clear, so a mirror draws neither the guide
        // lines nor the cockpit.
        Assert.All(Cockpit.Mirrors, mirror => Assert.Equal(0, mirror.CullingMask & ((1 << CameraViews.GuideLayer) | (1 << CameraViews.CockpitLayer))));
        // A dot product below -0.9 allows about 25 degrees off straight back, which leaves room
        // for the mirrors' tilt.
        Assert.All(Cockpit.Mirrors, mirror => Assert.True(Vector3.Dot(mirror.Transform.Forward, variant.Transform.Forward) < -0.9f, "a mirror looks back"));
        Assert.NotEqual(0, View.CullingMask & (1 << CameraViews.CockpitLayer));
        Assert.Equal(0, View.CullingMask & (1 << CameraViews.GuideLayer));
        var outOfSight = variant.OutOfSightFromSeat;
        Assert.Contains(outOfSight, part => part.Name == "Tyre");
        Assert.DoesNotContain(outOfSight, part => part.Name is "Body" or "Headlights" || part.Transform.IsChildOf(Cockpit.Dashboard.Root.Transform));
        // Hidden parts are moved to a layer of their own and not switched off: the seat camera
        // skips that layer, while the mirrors can still draw it.
        Assert.All(outOfSight, part => Assert.Equal(CameraViews.OutOfSightLayer, part.Layer));
        Assert.Equal(0, View.CullingMask & (1 << CameraViews.OutOfSightLayer));
        Assert.All(Cockpit.Mirrors.Skip(1), mirror => Assert.NotEqual(0, mirror.CullingMask & (1 << CameraViews.OutOfSightLayer)));
        Assert.NotEqual(0, View.CullingMask & (1 << variant.Hubs[0].Layer));
        Assert.NotEqual(0, View.CullingMask & (1 << variant.Headlights!.GetComponentInChildren<Light>(includeInactive: true)!.GameObject.Layer));
    }

    [Fact]
    public void The_wheel_turns_with_the_steering_and_the_read_outs_show_speed_and_gear()
    {
        scene.Open();
        var dashboard = Cockpit.Dashboard!;
        Assert.Same(SevenSegment.Digit(0), dashboard.SpeedDigits[^1].Mesh);
        Assert.False(dashboard.SpeedDigits[0].Enabled, "no leading zeros");
        Assert.Same(SevenSegment.Gear(false), dashboard.Gear.Mesh);

        scene.Tap(Key.E);
        scene.Seconds(0.6f, Key.A);
        var left = Spin(dashboard);
        scene.Seconds(1.2f, Key.D);
        var right = Spin(dashboard);
        Assert.True(left > 60f && right < -60f, $"the wheel turned {left} degrees steering left, {right} steering right");

        scene.Seconds(1f);
        scene.Seconds(3f, Key.W);
        // The factor turns miles into kilometres, so the read-out is checked in kilometres per
        // hour.
        var speed = scene.Car.CurrentSpeed * 1.609344f;
        Assert.True(speed > 10f);
        // Reads the display back by finding which digit's mesh each lit place shares. Lit places
        // showing 4 and 2 give "42", and dark leading places are left out.
        var shown = dashboard.SpeedDigits.Where(d => d.Enabled).Select(d => Array.FindIndex(Enumerable.Range(0, 10).ToArray(), i => SevenSegment.Digit(i) == d.Mesh));
        Assert.Equal((int)MathF.Round(speed), int.Parse(string.Concat(shown)));

        scene.Seconds(1.5f, Key.Space);
        scene.Tap(Key.G);
        Assert.Same(SevenSegment.Gear(true), dashboard.Gear.Mesh);
        Assert.True(Cockpit.Reversing!.IsActiveAndEnabled);
        Assert.NotEqual(0, Cockpit.Reversing.CullingMask & (1 << CameraViews.GuideLayer));
        var inset = Cockpit.inset!;
        Assert.True(inset.ActiveSelf);
        // Viewport coordinates are fractions of the picture, with the distance from the camera in
        // Z. The inset must lie within its area and beyond the near plane, or it would be clipped
        // away.
        var corner = View.WorldToViewportPoint(inset.Transform.Position);
        Assert.InRange(corner.X, CockpitView.InsetArea.X, CockpitView.InsetArea.X + CockpitView.InsetArea.Width);
        Assert.InRange(corner.Y, CockpitView.InsetArea.Y, CockpitView.InsetArea.Y + CockpitView.InsetArea.Height);
        Assert.True(corner.Z > View.NearClipPlane);

        scene.Tap(Key.G);
        scene.Frames(2);
        Assert.False(inset.ActiveSelf);
        Assert.False(Cockpit.Reversing.IsActiveAndEnabled);
    }

    [Fact]
    public void A_drag_turns_the_drivers_head_and_leaves_the_rig_alone()
    {
        scene.Open();
        Assert.False(CameraFollowScript.instance!.can);
        scene.Drag(FreeSpace, FreeSpace - new Vector2(400f, 0f));
        Assert.True(Cockpit.HeadYaw < -40f, $"the head turned {Cockpit.HeadYaw} degrees");
        // The same drag must not reach the follow rig, so its offset stays at zero.
        Assert.Equal(0f, FollowPlayer.instance!.offset.Y);
        var car = CarSelectionManager.instance!.Current!.Transform;
        Assert.True(Vector3.Dot(View.Transform.Forward, -car.Right) > 0.6f, "the driver looks to the left");
        // The drag is far longer than the head can follow, so exact equality shows that the angle
        // stops at its limit.
        scene.Drag(FreeSpace, FreeSpace + new Vector2(5000f, 0f));
        Assert.Equal(DragLook.Farthest, Cockpit.HeadYaw);
    }

    [Fact]
    public void Leaving_the_seat_stops_the_mirrors_and_gives_the_camera_back_its_lens()
    {
        scene.Open();
        // Keeps hold of the mirror cameras so that they can still be checked once the view has
        // been left.
        var mirrors = Cockpit.Mirrors.ToArray();
        var fieldOfView = View.FieldOfView;
        scene.Tap(Key.C);
        scene.Frames(2);
        Assert.False(Cockpit.Active);
        Assert.All(mirrors, mirror => Assert.False(mirror.IsActiveAndEnabled));
        // The seat widens the field of view by this amount, so the value read while seated, less
        // the widening, must come back. The 3 is the number of decimals compared.
        Assert.Equal(fieldOfView - CockpitView.Widening, View.FieldOfView, 3);
        Assert.Equal(0.3f, View.NearClipPlane, 3);
        Assert.Equal((0, ViewportRect.Full), (View.SurroundMask, View.SightArea));
        Assert.Equal(0, View.CullingMask & (1 << CameraViews.CockpitLayer));
        Assert.NotEqual(0, View.CullingMask & (1 << CameraViews.OutOfSightLayer));
    }

    [Fact]
    public void Every_car_has_its_eyes_inside_the_cabin_behind_the_screen_with_a_mirror_on_each_side_and_a_rear_view_past_its_own_tail()
    {
        foreach (var template in CarTemplates.All)
        {
            var eye = template.Cabin.Eye;
            var roof = template.Body.Outline.Max(p => p.Y);
            Assert.InRange(eye.Y, template.Body.Sill + 0.5f, roof - 0.15f);
            // Negative X is the car's left: the eyes sit at least 0.2 left of the middle and 0.2
            // inside the body's side.
            Assert.InRange(eye.X, -template.Body.HalfWidth + 0.2f, -0.2f);
            Assert.True(eye.Z < template.Cabin.ScreenBase - 0.8f, $"{template.Name}'s eyes are {template.Cabin.ScreenBase - eye.Z} m behind the screen");
            var holder = new Platform.Objects.GameObject("Holder");
            var dashboard = Dashboard.Build(template, holder.Transform, CameraViews.CockpitLayer, [Texture(), Texture(), Texture()], new Material());
            Assert.True(dashboard.MirrorGlasses[1].Transform.LocalPosition.X < -template.Body.HalfWidth);
            Assert.True(dashboard.MirrorGlasses[2].Transform.LocalPosition.X > template.Body.HalfWidth);
            Assert.True(dashboard.Wheel.LocalPosition.Z > eye.Z && dashboard.Wheel.LocalPosition.Y < eye.Y);
            var rearView = dashboard.MirrorMounts[Dashboard.RearView].LocalPosition.Z;
            var tail = template.Body.Outline.Min(p => p.Z);
            // The rear-view camera's near plane must fall 1 to 10 centimetres behind the tail, so
            // the car's own body is cut away but hardly anything behind it. With a tail at -2.00
            // it has to lie between -2.10 and -2.01.
            Assert.InRange(rearView - dashboard.RearViewNear, tail - 0.1f, tail - 0.01f);
        }
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(1, -400f)]
    [InlineData(3, 400f)]
    public void The_world_outside_is_drawn_only_down_to_the_lowest_window_and_the_inside_of_the_car_everywhere(int car, float drag)
    {
        PlayerState.CarIndex.Set(car);
        scene.Open();
        if (drag != 0f)
            scene.Drag(FreeSpace, FreeSpace + new Vector2(drag, 0f));
        scene.Frames(1);
        var sight = View.SightArea;
        var frame = CarSelectionManager.instance!.Current!.Transform;
        var eye = frame.TransformPoint(CarSelectionManager.instance.Current.Template!.Cabin.Eye);
        Assert.Equal(1 << CameraViews.CockpitLayer, View.SurroundMask);
        // The sight area starts at the edge where Y is 0, so its height alone decides how far the
        // world outside is drawn.
        Assert.Equal(0f, sight.Y);
        // Looking straight ahead, some of the picture must be saved; with the head turned, the
        // area may grow to the full height.
        Assert.InRange(sight.Y + sight.Height, 0.55f, drag == 0f ? 0.95f : 1f);
        // Sample points that belong to the outside: the two side mirror glasses, and spots far
        // ahead, to the left, and to the right and slightly forward.
        var outside = Cockpit.Dashboard!.MirrorGlasses.Skip(1).Select(glass => glass.Transform.Position)
            .Append(eye + frame.Forward * 30f)
            .Append(eye - frame.Right * 10f)
            .Append(eye + frame.Right * 10f + frame.Forward * 3f);
        foreach (var point in outside)
        {
            var seen = View.WorldToViewportPoint(point);
            // A point behind the camera or off the picture says nothing about the sight area, so
            // it is passed over.
            if (seen.Z <= 0f || seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f)
                continue;
            Assert.True(seen.X >= sight.X && seen.X <= sight.X + sight.Width && seen.Y <= sight.Y + sight.Height, $"{point} shows at {seen}, outside the sight {sight}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void From_the_seat_the_cars_own_parts_are_drawn_by_copies_of_what_faces_the_eyes_and_every_other_view_sees_the_whole_parts(int car)
    {
        PlayerState.CarIndex.Set(car);
        scene.Open();
        var variant = CarSelectionManager.instance!.Current!;
        var renderers = new List<MeshRenderer>();
        variant.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        // The dashboard shares the cockpit layer, so its renderers are taken out to leave the
        // copies made from the car's own parts.
        var copies = renderers.Where(r => r.GameObject.Layer == CameraViews.CockpitLayer && !r.Transform.IsChildOf(Cockpit.Dashboard!.Root.Transform)).ToList();
        Assert.Contains(copies, copy => copy.Transform.Parent!.GameObject.Name == "Body");
        foreach (var copy in copies)
        {
            var whole = copy.Transform.Parent!.GameObject.GetComponent<MeshRenderer>()!;
            Assert.Equal(CameraViews.OutOfSightLayer, whole.GameObject.Layer);
            Assert.Same(whole.SharedMaterial, copy.SharedMaterial);
            Assert.False(copy.CastShadows);
            // An empty copy would be useless, and one with over two thirds of the triangles would
            // save little. The division is in whole numbers: 100 triangles allow 66.
            Assert.InRange(copy.Mesh!.TriangleCount, 1, whole.Mesh!.TriangleCount * 2 / 3);
        }
        var body = copies.Single(copy => copy.Transform.Parent!.GameObject.Name == "Body");
        Assert.True(body.Mesh!.TriangleCount * 4 < body.Transform.Parent!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount, "from inside, little of the body faces the eyes");
        Assert.Equal(0, View.CullingMask & (1 << CameraViews.OutOfSightLayer));
        // Of the two layers, exactly the one with the whole parts must be set. A mirror that drew
        // both would show the copies on top of the originals.
        Assert.All(Cockpit.Mirrors, mirror => Assert.Equal(1 << CameraViews.OutOfSightLayer, mirror.CullingMask & ((1 << CameraViews.OutOfSightLayer) | (1 << CameraViews.CockpitLayer))));
        Assert.Equal(0, CameraViews.OutsideMask & (1 << CameraViews.CockpitLayer));
    }

    /// <summary>
    /// The cube reaches 0.5 from its centre, so a face is seen only from beyond that distance on
    /// its axis. At Z 0.6 with small X and Y that is one face, or two triangles; at (5, 5, 5) it is
    /// three faces, or six.
    /// </summary>
    public static TheoryData<string, Vector3, int> Eyes => new()
    {
        // where the eye is, and how many of the unit cube's twelve triangles face it
        { "in front of one face", new Vector3(0f, 0f, 5f), 2 },
        { "just past one face, close in", new Vector3(0.1f, -0.2f, 0.6f), 2 },
        { "off a corner", new Vector3(5f, 5f, 5f), 6 },
        { "inside", new Vector3(0.1f, 0f, -0.2f), 0 },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void A_copy_for_the_eyes_keeps_the_triangles_whose_front_faces_them_and_only_the_corners_they_use(string where, Vector3 eye, int facing)
    {
        var cube = Primitives.Get(PrimitiveType.Cube);
        var copy = SeatCopies.FacingFrom(cube, eye);
        Assert.True(facing == copy.TriangleCount, $"{where}: {copy.TriangleCount} triangles kept");
        // Limits the corners to what the kept triangles can need: two triangles may have 4 to 6,
        // so corners of dropped faces cannot all be carried along.
        Assert.True(copy.VertexCount <= 2 * copy.TriangleCount + 2 && copy.VertexCount >= (facing > 0 ? 4 : 0), $"{where}: {copy.VertexCount} corners");
        var triangles = copy.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = copy.Vertices[triangles[i]];
            // The cross product follows the winding order and points out of the triangle's front,
            // so a positive dot product with the direction to the eye means that the front faces
            // it.
            var front = Vector3.Cross(copy.Vertices[triangles[i + 1]] - a, copy.Vertices[triangles[i + 2]] - a);
            Assert.True(Vector3.Dot(front, eye - a) > 0f, $"{where}: a kept triangle faces away");
        }
    }

    static RenderTexture Texture() => new(8, 8);

    /// <summary>The wheel's turn from rest about its column, in degrees: positive is anticlockwise as the driver sees it (its top toward the car's left).</summary>
    static float Spin(Dashboard dashboard)
    {
        // Taking off the rest rotation leaves just the turn about the column, the local Z axis.
        // The angle is twice the arctangent of Z over W: equal values of 0.707 give 90 degrees.
        var turn = Quaternion.Inverse(dashboard.WheelRest) * dashboard.Wheel.LocalRotation;
        return 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI;
    }
}
