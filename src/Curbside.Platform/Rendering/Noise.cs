using Curbside.Platform.Core;

namespace Curbside.Platform.Rendering;

/// <summary>Seeded value noise that repeats every <c>size</c> pixels, for textures that tile.</summary>
public static class Noise
{
    /// <summary>A repeatable pseudo-random number in 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smooth noise with <paramref name="cells"/> lattice cells across a tile of <paramref name="size"/> pixels.</summary>
    public static float Value(int x, int y, int size, int cells, int seed)
    {
        cells = Math.Max(1, cells);
        var fx = x * cells / (float)size;
        var fy = y * cells / (float)size;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = Smooth(fx - ix);
        var ty = Smooth(fy - iy);
        var x0 = Wrap(ix, cells);
        var x1 = Wrap(ix + 1, cells);
        var y0 = Wrap(iy, cells);
        var y1 = Wrap(iy + 1, cells);
        var top = Maths.Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), tx);
        var bottom = Maths.Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), tx);
        return Maths.Lerp(top, bottom, ty);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong, in 0..1.</summary>
    public static float Fractal(int x, int y, int size, int cells, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Value(x, y, size, cells << octave, seed + octave * 31) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    static int Wrap(int i, int period) => ((i % period) + period) % period;

    static float Smooth(float t) => t * t * (3f - 2f * t);

}
