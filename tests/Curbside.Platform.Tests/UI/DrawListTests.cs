/*
 * Checks the draw commands built for a 1280×720 window: which elements get one, in what order, and
 * where it lands. Each test fills a canvas on its own UiHost through UiFactory, then calls
 * BuildDrawList directly, without running a frame first. Disposing the test releases the host.
 */
using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;

namespace Curbside.Platform.Tests.UI;

[Collection("Engine")]
public sealed class DrawListTests : IDisposable
{
    readonly UiHost ui = new(1280, 720);

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_draw_list_holds_visible_graphics_back_to_front_with_alpha_capped_at_one()
    {
        var canvas = ui.Canvas();
        var panel = UiFactory.Image("panel", canvas, UiSprite.RoundedPanel, Color.White, new Vector2(600f, 300f));
        panel.Alpha = 1.1f;
        UiFactory.Label("title", panel, "Hello", 40f, new Vector2(600f, 60f));
        UiFactory.Image("faded", panel, UiSprite.Ring, Color.Clear, new Vector2(50f, 50f));
        var empty = UiFactory.Image("empty fill", panel, UiSprite.Circle, Color.White, new Vector2(50f, 50f));
        empty.FillMethod = FillMethod.Radial360;
        empty.FillAmount = 0f;
        var hidden = UiFactory.Image("hidden", canvas, UiHost.Dot, Color.White, new Vector2(50f, 50f));
        hidden.GameObject.SetActive(false);
        var later = UiFactory.Image("later", canvas, UiHost.Dot, Color.Red, new Vector2(50f, 50f));

        var list = ui.Ui.BuildDrawList(1280, 720);

        // Panel, title and later remain: the clear ring, the radial image filled to 0 and the
        // inactive image get no command. The title follows its parent and still comes before
        // later, the panel's sibling.
        Assert.Equal(3, list.Count);
        var commands = list.Commands.ToArray();
        Assert.Equal([UiSprite.RoundedPanel, UiSprite.Rectangle], commands.Take(2).Select(c => c.Sprite));
        Assert.Equal([null, null, UiHost.Dot], commands.Select(c => c.Icon));
        Assert.Equal(UiDrawKind.Text, commands[1].Kind);
        Assert.Equal("Hello", commands[1].Text);
        Assert.Equal(1f, commands[0].Color.A);
        Assert.Equal(later.Color, commands[2].Color);
    }

    [Fact]
    public void A_command_box_maps_its_corners_onto_the_element_in_window_pixels()
    {
        var canvas = ui.Canvas();
        var badge = UiFactory.Image("badge", canvas, UiSprite.Circle, Color.White, Vector2.Zero);
        // The canvas is 1920 units wide on 1280 pixels, a scale of 2/3. The corner at (30, 30)
        // lands on pixel 20, and the opposite one at (330, 180) lands on (220, 120).
        badge.Rect().Place(new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(300f, 150f));

        var command = ui.Ui.BuildDrawList(1280, 720).Commands[0];

        // Width and Height stay in canvas units, because Box holds the scale to pixels.
        Assert.Equal(300f, command.Width);
        Assert.Equal(150f, command.Height);
        var topLeft = Vector2.Transform(Vector2.Zero, command.Box);
        var bottomRight = Vector2.Transform(new Vector2(command.Width, command.Height), command.Box);
        Assert.Equal(20f, topLeft.X, 3);
        Assert.Equal(20f, topLeft.Y, 3);
        Assert.Equal(220f, bottomRight.X, 3);
        Assert.Equal(120f, bottomRight.Y, 3);
    }
}
