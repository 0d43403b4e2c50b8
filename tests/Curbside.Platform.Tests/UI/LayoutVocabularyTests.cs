/*
 * Checks the containers and named anchors that place elements without hand-set coordinates.
 * Elements start without a parent; adding them to a container or pinning them attaches them, and a
 * frame must run before their boxes are read. The table-driven cases pair a builder in Layouts
 * with expected boxes in LayoutCases, joined by name, while the later tests change a container
 * after it is built. Screen and Box set up each case and AssertBox compares the result in window
 * pixels.
 */
using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;

namespace Curbside.Platform.Tests.UI;

/// <summary>
/// Rows, columns, grids and named anchors, laid out on a wide 2960×1440 screen and a 4:3 1024×768 one. Each
/// canvas is designed for its own screen, so one canvas unit is one pixel and the boxes read directly.
/// </summary>
[Collection("Engine")]
public sealed class LayoutVocabularyTests : IDisposable
{
    readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    // A 100×50 box, 10 in from the left, 20 from the top, 30 from the right and 40 from the bottom.
    [Theory]
    [InlineData(Anchor.TopLeft, 2960, 1440, 10f, 20f, 110f, 70f)]
    [InlineData(Anchor.Top, 2960, 1440, 1420f, 20f, 1520f, 70f)]
    [InlineData(Anchor.TopRight, 2960, 1440, 2830f, 20f, 2930f, 70f)]
    [InlineData(Anchor.Left, 2960, 1440, 10f, 685f, 110f, 735f)]
    [InlineData(Anchor.Center, 2960, 1440, 1420f, 685f, 1520f, 735f)]
    [InlineData(Anchor.Right, 2960, 1440, 2830f, 685f, 2930f, 735f)]
    [InlineData(Anchor.BottomLeft, 2960, 1440, 10f, 1350f, 110f, 1400f)]
    [InlineData(Anchor.Bottom, 2960, 1440, 1420f, 1350f, 1520f, 1400f)]
    [InlineData(Anchor.BottomRight, 2960, 1440, 2830f, 1350f, 2930f, 1400f)]
    [InlineData(Anchor.StretchTop, 2960, 1440, 10f, 20f, 2930f, 70f)]
    [InlineData(Anchor.StretchMiddle, 2960, 1440, 10f, 685f, 2930f, 735f)]
    [InlineData(Anchor.StretchBottom, 2960, 1440, 10f, 1350f, 2930f, 1400f)]
    [InlineData(Anchor.StretchLeft, 2960, 1440, 10f, 20f, 110f, 1400f)]
    [InlineData(Anchor.StretchCenter, 2960, 1440, 1420f, 20f, 1520f, 1400f)]
    [InlineData(Anchor.StretchRight, 2960, 1440, 2830f, 20f, 2930f, 1400f)]
    [InlineData(Anchor.Fill, 2960, 1440, 10f, 20f, 2930f, 1400f)]
    [InlineData(Anchor.TopLeft, 1024, 768, 10f, 20f, 110f, 70f)]
    [InlineData(Anchor.Top, 1024, 768, 452f, 20f, 552f, 70f)]
    [InlineData(Anchor.TopRight, 1024, 768, 894f, 20f, 994f, 70f)]
    [InlineData(Anchor.Left, 1024, 768, 10f, 349f, 110f, 399f)]
    [InlineData(Anchor.Center, 1024, 768, 452f, 349f, 552f, 399f)]
    [InlineData(Anchor.Right, 1024, 768, 894f, 349f, 994f, 399f)]
    [InlineData(Anchor.BottomLeft, 1024, 768, 10f, 678f, 110f, 728f)]
    [InlineData(Anchor.Bottom, 1024, 768, 452f, 678f, 552f, 728f)]
    [InlineData(Anchor.BottomRight, 1024, 768, 894f, 678f, 994f, 728f)]
    [InlineData(Anchor.StretchTop, 1024, 768, 10f, 20f, 994f, 70f)]
    [InlineData(Anchor.StretchMiddle, 1024, 768, 10f, 349f, 994f, 399f)]
    [InlineData(Anchor.StretchBottom, 1024, 768, 10f, 678f, 994f, 728f)]
    [InlineData(Anchor.StretchLeft, 1024, 768, 10f, 20f, 110f, 728f)]
    [InlineData(Anchor.StretchCenter, 1024, 768, 452f, 20f, 552f, 728f)]
    [InlineData(Anchor.StretchRight, 1024, 768, 894f, 20f, 994f, 728f)]
    [InlineData(Anchor.Fill, 1024, 768, 10f, 20f, 994f, 728f)]
    public void A_named_anchor_pins_an_element_inside_its_margin(Anchor anchor, int width, int height, float left, float top, float right, float bottom)
    {
        var canvas = Screen(width, height);
        // A margin counts only on a side the anchor holds on to. TopRight ends 30 from the right,
        // at 2930, while Top is centred on 1480 and ignores the left and right margins. A
        // stretched axis takes its size from both margins and drops the box's own, so StretchTop
        // runs from 10 to 2930 but stays 50 high.
        var box = UiFactory.Box("box", null, new Vector2(100f, 50f)).Pin(canvas, anchor, new Edges(10f, 20f, 30f, 40f));

        ui.Frame();

        AssertBox([left, top, right, bottom], box);
    }

