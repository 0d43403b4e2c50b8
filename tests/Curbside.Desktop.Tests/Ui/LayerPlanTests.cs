using System.Numerics;
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class LayerPlanTests
{
    static ScreenBounds Box(float x, float y, float w, float h) => new(new Vector2(x, y), new Vector2(x + w, y + h));

    static LayerPlan Plan()
    {
        var plan = new LayerPlan();
        plan.Begin(1280, 720);
        return plan;
    }

    static UiLayer Place(LayerPlan plan, UiPiece piece, ScreenBounds bounds)
    {
        var layer = plan.Choose(piece, bounds);
        plan.Add(layer, bounds);
        return layer;
    }

    // The first piece waits at 0..100 × 0..30; the second is placed over it, or clear of it by more than a cell.
    [Theory]
    // A button face over a label added before it must be drawn after the characters: only the mixed layer is.
    [InlineData(UiPiece.Glyph, UiPiece.Fill, 10f, 10f, 50f, 20f, UiLayer.Mixed)]
    [InlineData(UiPiece.Glyph, UiPiece.Shape, 90f, 25f, 5f, 5f, UiLayer.Mixed)]
    [InlineData(UiPiece.Icon, UiPiece.Fill, 10f, 10f, 50f, 20f, UiLayer.Mixed)]
    [InlineData(UiPiece.Glyph, UiPiece.Icon, 10f, 10f, 20f, 20f, UiLayer.Mixed)]
    // Clear of it, each piece takes its own cheapest layer.
    [InlineData(UiPiece.Glyph, UiPiece.Fill, 200f, 10f, 50f, 20f, UiLayer.Fill)]
    [InlineData(UiPiece.Glyph, UiPiece.Shape, 0f, 60f, 300f, 20f, UiLayer.Shapes)]
    [InlineData(UiPiece.Icon, UiPiece.Fill, 140f, 0f, 30f, 30f, UiLayer.Fill)]
    // Over a shape's edge an inside goes with the edges, whose shader draws insides too.
    [InlineData(UiPiece.Shape, UiPiece.Fill, 10f, 10f, 50f, 20f, UiLayer.Shapes)]
    // Layers drawn later than what waits need nothing: characters over a box, an icon over a box.
    [InlineData(UiPiece.Fill, UiPiece.Glyph, 10f, 10f, 20f, 20f, UiLayer.Glyphs)]
    [InlineData(UiPiece.Shape, UiPiece.Icon, 10f, 10f, 20f, 20f, UiLayer.Icons)]
    [InlineData(UiPiece.Icon, UiPiece.Glyph, 10f, 10f, 20f, 20f, UiLayer.Glyphs)]
    public void A_piece_over_a_waiting_one_goes_to_a_layer_drawn_no_earlier(UiPiece first, UiPiece second, float x, float y, float w, float h, UiLayer expected)
    {
        var plan = Plan();
        Place(plan, first, Box(0f, 0f, 100f, 30f));

        Assert.Equal(expected, plan.Choose(second, Box(x, y, w, h)));
    }

    [Fact]
    public void What_goes_over_the_mixed_layer_follows_it_there_and_once_drawn_nothing_is_in_the_way()
    {
        var plan = Plan();
        Place(plan, UiPiece.Glyph, Box(0f, 0f, 100f, 30f));
        Assert.Equal(UiLayer.Mixed, Place(plan, UiPiece.Fill, Box(0f, 0f, 100f, 30f)));

        Assert.Equal(UiLayer.Mixed, plan.Choose(UiPiece.Glyph, Box(40f, 10f, 10f, 10f)));
        Assert.Equal(UiLayer.Fill, plan.Choose(UiPiece.Fill, Box(400f, 400f, 10f, 10f)));

        plan.Clear();
        Assert.Equal(UiLayer.Fill, plan.Choose(UiPiece.Fill, Box(0f, 0f, 100f, 30f)));
    }

    [Fact]
    public void Pieces_beyond_the_window_or_of_no_size_are_placed_at_its_edge_without_harm()
    {
        var plan = Plan();
        Place(plan, UiPiece.Glyph, Box(-500f, -500f, 100f, 100f));
        Place(plan, UiPiece.Glyph, Box(float.NaN, float.NaN, float.NaN, float.NaN));

        Assert.Equal(UiLayer.Mixed, plan.Choose(UiPiece.Fill, Box(0f, 0f, 4f, 4f)));
        Assert.Equal(UiLayer.Fill, plan.Choose(UiPiece.Fill, Box(600f, 300f, 4f, 4f)));
        Assert.Equal(UiLayer.Fill, plan.Choose(UiPiece.Fill, Box(5000f, 5000f, 0f, 0f)));
    }

    [Theory]
    [InlineData(UiLayer.Fill, new[] { UiPiece.Fill })]
    [InlineData(UiLayer.Shapes, new[] { UiPiece.Fill, UiPiece.Shape })]
    [InlineData(UiLayer.Icons, new[] { UiPiece.Icon })]
    [InlineData(UiLayer.Glyphs, new[] { UiPiece.Glyph })]
    [InlineData(UiLayer.Mixed, new[] { UiPiece.Fill, UiPiece.Shape, UiPiece.Icon, UiPiece.Glyph })]
    public void Each_layer_draws_only_what_its_shader_can(UiLayer layer, UiPiece[] drawn)
    {
        foreach (var piece in Enum.GetValues<UiPiece>())
            Assert.Equal(drawn.Contains(piece), LayerPlan.Draws(layer, piece));
    }
}
