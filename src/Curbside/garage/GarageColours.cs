using Curbside.Platform.Rendering;

namespace Curbside.Garage;

/// <summary>The eight paints of the main-menu garage, numbered 1 to 8.</summary>
public static class GarageColours
{
    /// <summary>The paints in order: red, blue, white, black, yellow, green, orange, silver.</summary>
    public static readonly IReadOnlyList<Color> All =
    [
        new(0.78f, 0.10f, 0.10f),
        new(0.12f, 0.30f, 0.72f),
        new(0.92f, 0.92f, 0.90f),
        new(0.07f, 0.07f, 0.08f),
        new(0.95f, 0.74f, 0.12f),
        new(0.14f, 0.50f, 0.28f),
        new(0.95f, 0.45f, 0.08f),
        new(0.62f, 0.64f, 0.67f),
    ];
}