    /// <summary>Each case builds a layout on a canvas and returns the elements whose boxes it expects, in order.</summary>
    static readonly Dictionary<string, Func<Canvas, RectTransform[]>> Layouts = new()
    {
        ["row of fixed entries, spaced, padded, centred across"] = canvas =>
        {
            var a = Box(100f, 40f);
            var b = Box(200f, 60f);
            // Height left inside the padding is 1440 - 30 - 50 = 1360, with its middle at 710. The
            // 40 high entry therefore spans 690 to 730 and the 60 high one 680 to 740.
            new Row(10f, new Edges(20f, 30f, 40f, 50f)) { a, b }.Pin(canvas, Anchor.Fill);
            return [a, b];
        },
        ["row with a growing entry between fixed ones"] = canvas =>
        {
            var (a, grow, c) = (Box(100f, 0f), Box(0f, 0f), Box(50f, 0f));
            // The growing entry gets what is left: 2960 less 40 padding, 20 for two gaps and 150
            // for the fixed entries is 2750, from 130 to 2880. Stretch overrides the zero heights.
            new Row(10f, 20f, Align.Stretch) { a, grow.Grow(), c }.Pin(canvas, Anchor.Fill);
            return [a, grow, c];
        },
        ["column sharing its spare height by weight"] = canvas =>
        {
            var (top, one, three) = (Box(0f, 100f), Box(0f, 0f), Box(0f, 0f));
            // After the fixed 100, 1340 of 1440 is spare. Weights 1 and 3 split it into 335 and
            // 1005, so the border between them is at 435. Without an align argument the zero
            // widths are stretched across the column.
            new Column { top, one.Grow(1f), three.Grow(3f) }.Pin(canvas, Anchor.Fill);
            return [top, one, three];
        },
        ["column packed at the end, entries aligned on their own"] = canvas =>
        {
            var (a, b, c) = (Box(100f, 50f), Box(200f, 50f), Box(300f, 50f));
            // The entries and gaps add up to 170, so packing them at the end starts them at 1440 -
            // 170 = 1270. Aligned overrides the column's Start for one entry only.
            new Column(10f, align: Align.Start, justify: Align.End) { a, b.Aligned(Align.End), c.Aligned(Align.Center) }.Pin(canvas, Anchor.Fill);
            return [a, b, c];
        },
        ["grid of five cells, content-sized, pinned bottom-right"] = canvas =>
        {
            var cells = Enumerable.Range(0, 5).Select(_ => Box(0f, 0f)).ToArray();
            // Three columns make two rows for five cells: 3 × 100 + 2 × 10 + 2 × 5 = 330 wide and
            // 2 × 80 + 20 + 10 = 190 high. Cell 4 is the middle one of the second row, 110 right
            // of and 100 below cell 0.
            var grid = new Grid(new Vector2(100f, 80f), 3, new Vector2(10f, 20f), 5f);
            foreach (var cell in cells)
                grid.Add(cell);
            grid.Pin(canvas, Anchor.BottomRight);
            return [grid.Rect, cells[0], cells[4]];
        },
        ["column of a row and a box, content-sized and centred"] = canvas =>
        {
            var (a, b, c) = (Box(50f, 20f), Box(50f, 30f), Box(200f, 40f));
            var row = new Row(5f) { a, b };
            // The row measures 105×30 from its own entries. The column takes the widest entry,
            // 200, and the height 30 + 10 + 40 = 80. Centring the narrower row leaves 47.5 on each
            // side, hence the half pixels in the expected boxes.
            var column = new Column(10f, align: Align.Center) { row, c }.Pin(canvas, Anchor.Center);
            return [column.Rect, row.Rect, a, c];
        },
    };

