/*
 * Drives the real scene through GameplayFixture with key taps and simulated time, then reads the
 * main camera, the ViewDirector and the guide lines. A test picks its view through the stored
 * CameraViews.Chosen before Open, since a scene takes its view from there as it starts. PlaceCar
 * then sets the car down at rest, and a stretch of simulated time lets the camera settle before
 * anything is measured. The stored settings and Camera.Main are static, and the shared "Engine"
 * collection keeps its tests from running side by side.
 */
using System.Numerics;
using Curbside.Controls;
using Curbside.Controls.Views;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.State;
using Curbside.Tests.Gameplay;

namespace Curbside.Tests.Views;

/// <summary>The views in the driving scene: the remembered view, the look-back, the pull-in, the top-down view and the guide lines.</summary>
[Collection("Engine")]
public sealed class ViewSceneTests : IDisposable
{
    /// <summary>Open ground on level 1's lot, clear behind the car for several metres.</summary>
    static readonly Vector3 OpenGround = new(-8f, 0f, 0f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own fixture,
    /// and Dispose ends it.
    /// </summary>
    readonly GameplayFixture scene = new();

    public ViewSceneTests()
    {
        // Set before any test calls Open, so the scene starts with the chooser counted as already
        // shown.
        PlayerState.LayoutChooserShown.Set(1);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up on each use instead of kept, because a test may open the scene a second time and
    /// then needs the new scene's object.
    /// </summary>
    CameraAngleManager Angles => scene.Host.Find<CameraAngleManager>();

    ViewDirector Director => scene.Host.Find<ViewDirector>();

    Camera View => Camera.Main!;

    [Fact]
    public void The_view_chosen_is_the_one_the_next_level_starts_with()
    {
        scene.Open();
        var top = IndexOf(ViewKind.TopDown);
        // Ends only once tapping C reaches the top-down preset, so the button has to cycle through
        // to it.
        while (Angles.index != top)
            scene.Tap(Key.C);
        scene.Frames(2);
        Assert.Equal(top, CameraViews.Chosen.Get());

        // The second Open plays the part of the next level; nothing but the stored choice tells it
        // which view to use.
        scene.Open();
        Assert.Equal(top, Angles.index);
        Assert.Equal(ViewKind.TopDown, Director.Kind);
        // A Y below -0.99 puts the view within about 8 degrees of straight down.
        Assert.True(View.Transform.Forward.Y < -0.99f, $"the camera looks along {View.Transform.Forward}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Reversing_turns_the_chase_camera_to_look_back_and_driving_forward_turns_it_round_again(int preset)
    {
        CameraViews.Chosen.Set(preset);
        scene.Open();
        PlaceCar(OpenGround);
        scene.Tap(Key.E);
        // G switches between forward and reverse, while W drives in whichever is engaged; so W
        // below backs the car, and after the second G it goes forward.
        scene.Tap(Key.G);
        scene.Seconds(0.5f);
        Assert.False(Director.LookBack.Engaged, "reverse engaged, but the car stands: the camera stays behind");

        scene.Seconds(2f, Key.W);
        var car = scene.Body.Transform;
        Assert.True(Director.LookBack.Engaged);
        // Both directions are flattened to unit length, so -0.9 allows about 26 degrees off
        // straight back.
        Assert.True(Vector3.Dot(Flat(View.Transform.Forward), Flat(car.Forward)) < -0.9f, "the camera looks over the rear");
        Assert.True(Vector3.Dot(View.Transform.Position - car.Position, car.Forward) > 2f, "the camera stands ahead of the car");
        // A Y above -0.8 keeps the view less than about 53 degrees below the horizon.
        Assert.True(View.Transform.Position.Y < car.Position.Y + 8f && Vector3.Dot(View.Transform.Forward, Vector3.UnitY) > -0.8f, "never from overhead");

        scene.Seconds(1f, Key.Space);
        scene.Tap(Key.G);
        scene.Seconds(2.5f, Key.W);
        Assert.False(Director.LookBack.Engaged);
        Assert.True(Vector3.Dot(Flat(View.Transform.Forward), Flat(car.Forward)) > 0.95f, "the camera is behind the car again");
    }

    [Fact]
    public void A_wall_between_the_camera_and_the_car_pulls_the_camera_in_until_the_car_is_in_sight()
    {
        scene.Open();
        PlaceCar(OpenGround);
        // Time for the camera to settle at full reach, so that a later drop can only come from the
        // wall.
        scene.Seconds(1.5f);
        Assert.Equal(1f, Director.Reach, 2);

        var wall = new GameObject("Test Wall");
        // Placed in the car's own frame, 4.5 m behind it and 2 m up; with a height of 4 m the wall
        // runs from the car's origin level upwards.
        wall.Transform.Position = scene.Body.Transform.TransformPoint(new Vector3(0f, 2f, -4.5f));
        wall.Transform.Rotation = scene.Body.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 4f, 0.4f);
        // Three frames are enough for pulling in, whereas going back out is given three seconds
        // below.
        scene.Frames(3);
        Assert.InRange(Director.Reach, ViewDirector.ClosestReach, 0.8f);
        var pivot = scene.Body.Position + new Vector3(0f, ViewDirector.PivotHeight, 0f);
        var toCamera = View.Transform.Position - pivot;
        var clear = LineOfSight.ClearDistance(pivot, View.Transform.Position, scene.Body);
        // The clear stretch from the pivot equals the whole way to the camera, so nothing stands
        // between them.
        Assert.Equal(toCamera.Length(), clear, 2);

        GameObject.Destroy(wall);
        scene.Seconds(3f);
        Assert.True(Director.Reach > 0.95f, $"the camera went back out to {Director.Reach}");
    }

    [Fact]
    public void The_top_down_view_frames_the_car_and_its_spot_and_closes_in_nearer_the_spot()
    {
        CameraViews.Chosen.Set(IndexOf(ViewKind.TopDown));
        scene.Open();
        var spot = scene.Host.FindObject("Parking Spot").Transform.Position;
        PlaceCar(spot + new Vector3(0f, 0f, -16f));
        scene.Seconds(3f);
        var far = View.Transform.Position.Y;
        // From 16 m off the spot need only be somewhere in the picture, while the car must already
        // be in the clear band; closer in, both must be.
        Assert.InRange(View.WorldToViewportPoint(spot).Y, 0f, 1f);
        Assert.InRange(View.WorldToViewportPoint(scene.Body.Position).Y, TopDownFraming.ClearBand.Top, TopDownFraming.ClearBand.Bottom);

        PlaceCar(spot + new Vector3(0f, 0f, -6f));
        scene.Seconds(3f);
        Assert.True(View.Transform.Position.Y < far - 3f, $"{View.Transform.Position.Y} m high near the spot against {far} m further off");
        foreach (var point in new[] { spot, scene.Body.Position })
        {
            var seen = View.WorldToViewportPoint(point);
            Assert.InRange(seen.X, 0f, 1f);
            Assert.InRange(seen.Y, TopDownFraming.ClearBand.Top, TopDownFraming.ClearBand.Bottom);
        }
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.D)]
    public void The_guide_lines_show_in_reverse_and_bend_the_way_the_car_then_goes(Key steer)
    {
        scene.Open();
        PlaceCar(OpenGround);
        var guides = scene.Host.Find<ReverseGuides>();
        var lines = guides.lines!;
        scene.Tap(Key.E);
        scene.Frames(2);
        Assert.False(guides.Showing);
        scene.Tap(Key.G);
        scene.Seconds(0.6f, steer);
        Assert.True(guides.Showing && lines.IsActiveAndEnabled);
        Assert.Equal(CameraViews.GuideLayer, lines.GameObject.Layer);
        // Read before driving off, while the mesh still shows the steering just applied.
        var bend = ViewMathsTests.MeanX(lines.Mesh!);

        var template = Garage.CarSelectionManager.instance!.Current!.Template!;
        var rearAxle = new Vector3(0f, 0f, template.AxleShift - template.Wheelbase / 2f);
        // A matrix is a value, so this keeps the car's starting frame while the car moves on.
        var start = scene.Body.Transform.WorldToLocal;
        scene.Seconds(1.5f, Key.W, steer);
        // The rear axle's new place seen from the starting frame, less its old place. The axle is
        // followed because it traces the path; the middle of a reversing car first swings the
        // other way.
        var went = Vector3.Transform(scene.Body.Transform.TransformPoint(rearAxle), start) - rearAxle;
        Assert.True(went.Z < -1f, $"the car reversed to {went}");
        Assert.Equal(MathF.Sign(went.X), MathF.Sign(bend));
        // Keeps the sign check above from passing on a tiny drift.
        Assert.True(MathF.Abs(went.X) > 0.1f);

        scene.Seconds(1f, Key.Space);
        scene.Tap(Key.G);
        scene.Frames(2);
        Assert.False(guides.Showing);
    }

    [Fact]
    public void The_mirror_leaves_the_guide_lines_and_the_inside_of_the_car_out()
    {
        scene.Open();
        var mirror = scene.Body.Transform.Find("BackViewMirror")!.GameObject.GetComponent<Camera>()!;
        // Bit n of the mask stands for layer n, so a zero result means the mirror doesn't draw
        // that layer.
        Assert.Equal(0, mirror.CullingMask & (1 << CameraViews.GuideLayer));
        Assert.Equal(0, mirror.CullingMask & (1 << CameraViews.CockpitLayer));
        Assert.NotEqual(0, mirror.CullingMask & (1 << CameraViews.OutOfSightLayer));
        Assert.NotEqual(0, View.CullingMask & (1 << CameraViews.GuideLayer));
    }

    /// <summary>The camera-angle button's preset that shows <paramref name="kind"/>.</summary>
    internal static int IndexOf(ViewKind kind) => CameraViews.IndexOf(kind, Curbside.Scenes.GameplayScene.CameraPresets.Length - CameraViews.Presets.Length);

    /// <summary>
    /// Drops the height so that only headings are compared; a vector pointing straight up or down
    /// has no heading and would give NaN.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    /// <summary>
    /// Keeps the body's current height, so only X and Z of the argument count, and turns the car to
    /// face +Z. Both velocities are cleared, or motion from before would carry on from the new
    /// place.
    /// </summary>
    void PlaceCar(Vector3 ground)
    {
        var body = scene.Body;
        body.Transform.SetPositionAndRotation(new Vector3(ground.X, body.Position.Y, ground.Z), Quaternion.Identity);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
