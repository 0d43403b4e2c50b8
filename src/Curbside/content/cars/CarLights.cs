using Curbside.Platform.Objects;

namespace Curbside.Content.Cars;

/// <summary>
/// The switchable lights of a built car. Each light is an object of lit shells over its lamps, shown while the light
/// is on; the unlit lamp glass stays underneath, so a light that is off still shows its lamps.
/// </summary>
public sealed class CarLights(GameObject headlights, GameObject tailLights, GameObject brakeLights, GameObject reverseLights)
{
    /// <summary>The lit shells over the headlamps.</summary>
    public GameObject HeadlightObject => headlights;

    /// <summary>The lit shells over the rear lamps.</summary>
    public GameObject TailLightObject => tailLights;

    /// <summary>The brighter shells over the rear lamps.</summary>
    public GameObject BrakeLightObject => brakeLights;

    /// <summary>The white shells over the reversing lamps.</summary>
    public GameObject ReverseLightObject => reverseLights;

    /// <summary>Whether the headlights are on; the tail lights go on and off with them.</summary>
    public bool Headlights
    {
        get => headlights.ActiveSelf;
        set
        {
            headlights.SetActive(value);
            tailLights.SetActive(value);
        }
    }

    /// <summary>Whether the brake lights are on.</summary>
    public bool Brakes
    {
        get => brakeLights.ActiveSelf;
        set => brakeLights.SetActive(value);
    }

    /// <summary>Whether the reversing lights are on.</summary>
    public bool Reversing
    {
        get => reverseLights.ActiveSelf;
        set => reverseLights.SetActive(value);
    }
}