    /// <summary>
    /// Each name must be a key of Layouts, or the lookup throws. The numbers run left, top, right,
    /// bottom for one element after another, in the order in which the builder returns them.
    /// </summary>
    public static TheoryData<string, int, int, float[]> LayoutCases => new()
    {
        { "row of fixed entries, spaced, padded, centred across", 2960, 1440, [20f, 690f, 120f, 730f, 130f, 680f, 330f, 740f] },
        { "row of fixed entries, spaced, padded, centred across", 1024, 768, [20f, 354f, 120f, 394f, 130f, 344f, 330f, 404f] },
        { "row with a growing entry between fixed ones", 2960, 1440, [20f, 20f, 120f, 1420f, 130f, 20f, 2880f, 1420f, 2890f, 20f, 2940f, 1420f] },
        { "row with a growing entry between fixed ones", 1024, 768, [20f, 20f, 120f, 748f, 130f, 20f, 944f, 748f, 954f, 20f, 1004f, 748f] },
        { "column sharing its spare height by weight", 2960, 1440, [0f, 0f, 2960f, 100f, 0f, 100f, 2960f, 435f, 0f, 435f, 2960f, 1440f] },
        { "column sharing its spare height by weight", 1024, 768, [0f, 0f, 1024f, 100f, 0f, 100f, 1024f, 267f, 0f, 267f, 1024f, 768f] },
        { "column packed at the end, entries aligned on their own", 2960, 1440, [0f, 1270f, 100f, 1320f, 2760f, 1330f, 2960f, 1380f, 1330f, 1390f, 1630f, 1440f] },
        { "column packed at the end, entries aligned on their own", 1024, 768, [0f, 598f, 100f, 648f, 824f, 658f, 1024f, 708f, 362f, 718f, 662f, 768f] },
        { "grid of five cells, content-sized, pinned bottom-right", 2960, 1440, [2630f, 1250f, 2960f, 1440f, 2635f, 1255f, 2735f, 1335f, 2745f, 1355f, 2845f, 1435f] },
        { "grid of five cells, content-sized, pinned bottom-right", 1024, 768, [694f, 578f, 1024f, 768f, 699f, 583f, 799f, 663f, 809f, 683f, 909f, 763f] },
        { "column of a row and a box, content-sized and centred", 2960, 1440, [1380f, 680f, 1580f, 760f, 1427.5f, 680f, 1532.5f, 710f, 1427.5f, 685f, 1477.5f, 705f, 1380f, 720f, 1580f, 760f] },
        { "column of a row and a box, content-sized and centred", 1024, 768, [412f, 344f, 612f, 424f, 459.5f, 344f, 564.5f, 374f, 459.5f, 349f, 509.5f, 369f, 412f, 384f, 612f, 424f] },
    };

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void Rows_columns_and_grids_place_their_entries_at_any_aspect(string layout, int width, int height, float[] boxes)
    {
        var elements = Layouts[layout](Screen(width, height));

        ui.Frame();

        AssertBox(boxes, elements);
    }

    [Fact]
    public void A_hidden_entry_gives_its_room_to_its_neighbours_once_the_row_is_arranged_again()
    {
        var canvas = Screen(1024, 768);
        var (a, b, c) = (Box(100f, 50f), Box(100f, 50f), Box(100f, 50f));
        var row = new Row(10f, align: Align.Start) { a, b, c }.Pin(canvas, Anchor.TopLeft);

        b.GameObject.SetActive(false);
        // This row is not kept arranged, so it is told to arrange after each change of visibility.
        // The hidden entry takes its gap with it: two entries and one gap make 210, not 220.
        row.Arrange();
        ui.Frame();

        AssertBox([0f, 0f, 100f, 50f, 110f, 0f, 210f, 50f], a, c);
        Assert.Equal(new Vector2(210f, 50f), row.Size);

        b.GameObject.SetActive(true);
        row.Arrange();
        ui.Frame();

        AssertBox([220f, 0f, 320f, 50f], c);
    }

    [Fact]
    public void A_kept_arranged_row_follows_entries_shown_and_hidden_by_other_code_by_the_next_frame()
    {
        var canvas = Screen(1024, 768);
        var (a, b, c) = (Box(100f, 50f), Box(100f, 50f), Box(100f, 50f));
        var row = new Row(10f, justify: Align.Center) { a, b, c }.KeepArranged();
        // The 320 wide box holds the column's width when the row shrinks to 210. Centred, the row
        // then starts at (320 - 210) / 2 = 55.
        var column = new Column(align: Align.Center) { row, Box(320f, 20f) }.Pin(canvas, Anchor.TopLeft);

        a.GameObject.SetActive(false);
        // Nothing calls Arrange here. The second frame leaves room for a change that is noticed in
        // the first one to reach the layout.
        ui.Frame(2);

        AssertBox([0f, 0f, 320f, 70f, 55f, 0f, 155f, 50f, 165f, 0f, 265f, 50f], column.Rect, b, c);

        a.GameObject.SetActive(true);
        ui.Frame(2);

        AssertBox([0f, 0f, 100f, 50f, 220f, 0f, 320f, 50f], a, c);
    }

