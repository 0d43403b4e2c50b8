using System.Numerics;
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class FillGeometryTests
{
    // A 200 × 100 box (origin top-left, y down): the pie starts at the top centre and sweeps clockwise,
    // taking in each corner it passes; counter-clockwise is its mirror image.
    [Theory]
    [InlineData(0.25f, true, new[] { 100f, 50f, 100f, 0f, 200f, 0f, 200f, 50f })]
    [InlineData(0.5f, true, new[] { 100f, 50f, 100f, 0f, 200f, 0f, 200f, 100f, 100f, 100f })]
    [InlineData(0.25f, false, new[] { 100f, 50f, 100f, 0f, 0f, 0f, 0f, 50f })]
    [InlineData(1f, true, new[] { 100f, 50f, 100f, 0f, 200f, 0f, 200f, 100f, 0f, 100f, 0f, 0f, 100f, 0f })]
    public void A_radial_fill_outlines_the_part_of_the_box_it_shows(float amount, bool clockwise, float[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxPiePoints];

        var count = FillGeometry.RadialPie(200f, 100f, amount, clockwise, points);

        Assert.Equal(expected.Length / 2, count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(expected[2 * i], points[i].X, 2);
            Assert.Equal(expected[2 * i + 1], points[i].Y, 2);
        }
    }

    [FontconfigFact]
    public void The_system_font_comes_from_fontconfig_and_only_font_files_are_taken()
    {
        var found = FontLocator.FindSans();

        Assert.NotNull(found);
        Assert.True(File.Exists(found), $"fontconfig named {found}, which does not exist");
        Assert.Equal(found, FontLocator.Usable(found));
        Assert.Null(FontLocator.Usable("/etc/hostname"));
        Assert.Null(FontLocator.Usable("/no/such/font.ttf"));
        Assert.Null(FontLocator.Usable(null));
    }
}

/// <summary>A fact about the system font: skipped, with the reason, where fontconfig (fc-match) is not installed.</summary>
sealed class FontconfigFactAttribute : FactAttribute
{
    public FontconfigFactAttribute()
    {
        if (Processes.ProgramPath.Find("fc-match") is null)
            Skip = "needs fontconfig: fc-match is not on the PATH (the game then falls back to raylib's own font)";
    }
}
