using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>Mirrors and the reversing camera draw in turns.</summary>
public sealed class PictureTurnsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_picture_draws_every_other_frame_and_about_half_of_them_draw_in_any_frame(int pictures)
    {
        var lastDrawn = new int[pictures];
        for (var frame = 1; frame <= 12; frame++)
        {
            var drawn = 0;
            for (var index = 0; index < pictures; index++)
            {
                if (!PictureTurns.Due(index, frame, hasPicture: true))
                    continue;
                if (frame > PictureTurns.Period)
                    Assert.Equal(PictureTurns.Period, frame - lastDrawn[index]);
                lastDrawn[index] = frame;
                drawn++;
            }
            Assert.InRange(drawn, pictures / PictureTurns.Period, (pictures + PictureTurns.Period - 1) / PictureTurns.Period);
        }
    }

    [Fact]
    public void A_picture_with_nothing_drawn_yet_draws_at_once_whatever_its_turn()
    {
        for (var frame = 0; frame < PictureTurns.Period; frame++)
            Assert.True(PictureTurns.Due(0, frame, hasPicture: false));
    }
}
