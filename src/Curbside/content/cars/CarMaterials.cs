using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>The materials of one built car: its own paint, and the unpainted surfaces, tyres and rims.</summary>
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
    public Material Glass { get; } = new("CarGlass", new Color(0.10f, 0.14f, 0.20f)) { Smoothness = 0.95f };

    /// <summary>Black plastic.</summary>
    public Material Trim { get; } = new("CarTrim", new Color(0.08f, 0.08f, 0.09f)) { Smoothness = 0.2f };

    /// <summary>Bright metal.</summary>
    public Material Chrome { get; } = new("CarChrome", new Color(0.80f, 0.82f, 0.85f)) { Smoothness = 0.9f };

    /// <summary>Front lights.</summary>
    public Material Headlight { get; } = new("CarHeadlight", new Color(1f, 0.97f, 0.85f)) { EmissionColor = new Color(0.6f, 0.58f, 0.5f) };

    /// <summary>Rear lights.</summary>
    public Material TailLight { get; } = new("CarTailLight", new Color(0.75f, 0.05f, 0.05f)) { EmissionColor = new Color(0.35f, 0f, 0f) };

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
        _ => Trim,
    };
}
