using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;

namespace Curbside.LevelPlay.Results;

/// <summary>
/// A car on show: its headlights and brake lights blink together, two seconds on and two off, and a gauge value
/// that climbs while the headlights are on and falls while they are off swings the speed and revs needles and
/// their read-outs. It never reads the car's motion, so it belongs on parked and display cars, not the driven one.
/// </summary>
public sealed class CarComponents : Component
{
    /// <summary>Seconds of each phase of the blink.</summary>
    public const float BlinkPeriod = 2f;

    /// <summary>Lights and gauges are animated while set.</summary>
    public bool blink;

    /// <summary>The headlight phase.</summary>
    public bool frontLightsOn;

    /// <summary>The brake-light phase.</summary>
    public bool brakeEffectsOn;

    /// <summary>The brake lights.</summary>
    public GameObject? brakeEffects;

    /// <summary>The headlights.</summary>
    public GameObject? frontLightEffects;

    /// <summary>The speed needle.</summary>
    public Transform? SpeedNeedle;

    /// <summary>The speed needle's angle about its z axis at gauge value 0 and 1, in degrees.</summary>
    public Vector2 SpeedNeedleRotateRange;

    /// <summary>The revs needle.</summary>
    public Transform? RpmNeedle;

    /// <summary>The revs needle's angle at gauge value 0 and 1.</summary>
    public Vector2 RpmNeedleRotateRange;

    /// <summary>How fast the needles follow, per second.</summary>
    public float _NeedleSmoothing = 1f;

    /// <summary>The speed read-out.</summary>
    public Text? txtSpeed;

    /// <summary>The revs read-out.</summary>
    public Text? txtRPM;

    /// <summary>The revs bar.</summary>
    public Slider? sliderRPM;

    Vector3 SpeedEulers;
    Vector3 RpmdEulers;
    Vector3 speedShown;
    Vector3 rpmShown;
    float rotateNeedles;

    /// <summary>The gauge value (not clamped: it swings between about 0 and 2).</summary>
    public float Gauge => rotateNeedles;

    /// <summary>Puts a blinking display on <paramref name="car"/>, a car built by the car builder (its lamps found by name); a car whose headlights are lit for the night, or any other object, gets none.</summary>
    public static CarComponents? OnDisplay(GameObject car)
    {
        var head = FindPart(car.Transform, CarBuilder.ObjectName(CarSurface.Headlight));
        var brake = FindPart(car.Transform, CarBuilder.ObjectName(CarSurface.BrakeLight));
        if (head is null || brake is null || head.ActiveSelf)
            return null;
        var display = car.AddComponent<CarComponents>();
        display.frontLightEffects = head;
        display.brakeEffects = brake;
        return display;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        blink = true;
        frontLightsOn = true;
        brakeEffectsOn = true;
        if (SpeedNeedle is not null)
            speedShown = SpeedEulers = SpeedNeedle.LocalEulerAngles;
        if (RpmNeedle is not null)
            rpmShown = RpmdEulers = RpmNeedle.LocalEulerAngles;
        StartCoroutine(WaitLights(BlinkPeriod));
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (blink)
        {
            TurnOnFrontLights();
            TurnOnBackLights();
        }
        var weight = Math.Clamp(Time.DeltaTime * _NeedleSmoothing, 0f, 1f);
        Swing(SpeedNeedle, SpeedNeedleRotateRange, SpeedEulers, weight, ref speedShown);
        Swing(RpmNeedle, RpmNeedleRotateRange, RpmdEulers, weight, ref rpmShown);
        if (txtSpeed is not null)
            txtSpeed.Value = ((int)(rotateNeedles * 100f)).ToString(CultureInfo.InvariantCulture);
        if (txtRPM is not null)
            txtRPM.Value = ((int)(rotateNeedles * 1000f)).ToString(CultureInfo.InvariantCulture);
        if (sliderRPM is not null)
            sliderRPM.Value = rotateNeedles * 1000f;
    }

    /// <summary>Shows or hides the headlights for their phase and moves the gauge with them.</summary>
    public void TurnOnFrontLights()
    {
        frontLightEffects?.SetActive(frontLightsOn);
        rotateNeedles += frontLightsOn ? Time.DeltaTime : -Time.DeltaTime;
    }

    /// <summary>Shows or hides the brake lights for their phase.</summary>
    public void TurnOnBackLights() => brakeEffects?.SetActive(brakeEffectsOn);

    /// <summary>Waits <paramref name="period"/>, then flips both light phases every <paramref name="period"/> for as long as the car is shown.</summary>
    public IEnumerator WaitLights(float period)
    {
        yield return new WaitForSeconds(period);
        while (true)
        {
            frontLightsOn = !frontLightsOn;
            brakeEffectsOn = !brakeEffectsOn;
            yield return new WaitForSeconds(period);
        }
    }

    /// <summary>Moves a needle toward its angle for the gauge; the angles are kept here, since a transform hands them back folded into 0..360.</summary>
    void Swing(Transform? needle, Vector2 range, Vector3 resting, float weight, ref Vector3 shown)
    {
        if (needle is null)
            return;
        var target = new Vector3(resting.X, resting.Y, Maths.Lerp(range.X, range.Y, Math.Clamp(rotateNeedles, 0f, 1f)));
        shown = Vector3.Lerp(shown, target, weight);
        needle.LocalEulerAngles = shown;
    }

    static GameObject? FindPart(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
                return child.GameObject;
            if (FindPart(child, name) is { } found)
                return found;
        }
        return null;
    }
}