    [Fact]
    public void An_entry_added_later_to_a_nested_container_moves_the_containers_around_it()
    {
        var canvas = Screen(1024, 768);
        var row = new Row(10f);
        var column = new Column(align: Align.Center) { row }.Pin(canvas, Anchor.TopRight);
        var late = Box(100f, 50f);

        // The column is already pinned around an empty row. Each addition has to resize the row
        // and then the column, which grows leftwards from its top-right anchor to 210 wide, from
        // 814 to 1024.
        row.Add(Box(100f, 50f));
        row.Add(late);
        ui.Frame();

        AssertBox([814f, 0f, 1024f, 50f, 924f, 0f, 1024f, 50f], column.Rect, late);
    }

    [Fact]
    public void A_container_made_over_an_element_keeps_the_size_that_element_was_given()
    {
        var canvas = Screen(1024, 768);
        var panel = UiFactory.Box("panel", null, new Vector2(400f, 0f));
        // The given width of 400 wins over the content, which needs only the 40 of padding. The
        // zero height is measured instead: 20 + 30 + 10 + 30 + 20 = 110, centred on 384.
        var column = new Column(10f, 20f, on: panel) { Box(0f, 30f), Box(0f, 30f) }.Pin(canvas, Anchor.Left);

        ui.Frame();

        Assert.Equal(new Vector2(400f, 110f), column.Size);
        AssertBox([0f, 329f, 400f, 439f], panel);
    }

    [Fact]
    public void A_toggle_and_a_text_field_stretched_by_a_column_keep_their_parts_across_the_new_width()
    {
        var canvas = Screen(1024, 768);
        var toggle = UiFactory.Toggle("toggle", null, "Sound", true, new Vector2(300f, 40f));
        var field = UiFactory.InputField("field", null, "Name", 12, new Vector2(300f, 60f));
        new Column(10f, 12f) { toggle, field }.Pin(canvas, Anchor.StretchTop);

        ui.Frame();

        // The label is looked up by its object name, so renaming that child breaks this test. The
        // column widens both controls from 300 to 1000; the label keeps its start 52 inside the
        // toggle and reaches the new right edge, and the typed text stays 15 inside the field at
        // both ends.
        var label = toggle.Transform.Find("Label")!.GameObject.GetComponent<RectTransform>()!;
        var typed = field.TextComponent!.Rect();
        AssertBox([12f, 12f, 1012f, 52f, 64f, 12f, 1012f, 52f, 12f, 62f, 1012f, 122f, 27f, 62f, 997f, 122f], toggle.Rect(), label, field.Rect(), typed);
    }

    Canvas Screen(int width, int height)
    {
        // The window size and the canvas reference must be equal. Otherwise the scale is no longer
        // 1 and the expected boxes, written in canvas units, stop matching the pixels.
        ui.Resize(width, height);
        return UiFactory.Canvas("screen", new Vector2(width, height));
    }

    /// <summary>
    /// There is no parent yet, since Pin or a container supplies it. A zero size is for an axis
    /// that the container is expected to fill.
    /// </summary>
    static RectTransform Box(float width, float height) => UiFactory.Box("box", null, new Vector2(width, height));

    /// <summary>Checks the window-pixel boxes (left, top, right, bottom) of the elements, four numbers each.</summary>
    static void AssertBox(float[] boxes, params RectTransform[] elements)
    {
        // Catches a case whose numbers and elements do not pair up, which could otherwise leave
        // expected boxes unchecked.
        Assert.Equal(boxes.Length, elements.Length * 4);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i].GetScreenCorners(corners);
            // Corners 0 and 2 are diagonally opposite. Sorting their coordinates gives left, top,
            // right, bottom whichever way the vertical axis runs.
            var actual = new[]
            {
                MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y),
                MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y),
            };
            for (var k = 0; k < 4; k++)
                Assert.True(MathF.Abs(boxes[i * 4 + k] - actual[k]) < 0.05f,
                    $"element {i} ({elements[i].Name}): expected box [{string.Join(", ", boxes[(i * 4)..(i * 4 + 4)])}] but was [{string.Join(", ", actual)}]");
        }
    }
}
