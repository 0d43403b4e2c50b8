/*
 * Checks that the static input facade answers from whichever InputState is assigned to it: a fresh
 * state is swapped in, fed one frame of device data and read back through the facade. The state is
 * static, so Dispose restores the previous one, and the shared xUnit collection keeps the classes
 * in it from running in parallel.
 */
using System.Numerics;
using Curbside.Platform.Input;
using PlatformInput = Curbside.Platform.Input.Input;

namespace Curbside.Platform.Tests.Input;

[Collection("Engine")]
public sealed class InputFacadeTests : IDisposable
{
    readonly InputState previous = PlatformInput.State;

    public void Dispose() => PlatformInput.State = previous;

    [Fact]
    public void The_facade_reads_whatever_state_the_device_feeds()
    {
        var fed = new InputState();
        PlatformInput.State = fed;
        fed.BeginFrame();
        fed.SetScreenSize(800, 600);
        fed.SetKey(Key.G, true);
        fed.SetContacts([new PointerContact(0, new Vector2(40, 50))]);
        PlatformInput.SetAxis("Horizontal", -0.5f);

        Assert.True(PlatformInput.GetKeyDown(Key.G));
        Assert.Equal(1, PlatformInput.TouchCount);
        Assert.Equal(TouchPhase.Began, PlatformInput.GetTouch(0).Phase);
        Assert.Equal((800, 600), (PlatformInput.ScreenWidth, PlatformInput.ScreenHeight));
        Assert.Equal(-0.5f, PlatformInput.GetAxis("Horizontal"));
        Assert.Equal(0f, PlatformInput.GetAxis("Vertical"));
    }
}
