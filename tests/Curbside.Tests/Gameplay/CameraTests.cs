/*
 * Checks the in-game camera: the cycle of views behind the angle button, the drag that orbits the
 * car, the pitch limits and the view while reversing. CameraAngleManager chooses the view and so
 * decides whether CameraFollowScript accepts drags. An accepted drag changes FollowPlayer's
 * offset, which the camera rig then follows over the next frames. The tests therefore read the
 * offset at once but step some time before reading the rig itself.
 */
using System.Numerics;
using Curbside.Controls;
using Curbside.Controls.Views;
using Curbside.Platform.Devices;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>The camera-angle button steps through the chase presets and then the other views; the drag orbit works only in the free one.</summary>
[Collection("Engine")]
public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// A point on the screen with no control under it, so a drag from here belongs to the camera.
    /// </summary>
    static readonly Vector2 FreeSpace = new(640f, 330f);

    readonly GameplayFixture scene = new();

    public CameraTests()
    {
        // Stored after the fixture exists but before the scene opens, so the scene starts with the
        // layout chooser marked as already shown.
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
    }

    public void Dispose() => scene.Dispose();

    CameraAngleManager Angles => scene.Host.Find<CameraAngleManager>();

    [Fact]
    public void The_presses_cycle_the_chase_presets_then_the_other_views_and_only_the_free_one_orbits()
    {
        Assert.Equal(0, Angles.index);
        Assert.False(CameraFollowScript.instance!.can);
        var seen = new List<(int, bool, Vector3, string)>();
        for (var press = 0; press < Angles.offsets.Count; press++)
        {
            Angles.ChangeOffset();
            seen.Add((Angles.index, CameraFollowScript.instance.can, FollowPlayer.instance!.offset, Angles.anglename!.Value));
        }
        // One press per view runs through 1, 2 and so on to the last index, then wraps to 0, where
        // the scene started.
        Assert.Equal([.. Enumerable.Range(1, Angles.offsets.Count - 1), 0], seen.Select(s => s.Item1));
        Assert.Equal(seen.Select(s => s.Item1 == CameraAngleManager.OrbitPreset), seen.Select(s => s.Item2));
        Assert.Equal(["High", "Free", .. CameraViews.Presets.Select(p => p.Name), "Chase"], seen.Select(s => s.Item4));
        Assert.Equal(Angles.offsets[1], seen[0].Item3);
    }

    [Fact]
    public void A_drag_on_free_space_orbits_the_camera_in_the_free_preset_only()
    {
        scene.Drag(FreeSpace, FreeSpace + new Vector2(320f, 0f));
        Assert.Equal(0f, FollowPlayer.instance!.offset.Y);

        // Two presses lead from Chase through High to Free, the preset that allows the orbit.
        Angles.ChangeOffset();
        Angles.ChangeOffset();
        scene.Drag(FreeSpace, FreeSpace + new Vector2(320f, 0f));
        var yaw = FollowPlayer.instance.offset.Y;
        // A drag across the full 1280 pixels is worth 180 degrees, so 320 pixels give 45,
        // multiplied by the camera's turning speed.
        Assert.Equal(320f * 180f / 1280f * CameraFollowScript.instance!.speed, yaw, 2);
        scene.Seconds(1f);
        Assert.True(MathF.Abs(scene.Host.FindObject("Camera Rig").Transform.LocalEulerAngles.Y - scene.Body.Transform.LocalEulerAngles.Y) > 20f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_control_or_with_a_pedal_held_does_not_orbit()
    {
        Angles.ChangeOffset();
        Angles.ChangeOffset();
        var pauseButton = new Vector2(35f, 35f);
        scene.Drag(pauseButton, pauseButton + new Vector2(300f, 200f));
        Assert.Equal(0f, FollowPlayer.instance!.offset.Y);
        // Set directly in place of pressing a pedal. The drag starts on free space, so this flag
        // alone has to stop the orbit.
        CameraFollowScript.instance!.isInControl = true;
        scene.Drag(FreeSpace, FreeSpace + new Vector2(300f, 0f));
        Assert.Equal(0f, FollowPlayer.instance.offset.Y);
    }

    [Theory]
    [InlineData(75f, 60f)]
    [InlineData(-25f, -10f)]
    [InlineData(30f, 30f)]
    public void The_rig_keeps_its_pitch_between_its_limits(float asked, float used)
    {
        FollowPlayer.instance!.offset = new Vector3(asked, 0f, 0f);
        // The offset is limited to -10..60 degrees, and three seconds give the rig time to settle
        // at that pitch.
        scene.Seconds(3f);
        Assert.Equal(used, FollowPlayer.instance.offset.X);
        Assert.Equal(used, Signed(FollowPlayer.instance.Transform.LocalEulerAngles.X), 0);
    }

    [Fact]
    public void Reversing_keeps_the_camera_behind_and_level()
    {
        scene.Tap(Key.E);
        scene.Tap(Key.G);
        scene.Seconds(4f, Key.W);
        var rig = FollowPlayer.instance!.Transform;
        Assert.InRange(Signed(rig.LocalEulerAngles.X), -1f, 1f);
        Assert.InRange(Signed(rig.LocalEulerAngles.Z), -1f, 1f);
        // A dot product above 0.95 keeps the camera's heading within about 18 degrees of the
        // car's, so it has not swung round to face the way the car is moving.
        Assert.True(Vector3.Dot(rig.Forward, scene.Body.Transform.Forward) > 0.95f);
    }

    /// <summary>
    /// Brings an angle into -180 up to, but not including, 180, so that a slight downward tilt does
    /// not read as nearly a full turn: 350 gives (350 + 540) % 360 - 180 = -10.
    /// </summary>
    static float Signed(float degrees) => (degrees % 360f + 540f) % 360f - 180f;
}

