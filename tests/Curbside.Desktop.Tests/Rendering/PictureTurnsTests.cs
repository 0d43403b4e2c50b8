using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>Mirrors and the reversing camera draw in turns.</summary>
public sealed class PictureTurnsTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void Pictures_take_turns_one_a_frame_and_a_lone_one_draws_every_other_frame(int pictures, int period)
    {
        var lastDrawn = new int[pictures];
        for (var frame = 1; frame <= 16; frame++)
        {
            var drawn = 0;
            for (var index = 0; index < pictures; index++)
            {
                if (!PictureTurns.Due(index, pictures, frame, hasPicture: true))
                    continue;
                if (frame > period)
                    Assert.Equal(period, frame - lastDrawn[index]);
                lastDrawn[index] = frame;
                drawn++;
            }
            Assert.Equal(pictures == 1 ? frame % 2 == 0 ? 1 : 0 : 1, drawn);
        }
        Assert.All(lastDrawn, last => Assert.True(last > 16 - period, "every picture is drawn"));
    }

    [Fact]
    public void A_picture_with_nothing_drawn_yet_draws_at_once_whatever_its_turn()
    {
        for (var frame = 0; frame < 4; frame++)
            Assert.True(PictureTurns.Due(1, 4, frame, hasPicture: false));
    }
}
