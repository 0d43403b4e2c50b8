using Curbside.Platform.Rendering;

namespace Curbside.Garage;

/// <summary>The five free paints of the car store, by paint index.</summary>
public static class StorePaints
{
    /// <summary>The paints in index order: red, green, yellow, blue, white.</summary>
    public static IReadOnlyList<Color> All { get; } =
    [
        new(1f, 0f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(1f, 235f / 255f, 4f / 255f, 1f),
        new(0f, 0f, 1f, 1f),
        new(1f, 1f, 1f, 1f),
    ];

    /// <summary>The names shown under the paint buttons, in index order.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Red", "Green", "Yellow", "Blue", "White"];

    /// <summary>The paint of <paramref name="index"/>, or null for an index outside the table.</summary>
    public static Color? Of(int index) => index >= 0 && index < All.Count ? All[index] : null;
}
