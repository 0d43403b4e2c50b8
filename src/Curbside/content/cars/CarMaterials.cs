using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>The materials of one built car: its own paint, and the unpainted surfaces, lamps, tyres and rims.</summary>
public sealed class CarMaterials
{
    /// <summary>Makes a fresh set with <paramref name="paint"/> as the body colour.</summary>
    public CarMaterials(string bodyName, Color paint)
    {
        Paint = new Material(bodyName, paint) { Smoothness = 0.7f };
    }

    /// <summary>The body material; the garage repaints it through its "_Color".</summary>
    public Material Paint { get; }

    /// <summary>Tinted window glass.</summary>
    public Material Glass { get; } = new("CarGlass", new Color(0.07f, 0.09f, 0.12f)) { Smoothness = 0.95f };

    /// <summary>Black plastic.</summary>
    public Material Trim { get; } = new("CarTrim", new Color(0.08f, 0.08f, 0.09f)) { Smoothness = 0.2f };

    /// <summary>Bright metal.</summary>
    public Material Chrome { get; } = new("CarChrome", new Color(0.80f, 0.82f, 0.85f)) { Smoothness = 0.9f };

    /// <summary>Headlights while they are on.</summary>
    public Material Headlight { get; } = new("CarHeadlight", new Color(1f, 0.97f, 0.85f)) { EmissionColor = new Color(0.6f, 0.58f, 0.5f) };

    /// <summary>Tail lights while they are on.</summary>
    public Material TailLight { get; } = new("CarTailLight", new Color(0.75f, 0.05f, 0.05f)) { EmissionColor = new Color(0.35f, 0f, 0f) };

    /// <summary>Brake lights while the brakes are on: a hot, pale red that glows brighter than any paint, a red one included.</summary>
    public Material BrakeLight { get; } = new("CarBrakeLight", new Color(1f, 0.3f, 0.2f)) { EmissionColor = new Color(1f, 0.22f, 0.12f) };

    /// <summary>Reversing lights while in reverse gear.</summary>
    public Material ReverseLight { get; } = new("CarReverseLight", new Color(1f, 1f, 0.96f)) { EmissionColor = new Color(0.8f, 0.8f, 0.76f) };

    /// <summary>Unlit lamp glass; the vertex colours tint it per lamp.</summary>
    public Material Lens { get; } = new("CarLens", Color.White) { Smoothness = 0.9f };

    /// <summary>Number plates; the vertex colours give the plate and its lettering.</summary>
    public Material Plate { get; } = new("CarPlate", Color.White) { Smoothness = 0.3f };

    /// <summary>Tyre rubber.</summary>
    public Material Tyre { get; } = new("CarTyre", new Color(0.06f, 0.06f, 0.06f)) { Smoothness = 0.1f };

    /// <summary>Wheel rims.</summary>
    public Material Rim { get; } = new("CarRim", new Color(0.62f, 0.64f, 0.66f)) { Smoothness = 0.8f };

    /// <summary>The material of <paramref name="surface"/>.</summary>
    public Material For(CarSurface surface) => surface switch
    {
        CarSurface.Paint => Paint,
        CarSurface.Glass => Glass,
        CarSurface.Chrome => Chrome,
        CarSurface.Headlight => Headlight,
        CarSurface.TailLight => TailLight,
        CarSurface.BrakeLight => BrakeLight,
        CarSurface.ReverseLight => ReverseLight,
        CarSurface.Lens => Lens,
        CarSurface.Plate => Plate,
        _ => Trim,
    };
}
