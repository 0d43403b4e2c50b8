/*
 * Exercises CasterMotion, which remembers the poses of each caster and decides whether it counts
 * as moving and when it must be drawn again. The tests feed it poses through Watch, with a rising
 * frame number and a flag for frames in which the still map is drawn, then ask IsMoving, Strays or
 * Draw. The static Ahead and Strays are checked on bare matrices, and the last test runs the whole
 * loop of Watch, Strays and Draw over five seconds of motion.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>Which shadow casters are drawn into the still map and which into the live map frame by frame, and where a moving one is drawn.</summary>
public sealed class CasterMotionTests
{
    const string Cone = "cone";

    static readonly Matrix4x4 Standing = Matrix4x4.CreateTranslation(2f, 0f, 3f);
    static readonly Matrix4x4 KnockedOver = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(2.3f, 0.2f, 3f);

    /// <summary>Watches the cone at <paramref name="pose"/> for <paramref name="frames"/> frames from <paramref name="frame"/>, the still map drawn on the last; whether it counts as moving then.</summary>
    static bool WatchFor(CasterMotion<string> motion, ref int frame, Matrix4x4 pose, int frames, bool settleAtEnd)
    {
        var moving = false;
        // The counter is passed by reference, so a later call carries on where this one ended: 30
        // frames from 1 leave it at 31. Settle is true in the last pass at most.
        for (var i = 0; i < frames; i++, frame++)
            moving = motion.Watch(Cone, pose, frame, settle: settleAtEnd && i == frames - 1, out _);
        return moving;
    }

    /// <summary>
    /// Rest alone does not bring the prop back, and neither does drawing the still map too early.
    /// The rows ten frames either side of RestFrames bracket the limit without pinning the exact
    /// frame.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Rests => new()
    {
        // what happens after the cone is knocked over, frames it then lies still, whether the still map is drawn on the last, moving then
        { "just knocked over", 1, true, true },
        { "lying still a while, the still map left alone", CasterMotion<string>.RestFrames + 10, false, true },
        { "lying still not long enough when the still map is drawn", CasterMotion<string>.RestFrames - 10, true, true },
        { "lying still long enough when the still map is drawn", CasterMotion<string>.RestFrames + 10, true, false },
    };

    [Theory]
    [MemberData(nameof(Rests))]
    public void A_knocked_over_prop_leaves_the_still_map_at_once_and_rejoins_it_only_when_it_has_lain_still_and_the_map_is_drawn(string what, int restFrames, bool stillMapDrawn, bool expectedMoving)
    {
        var motion = new CasterMotion<string>();
        var frame = 1;
        Assert.False(WatchFor(motion, ref frame, Standing, 30, settleAtEnd: true), "a prop that has never moved is still");

        Assert.True(motion.Watch(Cone, KnockedOver, frame++, settle: true, out _), "the frame it is knocked over it moves, even when the still map is drawn");
        var moving = WatchFor(motion, ref frame, KnockedOver, restFrames, stillMapDrawn);

        Assert.True(moving == expectedMoving, $"{what}: moving {moving}");
        Assert.Equal(moving, motion.IsMoving(Cone));
    }

    [Fact]
    public void A_prop_back_in_the_still_map_leaves_it_again_when_it_is_moved_and_is_drawn_where_it_now_is()
    {
        var motion = new CasterMotion<string>();
        var frame = 1;
        WatchFor(motion, ref frame, Standing, 5, settleAtEnd: false);
        WatchFor(motion, ref frame, KnockedOver, CasterMotion<string>.RestFrames + 5, settleAtEnd: true);
        Assert.False(motion.IsMoving(Cone));

        // The push is multiplied on the right, so it applies after the pose and shifts the cone
        // along world x, from 2.3 to 2.8.
        var pushed = KnockedOver * Matrix4x4.CreateTranslation(0.5f, 0f, 0f);
        Assert.True(motion.Watch(Cone, pushed, frame, settle: false, out _));
        Assert.Equal(pushed.Translation, motion.Draw(Cone, ahead: false).Translation);
    }

    [Fact]
    public void Casters_not_seen_for_a_while_are_forgotten()
    {
        var motion = new CasterMotion<string>();
        motion.Watch(Cone, Standing, 1, settle: false, out _);
        motion.Watch(Cone, KnockedOver, 2, settle: false, out _);
        motion.Watch("car", Standing, 2, settle: false, out _);
        motion.Watch("car", KnockedOver, 600, settle: false, out _);

        // Both casters have changed pose, so both count as moving up to here. The cone was last
        // seen in frame 2, 598 frames ago, and is dropped; the car was seen in frame 600 and
        // stays.
        motion.Forget(600, 300);

        Assert.False(motion.IsMoving(Cone), "forgotten");
        Assert.True(motion.IsMoving("car"));
    }

    /// <summary>
    /// Each row gives the pose before, the pose now and the one expected next. A step is carried on
    /// by an equal one, 1 to 1.1 to 1.2, but a 40 metre jump is not: that would draw the caster at
    /// x = -40.
    /// </summary>
    public static TheoryData<string, Matrix4x4, Matrix4x4, Matrix4x4> Steps => new()
    {
        { "driving straight on", Matrix4x4.CreateTranslation(0f, 0f, 1f), Matrix4x4.CreateTranslation(0f, 0f, 1.1f), Matrix4x4.CreateTranslation(0f, 0f, 1.2f) },
        { "standing still", Matrix4x4.CreateTranslation(3f, 0f, 1f), Matrix4x4.CreateTranslation(3f, 0f, 1f), Matrix4x4.CreateTranslation(3f, 0f, 1f) },
        { "put back at the start", Matrix4x4.CreateTranslation(40f, 0f, 0f), Matrix4x4.CreateTranslation(0f, 0f, 0f), Matrix4x4.CreateTranslation(0f, 0f, 0f) },
        {
            "turning on the spot",
            Matrix4x4.CreateRotationY(0.1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f),
            Matrix4x4.CreateRotationY(0.2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f),
            Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(5f, 0f, 0f)
        },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_moving_caster_is_drawn_where_it_will_be_a_frame_later(string step, Matrix4x4 previous, Matrix4x4 now, Matrix4x4 expected)
    {
        var ahead = CasterMotion<string>.Ahead(previous, now);

        var probe = new Vector3(1f, 0.5f, 2f); // a point of the caster's mesh
        Assert.True(Vector3.Distance(Vector3.Transform(probe, expected), Vector3.Transform(probe, ahead)) < 1e-4f, $"{step}: drawn at {Vector3.Transform(probe, ahead)}, expected {Vector3.Transform(probe, expected)}");
    }

    /// <summary>
    /// Centre and size. The corners are sqrt(0.9 * 0.9 + 2.2 * 2.2), about 2.38, from the upright
    /// axis, which turns angles into corner travel: 0.2 degrees is 0.0035 radians, or 8 mm.
    /// </summary>
    static readonly Bounds CarBox = new(new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 1.4f, 4.4f));

    public static TheoryData<string, Matrix4x4, bool> Shifts => new()
    {
        { "two thirds of the allowance along", Matrix4x4.CreateTranslation(SunShadow.UnseenShift * 0.66f, 0f, 0f), false },
        { "a texel along", Matrix4x4.CreateTranslation(SunShadow.UnseenShift * 2f, 0f, 0f), true },
        { "a texel up", Matrix4x4.CreateTranslation(0f, SunShadow.UnseenShift * 2f, 0f), true },
        { "a fifth of a degree about its middle (its corners 8 mm on)", Matrix4x4.CreateRotationY(0.2f * MathF.PI / 180f), false },
        { "a degree about its middle (its corners 4 cm on)", Matrix4x4.CreateRotationY(MathF.PI / 180f), true },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void A_caster_is_drawn_again_once_a_corner_strays_half_a_texel(string shift, Matrix4x4 move, bool strays)
    {
        var drawn = Matrix4x4.CreateTranslation(4f, 0f, -2f);

        // The move stands on the left, so it acts in the car's own space before the placing: a
        // turn is about the car's middle, not about the world origin more than four metres away.
        Assert.True(CasterMotion<string>.Strays(CarBox, drawn, move * drawn, SunShadow.UnseenShift) == strays, shift);
    }

    /// <summary>
    /// Corner travel per frame decides. At 14 degrees a second a corner moves about 4.8 mm a frame
    /// at 120 frames a second and 19 mm at 30; the creeping car moves 6.7 mm and the driving one
    /// 167 mm.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Motions => new()
    {
        // what, degrees per second about its middle, metres per second straight on, frames per second, drawn every frame
        { "the store's stand turning", 14f, 0f, 120f, false },
        { "the stand at 30 frames a second, each turning its corners past the allowance", 14f, 0f, 30f, true },
        { "a car creeping into a bay", 0f, 0.4f, 60f, false },
        { "a car driving across the lot", 0f, 10f, 60f, true },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void What_moves_slowly_is_drawn_less_often_and_its_shadow_never_lags_a_texel(string what, float degreesPerSecond, float speed, float framesPerSecond, bool everyFrame)
    {
        var frames = (int)(framesPerSecond * 5f);
        Matrix4x4 Pose(int frame) =>
            Matrix4x4.CreateRotationY(degreesPerSecond * MathF.PI / 180f * frame / framesPerSecond)
            * Matrix4x4.CreateTranslation(0f, 0f, speed * frame / framesPerSecond);
        var motion = new CasterMotion<string>();
        var drawn = Pose(0);
        var draws = 0;
        var worstLag = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            motion.Watch("car", Pose(frame), frame, settle: false, out _);
            if (motion.Strays("car", CarBox, SunShadow.UnseenShift))
            {
                drawn = motion.Draw("car", ahead: true);
                draws++;
            }
            // The map drawn in this frame is sampled in the next, when the car is at the next pose.
            var next = Pose(frame + 1);
            // Four corners are enough, one on each upright edge: the car only turns about the
            // vertical and slides level, so the top and bottom of an edge move alike.
            foreach (var corner in (ReadOnlySpan<Vector3>)[CarBox.Min, CarBox.Max, new(CarBox.Min.X, CarBox.Max.Y, CarBox.Max.Z), new(CarBox.Max.X, CarBox.Min.Y, CarBox.Min.Z)])
                worstLag = MathF.Max(worstLag, Vector3.Distance(Vector3.Transform(corner, drawn), Vector3.Transform(corner, next)));
        }

        // The first frame has no earlier pose to differ from, so 5 seconds at 30 frames a second
        // give 150 frames and 149 moving ones. A fast mover must be drawn in exactly that many, a
        // slow one in fewer than half.
        var movingFrames = frames - 1;
        Assert.True(everyFrame ? draws == movingFrames : draws < movingFrames / 2, $"{what}: drawn in {draws} of {movingFrames} frames");
        if (!everyFrame)
            Assert.True(worstLag < 2f * SunShadow.UnseenShift, $"{what}: the shadow lagged {worstLag * 1000f:F1} mm behind the car");
    }
}
