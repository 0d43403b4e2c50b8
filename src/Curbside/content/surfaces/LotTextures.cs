using Curbside.Platform.Rendering;

namespace Curbside.Content.Surfaces;

/// <summary>
/// The parking lot's surface textures, generated from seeded noise so the game ships no image files. All of them tile
/// seamlessly. The shared ones are made once, on first use, and kept for every later scene.
/// </summary>
public static class LotTextures
{
    static readonly Lazy<Texture2D> SharedAsphalt = new(() => Asphalt());
    static readonly Lazy<Texture2D> SharedPaving = new(() => Paving());
    static readonly Lazy<Texture2D> SharedLines = new(() => PaintedLines());
    static readonly Lazy<Texture2D> SharedGrass = new(() => Grass());
    static readonly Lazy<Texture2D> SharedTiles = new(() => Tiles());

    /// <summary>The shared road surface.</summary>
    public static Texture2D SharedAsphaltTexture => SharedAsphalt.Value;

    /// <summary>The shared concrete slabs.</summary>
    public static Texture2D SharedPavingTexture => SharedPaving.Value;

    /// <summary>The shared road paint.</summary>
    public static Texture2D SharedLinesTexture => SharedLines.Value;

    /// <summary>The shared lawn.</summary>
    public static Texture2D SharedGrassTexture => SharedGrass.Value;

    /// <summary>The shared wall tiles.</summary>
    public static Texture2D SharedTilesTexture => SharedTiles.Value;

    /// <summary>Dark road surface with fine grain, lighter stones and faint patches.</summary>
    public static Texture2D Asphalt(int size = 256, int seed = 1) => ProceduralTextures.Generate(size, "Asphalt", (x, y) =>
    {
        var patches = Noise.Fractal(x, y, size, 4, 3, seed);
        var grain = Noise.Value(x, y, size, size / 2, seed + 7);
        var stone = Noise.Hash(x, y, seed + 13) > 0.93f ? 0.08f : 0f;
        var v = 0.19f + (patches - 0.5f) * 0.06f + (grain - 0.5f) * 0.07f + stone;
        return new Color(v, v, v * 1.03f);
    });

    /// <summary>Square concrete slabs with dark joints, each slab a slightly different tone.</summary>
    public static Texture2D Paving(int size = 256, int slabs = 4, int seed = 2)
    {
        var cell = size / (float)slabs;
        var joint = Math.Max(1f, size / 128f);
        return ProceduralTextures.Generate(size, "Paving", (x, y) =>
        {
            var cx = (int)(x / cell);
            var cy = (int)(y / cell);
            var inX = x - cx * cell;
            var inY = y - cy * cell;
            var edge = Math.Min(Math.Min(inX, cell - 1 - inX), Math.Min(inY, cell - 1 - inY));
            var tone = (Noise.Hash(cx, cy, seed) - 0.5f) * 0.08f;
            var grain = (Noise.Fractal(x, y, size, 16, 2, seed + 3) - 0.5f) * 0.10f;
            var v = 0.66f + tone + grain;
            if (edge < joint)
                v = 0.38f + grain * 0.5f;
            else if (edge < joint + 1f)
                v -= 0.06f;
            return new Color(v, v * 0.98f, v * 0.93f);
        });
    }

    /// <summary>Road paint: white with a little wear; use it on thin strips over the ground.</summary>
    public static Texture2D PaintedLines(int size = 128, int seed = 3) => ProceduralTextures.Generate(size, "PaintedLines", (x, y) =>
    {
        var wear = Noise.Fractal(x, y, size, 8, 3, seed);
        var v = 0.93f - Math.Max(0f, wear - 0.6f) * 0.9f + (Noise.Hash(x, y, seed + 1) - 0.5f) * 0.04f;
        return new Color(v, v, v * 0.98f);
    });

    /// <summary>Lawn: mixed greens with short blade streaks.</summary>
    public static Texture2D Grass(int size = 256, int seed = 4) => ProceduralTextures.Generate(size, "Grass", (x, y) =>
    {
        var patches = Noise.Fractal(x, y, size, 4, 3, seed);
        var blades = Noise.Value(x, y * 4, size, size / 2, seed + 5);
        var light = 0.8f + (patches - 0.5f) * 0.35f + (blades - 0.5f) * 0.3f;
        return new Color(0.22f * light, 0.46f * light, 0.16f * light);
    });

    /// <summary>Light square tiles with grout lines.</summary>
    public static Texture2D Tiles(int size = 256, int tiles = 8, int seed = 5)
    {
        var cell = size / (float)tiles;
        return ProceduralTextures.Generate(size, "Tiles", (x, y) =>
        {
            var cx = (int)(x / cell);
            var cy = (int)(y / cell);
            var inX = x - cx * cell;
            var inY = y - cy * cell;
            var grout = inX < 1.5f || inY < 1.5f;
            var tone = (Noise.Hash(cx, cy, seed) - 0.5f) * 0.05f + (Noise.Value(x, y, size, 32, seed + 2) - 0.5f) * 0.03f;
            var v = grout ? 0.55f : 0.86f + tone;
            return new Color(v, v, v * 0.97f);
        });
    }
}
