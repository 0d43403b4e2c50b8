using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Props;

/// <summary>What the props of one level share while it is built: materials made once per look, and the level's day and night switch.</summary>
public sealed class PropKit(LevelLook look)
{
    readonly Dictionary<(string Name, Color Colour, Vector2 Tiling), Material> materials = [];

    /// <summary>The level's look; props hand it the lights and glows that belong to the night.</summary>
    public LevelLook Look { get; } = look;

    /// <summary>
    /// The shared material <paramref name="name"/> in <paramref name="colour"/> (and with its texture repeated
    /// <paramref name="tiling"/> times, when given), made by <paramref name="make"/> the first time.
    /// </summary>
    public Material Material(string name, Color colour, Func<Material> make, Vector2 tiling = default)
    {
        if (materials.TryGetValue((name, colour, tiling), out var known))
            return known;
        var made = make();
        made.Color = colour;
        if (tiling != default)
            made.MainTextureScale = tiling;
        materials[(name, colour, tiling)] = made;
        return made;
    }
}
