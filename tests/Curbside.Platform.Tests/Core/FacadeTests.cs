/*
 * Checks that the static facades for input, preferences and render settings stand for the state of
 * the running engine. One test feeds the runtime's input object and reads it back through the
 * facade; the other disposes an engine, expects the facades to throw, then starts a second engine
 * and expects defaults.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using PlatformInput = Curbside.Platform.Devices.Input;

namespace Curbside.Platform.Tests.Core;

[Collection("Engine")]
public sealed class FacadeTests
{
    /// <summary>
    /// The scene is registered but not loaded, as these tests need just a running engine. The
    /// caller must dispose the host.
    /// </summary>
    static HeadlessHost Empty() => new(new SceneList().Add("empty", _ => { }));

    [Fact]
    public void The_facade_reads_whatever_state_the_device_feeds()
    {
        using var host = Empty();
        var fed = host.Runtime.Input;
        // The frame has to begin before the feeding, so that the key and the finger count as new
        // in this frame.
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
        // An axis that was not set reads as zero.
        Assert.Equal(0f, PlatformInput.GetAxis("Vertical"));
    }

    [Fact]
    public void Disposing_the_engine_takes_input_preferences_and_look_with_it()
    {
        // The block ends the first engine before the checks below run.
        using (var first = Empty())
        {
            first.Runtime.Input.SetKey(Key.W, true);
            PlatformInput.SetAxis("Horizontal", 1f);
            Prefs.SetInt("Coins", 40);
            RenderSettings.Fog = true;
        }

        Assert.False(Runtime.IsRunning);
        Assert.Throws<InvalidOperationException>(() => PlatformInput.GetKey(Key.W));
        Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("Coins"));
        Assert.Throws<InvalidOperationException>(() => RenderSettings.Fog);

        using var second = Empty();
        // Values set in the first engine must not show up in the second.
        Assert.Equal((false, 0f, false, false), (PlatformInput.GetKey(Key.W), PlatformInput.GetAxis("Horizontal"), Prefs.HasKey("Coins"), RenderSettings.Fog));
    }
}
