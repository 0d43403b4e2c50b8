/*
 * Checks how canvas units become window pixels: the scale of a canvas, then anchors, pivots,
 * scaling and rotation of the elements in it. Each test builds its tree, sets the window size
 * where it matters and runs one frame, which does the layout, before reading any position. Canvas
 * coordinates run upwards and window pixels downwards, so the expected values are flipped
 * vertically. The Engine collection keeps these tests from running in parallel with others that
 * belong to it.
 */
using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;

namespace Curbside.Platform.Tests.UI;

[Collection("Engine")]
public sealed class LayoutTests : IDisposable
{
    readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The reference is 1920×1080. At 2560×1080 the width ratio is 1.3333 and the height ratio 1;
    /// Blend takes their geometric mean, √1.3333 ≈ 1.1547. The canvas size is the window divided by
    /// the scale, so 2560 / 1.1547 ≈ 2217.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, CanvasMatch.Width, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, CanvasMatch.Width, 0.6666667f, 1920f, 1080f)]
    [InlineData(2560, 1080, CanvasMatch.Width, 1.3333334f, 1920f, 810f)]
    [InlineData(2560, 1080, CanvasMatch.Height, 1f, 2560f, 1080f)]
    [InlineData(2560, 1080, CanvasMatch.Blend, 1.1547005f, 2217.025f, 935.30743f)]
    [InlineData(1080, 1920, CanvasMatch.Height, 1.7777778f, 607.5f, 1080f)]
    public void A_canvas_scales_from_its_reference_by_its_match_mode(int width, int height, CanvasMatch match, float scale, float canvasWidth, float canvasHeight)
    {
        var canvas = ui.Canvas(match);
        ui.Resize(width, height);

        ui.Frame();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
    }

    [Theory]
    [InlineData(1920, 1080, 1920f * 877f / 2960f)]
    [InlineData(1280, 720, 1280f * 877f / 2960f)]
    [InlineData(2400, 1080, 2400f * 877f / 2960f)]
    public void The_wide_driving_canvas_keeps_anchored_x_in_proportion_to_the_window_width(int width, int height, float expectedPixelX)
    {
        var canvas = UiFactory.Canvas("hud", new Vector2(2960f, 1440f), CanvasMatch.Width);
        var panel = UiFactory.Box("left panel", canvas, new Vector2(400f, 400f));
        panel.Place(new Vector2(0f, 0.5f), new Vector2(877f, 0f), new Vector2(400f, 400f));
        // Place has put the pivot on the anchor, at the left edge; this centres it afterwards. The
        // local origin is the pivot, so the test follows the panel's centre, 877 units from the
        // left: at 1280 pixels wide, 877 × 1280 / 2960 ≈ 379.3.
        panel.Pivot = new Vector2(0.5f, 0.5f);
        ui.Resize(width, height);

        ui.Frame();

        Assert.Equal(expectedPixelX, panel.LocalToScreen(Vector2.Zero).X, 1);
        Assert.Equal(height / 2f, panel.LocalToScreen(Vector2.Zero).Y, 1);
    }

    // A badge pinned 20 units inside the top-right corner and a bar stretched along the bottom, 10 units in.
    [Theory]
    [InlineData(1920, 1080, 1700f, 20f, 1900f, 120f, 10f, 970f, 1910f, 1070f)]
    [InlineData(1280, 720, 1133.333f, 13.333f, 1266.667f, 80f, 6.667f, 646.667f, 1273.333f, 713.333f)]
    [InlineData(2560, 1080, 2266.667f, 26.667f, 2533.333f, 160f, 13.333f, 933.333f, 2546.667f, 1066.667f)]
    public void Anchors_pin_and_stretch_elements_at_any_aspect(int width, int height,
        float badgeLeft, float badgeTop, float badgeRight, float badgeBottom,
        float barLeft, float barTop, float barRight, float barBottom)
    {
        var canvas = ui.Canvas();
        var badge = UiFactory.Box("badge", canvas, Vector2.Zero);
        badge.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(200f, 100f));
        var bar = UiFactory.Box("bar", canvas, Vector2.Zero);
        bar.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.AnchoredPosition = new Vector2(0f, 10f);
        // Along a stretched axis the size is added to the span between the anchors: 1920 - 20 =
        // 1900 units, which the centred pivot splits into 10 at each side. Across it the anchors
        // coincide, so 100 is the plain height.
        bar.SizeDelta = new Vector2(-20f, 100f);
        ui.Resize(width, height);

        ui.Frame();

        AssertScreenBox(badge, badgeLeft, badgeTop, badgeRight, badgeBottom);
        AssertScreenBox(bar, barLeft, barTop, barRight, barBottom);
    }

    [Fact]
    public void Scale_and_rotation_turn_an_element_about_its_pivot()
    {
        var canvas = ui.Canvas();
        var arrow = UiFactory.Box("arrow", canvas, new Vector2(200f, 100f));
        arrow.Pivot = new Vector2(0f, 0f);
        arrow.LocalScale = new Vector3(2f, 2f, 1f);
        arrow.Rotation = 90f;

        ui.Frame();

        // Corners run from bottom-left to bottom-right to top-right before rotation. The pivot
        // corner stays at the window's centre. The doubled width of 400 now points up, from y 540
        // to 140, and the doubled height of 200 points left, from x 960 to 760.
        Span<Vector2> corners = stackalloc Vector2[4];
        arrow.GetScreenCorners(corners);
        AssertClose(new Vector2(960f, 540f), corners[0]);
        AssertClose(new Vector2(960f, 140f), corners[1]);
        AssertClose(new Vector2(760f, 140f), corners[2]);
        Assert.Equal(90f, arrow.Rotation, 3);
    }

    [Fact]
    public void Children_inherit_their_parent_rectangle_and_inactive_branches_are_left_out()
    {
        var canvas = ui.Canvas();
        var panel = UiFactory.Box("panel", canvas, new Vector2(800f, 400f));
        panel.AnchoredPosition = new Vector2(100f, 0f);
        var child = UiFactory.Box("child", panel, Vector2.Zero);
        child.Stretch(50f);
        var hidden = UiFactory.Box("hidden", panel, new Vector2(10f, 10f));
        hidden.GameObject.SetActive(false);

        ui.Frame();

        // The panel's centre is at (1060, 540), so it covers 660 to 1460 across and 340 to 740
        // down. An inset of 50 on each side gives the child's box.
        AssertScreenBox(child, 710f, 390f, 1410f, 690f);
        Assert.True(child.IsLaidOut);
        Assert.False(hidden.IsLaidOut);
        Assert.DoesNotContain(hidden, canvas.Elements);
        Assert.True(canvas.Elements.IndexOf(panel) < canvas.Elements.IndexOf(child));
    }

    static void AssertScreenBox(RectTransform element, float left, float top, float right, float bottom)
    {
        // Min and max are taken again after the conversion because the vertical flip makes the
        // rectangle's lower corner the larger y. Two opposite corners describe the box only while
        // the element is not turned at an odd angle.
        var r = element.Rect;
        var a = element.LocalToScreen(r.Min);
        var b = element.LocalToScreen(r.Max);
        Assert.Equal(left, MathF.Min(a.X, b.X), 1);
        Assert.Equal(right, MathF.Max(a.X, b.X), 1);
        Assert.Equal(top, MathF.Min(a.Y, b.Y), 1);
        Assert.Equal(bottom, MathF.Max(a.Y, b.Y), 1);
    }

    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
