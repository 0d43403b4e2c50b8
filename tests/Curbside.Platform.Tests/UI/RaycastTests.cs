/*
 * Checks which interface element lies under a point and which fingers the interface holds. The
 * constructor builds two overlapping panels and runs a frame, so that they are laid out before any
 * test asks. Tests feed mouse and finger input through UiHost and query the static UiRaycast, so a
 * UiHost must exist first. xUnit makes a new instance, and so new panels, for each test case.
 */
using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;

namespace Curbside.Platform.Tests.UI;

[Collection("Engine")]
public sealed class RaycastTests : IDisposable
{
    readonly UiHost ui = new();
    readonly Canvas canvas;
    readonly Image back;
    readonly Image front;

    // Two overlapping panels in the middle of a 1920×1080 window: the later sibling lies on top.
    public RaycastTests()
    {
        canvas = ui.Canvas();
        back = UiFactory.Image("back", canvas, UiSprite.Rectangle, Color.Gray, new Vector2(400f, 400f));
        front = UiFactory.Image("front", canvas, UiSprite.Rectangle, Color.White, new Vector2(200f, 200f));
        // In pixels, back covers x 760 to 1160 and front x 1010 to 1210. They overlap from 1010 to
        // 1160, so x 1150 hits both and x 1200 only front.
        front.Rect().AnchoredPosition = new Vector2(150f, 0f);
        ui.Frame();
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(960f, 540f, "back")]
    [InlineData(1150f, 540f, "front")]
    [InlineData(1200f, 620f, "front")]
    [InlineData(1300f, 540f, null)]
    [InlineData(5f, 5f, null)]
    public void The_raycast_finds_the_topmost_element_under_a_point(float x, float y, string? expected)
    {
        var hit = UiRaycast.Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
        Assert.Equal(expected is not null, UiRaycast.IsPointerOverUi(new Vector2(x, y)));
    }

    [Fact]
    public void The_current_pointer_is_the_first_finger_or_else_the_mouse()
    {
        ui.Mouse(new Vector2(5f, 5f));
        ui.Frame();
        Assert.False(UiRaycast.IsPointerOverUi());

        ui.Down(0, new Vector2(960f, 540f));
        ui.Frame();
        Assert.True(UiRaycast.IsPointerOverUi());

        // The lifted finger still counts during the first frame, so a second one must pass before
        // the mouse becomes the current pointer again.
        ui.Up(0);
        ui.Frame();
        ui.Frame();
        ui.Mouse(new Vector2(960f, 540f));
        Assert.True(UiRaycast.IsPointerOverUi());
    }

    [Fact]
    public void Elements_that_do_not_take_pointers_let_them_through()
    {
        var point = new Vector2(1150f, 540f);

        front.RaycastTarget = false;
        Assert.Equal("back", UiRaycast.Raycast(point)?.Name);

        front.RaycastTarget = true;
        front.Enabled = false;
        Assert.Equal("back", UiRaycast.Raycast(point)?.Name);

        // Front is still disabled at this point, so hiding back leaves nothing to hit.
        back.GameObject.SetActive(false);
        ui.Frame();
        Assert.Null(UiRaycast.Raycast(point));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_takes_pointers_first()
    {
        var overlay = UiFactory.Canvas("overlay", sortOrder: 5);
        // The cover spans x 910 to 1010 around the centre, where it competes with back.
        UiFactory.Image("cover", overlay, UiSprite.Rectangle, Color.Black, new Vector2(100f, 100f));
        ui.Frame();

        Assert.Equal("cover", UiRaycast.Raycast(new Vector2(960f, 540f))?.Name);
        Assert.Equal(["canvas", "overlay"], ui.Ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void A_finger_that_went_down_on_the_interface_stays_captured_until_lifted()
    {
        ui.Down(3, new Vector2(960f, 540f));
        ui.Down(4, new Vector2(50f, 50f));
        ui.Frame();
        // The fingers swap places: capture depends on where a finger went down, not on where it is
        // now.
        ui.Move(3, new Vector2(50f, 900f));
        ui.Move(4, new Vector2(960f, 540f));
        ui.Frame();

        Assert.True(UiRaycast.IsCapturedByUi(3));
        Assert.False(UiRaycast.IsCapturedByUi(4));
        Assert.False(UiRaycast.IsPointerOverUi(new Vector2(50f, 900f)));

        ui.Up(3);
        ui.Frame();
        // Capture lasts through the frame of the release, so code that handles the lift can still
        // ask about it, and ends with the next frame.
        Assert.True(UiRaycast.IsCapturedByUi(3));
        ui.Frame();
        Assert.False(UiRaycast.IsCapturedByUi(3));
    }
}
