/*
 * Checks the view sums by plain calls, with no scene opened. Ground rectangles from Box go into
 * TopDownFraming.Frame, and Viewport projects their corners back into the picture, so the framing
 * is judged by a separately written projection. LookBack carries state from one Step to the next,
 * so its tests play out time in sixtieths of a second and the order of the phases matters. MeanX
 * boils a guide-line mesh down to the side it bends to, and ViewSceneTests uses it too.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Controls.Views;

namespace Curbside.Tests.Views;

/// <summary>The sums behind the views: the top-down framing, the look-back's engaging and the bend of the guide lines.</summary>
public sealed class ViewMathsTests
{
    /// <summary>
    /// Degrees from the top of the picture to its bottom; Viewport widens the sideways reach by
    /// Aspect.
    /// </summary>
    const float FieldOfView = 50f;
    const float Aspect = 16f / 9f;

    static readonly Vector3[] Car = Box(new Vector3(0f, 0f, 0f), 1.8f, 4.2f);

    [Theory]
    [InlineData(0f, 12f, 0f)]
    [InlineData(6f, 9f, 0f)]
    [InlineData(-4f, -7f, 35f)]
    [InlineData(3f, 4f, 120f)]
    public void The_top_down_view_fits_the_car_and_its_spot_in_the_clear_band(float spotX, float spotZ, float yaw)
    {
        var spot = Box(new Vector3(spotX, 0f, spotZ), 2.6f, 5.3f);
        var (centre, height) = TopDownFraming.Frame(Car, spot, yaw, FieldOfView, Aspect, TopDownFraming.ClearBand);
        // Staying 0.01 under the cap proves the height came from fitting the corners and not from
        // being cut off at the limit.
        Assert.InRange(height, TopDownFraming.LowestHeight, TopDownFraming.HighestHeight - 0.01f);
        foreach (var point in Car.Concat(spot))
        {
            var (x, y) = Viewport(point, centre, height, yaw);
            Assert.InRange(x, 0f, 1f);
            Assert.InRange(y, TopDownFraming.ClearBand.Top, TopDownFraming.ClearBand.Bottom);
        }
    }

    [Fact]
    public void The_top_down_view_tightens_as_the_car_nears_its_spot()
    {
        // Half the car (2.1) and half the spot (2.65) make 4.75, so the added 4.8 leaves 5 cm
        // between the boxes at gap 0.
        var heights = new[] { 8f, 6f, 4f, 2f, 0f }
            .Select(gap => TopDownFraming.Frame(Car, Box(new Vector3(0f, 0f, gap + 4.8f), 2.6f, 5.3f), 0f, FieldOfView, Aspect, TopDownFraming.ClearBand).Height)
            .ToArray();
        // Sorting leaves equal neighbours alone, so this also passes on a run of equal heights;
        // the next check demands a real drop overall.
        Assert.Equal(heights.OrderDescending(), heights);
        Assert.True(heights[0] > heights[^1] * 1.5f, string.Join(", ", heights));
    }

    [Fact]
    public void A_spot_beyond_reach_keeps_the_car_in_view_at_the_greatest_height()
    {
        // At 70 m the spot can't fit below the height cap, so only the car's corners are held to
        // the clear band.
        var spot = Box(new Vector3(20f, 0f, 70f), 2.6f, 5.3f);
        var (centre, height) = TopDownFraming.Frame(Car, spot, 0f, FieldOfView, Aspect, TopDownFraming.ClearBand);
        Assert.Equal(TopDownFraming.HighestHeight, height);
        foreach (var point in Car)
        {
            var (x, y) = Viewport(point, centre, height, 0f);
            Assert.InRange(x, 0f, 1f);
            Assert.InRange(y, TopDownFraming.ClearBand.Top, TopDownFraming.ClearBand.Bottom);
        }
        // Viewport's Y grows downwards, so more than 0.5 means the lower half.
        Assert.True(Viewport(Vector3.Zero, centre, height, 0f).Y > 0.5f, "the car sits low in the picture, the way to the spot ahead of it");
    }

    [Theory]
    [InlineData(true, -1f, true)]
    [InlineData(true, -0.1f, false)]
    [InlineData(true, 0f, false)]
    [InlineData(false, -1f, false)]
    [InlineData(true, 1f, false)]
    public void The_look_back_engages_only_in_reverse_while_rolling_backwards(bool inReverse, float speedAlong, bool engaged)
    {
        var look = new LookBack();
        // Four seconds of frames, long enough for the turn to finish, so the yaw can be compared
        // with its end value.
        for (var i = 0; i < 240; i++)
            look.Step(1f / 60f, inReverse, speedAlong);
        Assert.Equal(engaged, look.Engaged);
        Assert.Equal(engaged ? LookBack.FullTurn : 0f, look.Yaw, 1);
    }

    [Fact]
    public void The_look_back_swings_smoothly_and_holds_while_the_car_stops_in_reverse()
    {
        var look = new LookBack();
        // ToArray runs the 90 steps once. Left lazy, each later pass over the yaws would step the
        // same LookBack again and compare different frames.
        var yaws = Enumerable.Range(0, 90).Select(_ => look.Step(1f / 60f, true, -1f)).ToArray();
        Assert.True(yaws.Zip(yaws.Skip(1)).All(p => p.Second >= p.First));
        Assert.True(yaws.Zip(yaws.Skip(1)).Max(p => p.Second - p.First) < 10f, "no jump of more than 10 degrees in a frame");
        // A standing car never engages a fresh look-back, but must not release one already
        // engaged: the answer depends on what went before.
        for (var i = 0; i < 120; i++)
            look.Step(1f / 60f, true, 0f);
        Assert.True(look.Engaged);
        for (var i = 0; i < 240; i++)
            look.Step(1f / 60f, true, 1f);
        // Compared without tolerance, so the swing back has to land on zero and not merely creep
        // towards it.
        Assert.Equal(0f, look.Yaw);
    }

    [Theory]
    [InlineData(-20f, -1)]
    [InlineData(0f, 0)]
    [InlineData(25f, 1)]
    public void Steering_in_reverse_bends_the_path_toward_that_side(float steer, int side)
    {
        var curvature = ReversePath.Curvature(steer, 2.6f);
        // Points 1, 2 and 3 m along the path; behind the car is negative Z.
        var points = new[] { 1f, 2f, 3f }.Select(d => ReversePath.PointAt(curvature, d, 0f)).ToArray();
        Assert.All(points, p => Assert.True(p.Z < 0f));
        // Offsets under a tenth of a millimetre count as straight, so rounding can't give the
        // unsteered path a side.
        Assert.All(points, p => Assert.Equal(side, MathF.Abs(p.X) < 1e-4f ? 0 : MathF.Sign(p.X)));
        // Equality is allowed for the straight path, where both offsets are nil.
        Assert.True(MathF.Abs(points[2].X) >= MathF.Abs(points[0].X));
    }

    [Fact]
    public void The_guide_lines_have_one_mesh_per_steering_step_bent_like_the_path()
    {
        var meshes = new GuideLineMeshes(CarTemplates.Marlowe);
        // Steering far past the lock must land on the end steps, not outside the range of meshes.
        Assert.Equal(0, GuideLineMeshes.StepOf(-90f));
        Assert.Equal(GuideLineMeshes.Steps - 1, GuideLineMeshes.StepOf(90f));
        // Zero has to survive the trip to a step and back exactly, or the lines would bend with
        // the wheel straight.
        Assert.Equal(0f, GuideLineMeshes.SteerOf(GuideLineMeshes.StepOf(0f)));
        Assert.True(MeanX(meshes.For(-30f)) < -0.3f);
        Assert.True(MeanX(meshes.For(30f)) > 0.3f);
        Assert.Equal(0f, MeanX(meshes.For(0f)), 3);
    }

    /// <summary>
    /// Plain average of the vertices' X: lines symmetrical about the car's middle cancel to 0, and
    /// a bend shifts it to its own side. An empty mesh would give NaN.
    /// </summary>
    internal static float MeanX(Platform.Rendering.Mesh mesh)
    {
        var sum = 0f;
        foreach (var vertex in mesh.Vertices)
            sum += vertex.X;
        return sum / mesh.VertexCount;
    }

    /// <summary>
    /// Four corners in order round the rectangle, with width along X and length along Z.
    /// </summary>
    static Vector3[] Box(Vector3 centre, float width, float length) =>
    [
        centre + new Vector3(-width / 2f, 0f, -length / 2f), centre + new Vector3(width / 2f, 0f, -length / 2f),
        centre + new Vector3(width / 2f, 0f, length / 2f), centre + new Vector3(-width / 2f, 0f, length / 2f),
    ];

    /// <summary>Where a ground point appears, 0..1 each way from the top left, for a camera straight down with the picture's top toward <paramref name="yaw"/>.</summary>
    static (float X, float Y) Viewport(Vector3 point, Vector3 centre, float height, float yaw)
    {
        // At yaw 0 the picture's top is +Z and its right +X; at yaw 90 the top is +X and the right
        // is -Z.
        var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
        var offset = new Vector2(point.X - centre.X, point.Z - centre.Z);
        var right = Vector2.Dot(offset, new Vector2(cos, -sin));
        var up = Vector2.Dot(offset, new Vector2(sin, cos));
        // Dividing by 360 instead of 180 halves the angle as it turns to radians: 25 degrees, a
        // tangent of about 0.466.
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        // From 10 m up the picture spans about 9.3 m of ground top to bottom, so a point 2.33 m
        // towards the top lands at Y 0.25.
        return (0.5f + right / (2f * height * tan * Aspect), 0.5f - up / (2f * height * tan));
    }
}
