using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class AtlasPackerTests
{
    const int Gap = 1;

    public static TheoryData<int[]> Sequences => new()
    {
        // Equal squares: rows fill up and wrap.
        Enumerable.Repeat(30, 40).ToArray(),
        // Growing then shrinking: a tall piece sets its row's height, short ones after it must not slip under the next row.
        new[] { 10, 20, 40, 80, 5, 5, 5, 60, 3, 90, 2, 2, 2, 2, 50 },
        // Pieces that fill the texture exactly, two by two, and one too many.
        new[] { 62, 62, 62, 62, 62 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Placed_pictures_stay_inside_the_texture_and_never_touch(int[] sides)
    {
        var packer = new AtlasPacker(128, 128, Gap);
        var placed = new List<(int Left, int Top, int Side)>();

        foreach (var side in sides)
            if (packer.TryPlace(side, side, out var left, out var top))
                placed.Add((left, top, side));

        Assert.NotEmpty(placed);
        foreach (var (left, top, side) in placed)
        {
            Assert.InRange(left, Gap, 128 - Gap - side);
            Assert.InRange(top, Gap, 128 - Gap - side);
        }
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                Assert.False(Touch(placed[i], placed[j]), $"pictures {i} at {placed[i]} and {j} at {placed[j]} are closer than the gap");
    }

    [Fact]
    public void A_full_texture_refuses_more_until_it_is_emptied()
    {
        var packer = new AtlasPacker(64, 64, Gap);
        var count = 0;
        while (packer.TryPlace(20, 20, out _, out _))
            count++;

        Assert.Equal(4, count);
        Assert.False(packer.TryPlace(20, 20, out _, out _));
        packer.Clear();
        Assert.True(packer.TryPlace(20, 20, out var left, out var top));
        Assert.Equal((Gap, Gap), (left, top));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(63, 10)]
    [InlineData(10, 200)]
    public void Pictures_that_cannot_fit_at_all_are_refused_without_using_room(int width, int height)
    {
        var packer = new AtlasPacker(64, 64, Gap);

        Assert.False(packer.TryPlace(width, height, out _, out _));
        Assert.True(packer.TryPlace(10, 10, out var left, out var top));
        Assert.Equal((Gap, Gap), (left, top));
    }

    /// <summary>Whether two placed squares overlap or come closer than twice the gap (each keeps a gap of its own).</summary>
    static bool Touch((int Left, int Top, int Side) a, (int Left, int Top, int Side) b)
        => a.Left < b.Left + b.Side + 2 * Gap && b.Left < a.Left + a.Side + 2 * Gap
        && a.Top < b.Top + b.Side + 2 * Gap && b.Top < a.Top + a.Side + 2 * Gap;
}
