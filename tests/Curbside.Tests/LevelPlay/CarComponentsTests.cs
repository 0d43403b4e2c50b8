/*
 * Tests the CarComponents display, which blinks a car's lights and turns its needle. One test
 * builds a bare show car in a headless host and samples it at 1.5, 2.5 and 5 seconds; the other
 * opens level 1 and checks which cars carry the component.
 */
using System.Numerics;
using Curbside.LevelPlay.Results;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.State;
using Curbside.Tests.Gameplay;

namespace Curbside.Tests.LevelPlay;

[Collection("Engine")]
public sealed class CarComponentsTests
{
    [Fact]
    public void The_lights_blink_two_seconds_on_and_off_and_the_needle_follows_the_gauge()
    {
        CarComponents display = null!;
        GameObject head = null!, brake = null!;
        Transform needle = null!;
        var scenes = new SceneList().Add("show", _ =>
        {
            // The car stays inactive until its lights, needle and range are assigned, so the
            // component does not start with empty fields.
            var car = new GameObject("Show Car", active: false);
            head = new GameObject("Head");
            brake = new GameObject("Brake");
            needle = new GameObject("Needle").Transform;
            display = car.AddComponent<CarComponents>();
            display.frontLightEffects = head;
            display.brakeEffects = brake;
            display.SpeedNeedle = needle;
            display.SpeedNeedleRotateRange = new Vector2(0f, -120f);
            display._NeedleSmoothing = 50f;
            car.SetActive(true);
        });
        using var host = new HeadlessHost(scenes, 0.02f);
        host.Load("show");
        host.StepSeconds(1.5f);
        Assert.True(head.ActiveSelf && brake.ActiveSelf);
        Assert.InRange(display.Gauge, 1.4f, 1.6f);
        // The range ends at -120 degrees, which reads back as 240.
        Assert.InRange(needle.LocalEulerAngles.Z, 239f, 241f);
        host.StepSeconds(1f);
        Assert.False(head.ActiveSelf || brake.ActiveSelf);
        // Five seconds in, the lights are one second into their second lit phase, and the gauge
        // reads about 1, the time since the last switch.
        host.StepSeconds(2.5f);
        Assert.True(head.ActiveSelf && brake.ActiveSelf);
        Assert.InRange(display.Gauge, 0.9f, 1.1f);
    }

    [Fact]
    public void Only_the_parked_cars_of_a_level_blink()
    {
        using var scene = new GameplayFixture();
        PlayerState.CurrentLevel.Set(1);
        scene.Open();
        var displays = new List<CarComponents>();
        GameObject.FindObjectsOfType(displays);
        // Sorted by name, because the order in which objects are found should not matter.
        Assert.Equal(["Left Neighbour", "Right Neighbour"], displays.Select(d => d.Name).Order());
        Assert.Null(scene.Car.GetComponent<CarComponents>());
    }
}
