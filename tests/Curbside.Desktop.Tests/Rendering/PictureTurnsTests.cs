/*
 * Calls two decisions directly and draws nothing. WindowPictures.Takes is asked about a camera's
 * viewport and target texture in a 1280 by 720 window, and PictureTurns.Due is asked frame by
 * frame whether a picture draws. The turn test keeps its own record of the frame each picture was
 * last drawn in, and checks the gaps against it.
 */
using Curbside.Desktop.Rendering;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>Mirrors and the reversing camera draw in turns, and so do cameras that draw into a small part of the window.</summary>
[Collection("Engine")]
public sealed class PictureTurnsTests
{
    /// <summary>
    /// The limit is inclusive: 0.5 by 0.5 is exactly a quarter and takes turns, while 0.5 by 0.52
    /// is 0.26 and does not. An empty viewport is refused, and a target texture rules out even the
    /// quarter that passes without one.
    /// </summary>
    public static TheoryData<string, ViewportRect, bool, bool> Cameras => new()
    {
        // what, viewport, draws into a texture, draws in turns into buffers of its own
        { "the driving view", ViewportRect.Full, false, false },
        { "the mirror over the driving view", new ViewportRect(0.385f, 0.035f, 0.23f, 0.15f), false, true },
        { "a quarter of the window", new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f), false, true },
        { "a little more than a quarter", new ViewportRect(0f, 0f, 0.5f, 0.52f), false, false },
        { "a viewport hanging off the window's edge", new ViewportRect(0.9f, 0.9f, 0.5f, 0.5f), false, true },
        { "nothing of the window", new ViewportRect(0.2f, 0.2f, 0f, 0.3f), false, false },
        { "a mirror drawing into a texture", new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f), true, false },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_camera_drawing_into_a_quarter_of_the_window_or_less_takes_its_turn_with_the_pictures(string what, ViewportRect viewport, bool texture, bool takes)
    {
        // Not read below; it keeps a headless scene loaded while the camera is made.
        using var scene = new LampScene();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Viewport = viewport;
        camera.TargetTexture = texture ? new RenderTexture(64, 32) : null;
        Assert.True(takes == WindowPictures.Takes(camera, 1280, 720), what);
    }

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
                // Gaps are checked only after the first full period, because lastDrawn starts at
                // zero rather than at a real drawing.
                if (frame > period)
                    Assert.Equal(period, frame - lastDrawn[index]);
                lastDrawn[index] = frame;
                drawn++;
            }
            // Two or more pictures give exactly one drawing a frame; a lone one draws on even
            // frames only.
            Assert.Equal(pictures == 1 ? frame % 2 == 0 ? 1 : 0 : 1, drawn);
        }
        Assert.All(lastDrawn, last => Assert.True(last > 16 - period, "every picture is drawn"));
    }

    [Fact]
    public void A_picture_with_nothing_drawn_yet_draws_at_once_whatever_its_turn()
    {
        // Four frames cover a whole cycle of four pictures, so picture 1 is also asked out of its
        // turn.
        for (var frame = 0; frame < 4; frame++)
            Assert.True(PictureTurns.Due(1, 4, frame, hasPicture: false));
    }
}
