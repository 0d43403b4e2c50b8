using System.Numerics;
using Curbside.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The light the still spot and point lights throw through the space above the lot, worked out once on the CPU on a
/// grid of points, with the way it mostly comes from, so that a surface standing up (a kerb, a wall, a car, parked or
/// driven) reads it in a few texture samples instead of adding up every lamp per pixel. Each point holds the light
/// arriving from all the lamps before a surface's angle counts, and the mean of the ways to them weighted by how much
/// each brings: where one lamp dominates a surface is lit on its side facing that lamp and shines towards it, where
/// lamps on every side mix the light evens out. The grid is stored as one texture: the layers one above the other,
/// each with the light on the left and the way on the right.
/// </summary>
sealed class StillLightField : IDisposable
{
    /// <summary>Height of the lowest layer (the ground).</summary>
    public const float Bottom = 0f;

    /// <summary>Distance between two layers, metres.</summary>
    public const float LayerStep = 0.5f;

    /// <summary>How far below the lowest layer a surface may reach and still read the field.</summary>
    public const float BelowTolerance = 0.25f;

    /// <summary>Finest spacing of the grid across the ground, metres.</summary>
    const float FinestTexel = 0.5f;

    /// <summary>Most grid points along either side of a layer.</summary>
    const int MostTexels = 160;

    /// <summary>Most layers; the field ends a metre above the highest lamp, or at this many layers.</summary>
    const int MostLayers = 20;

    readonly LightTexture texture;
    float[] texels = [];
    FieldArea area;

    /// <summary>A field whose texture the GPU holds.</summary>
    public StillLightField()
        => texture = new LightTexture();

    /// <summary>A field whose texture <paramref name="loadTexture"/> makes from RGB floats (returning its id, 0 when it fails) and <paramref name="unloadTexture"/> frees.</summary>
    public StillLightField(Func<nint, int, int, uint> loadTexture, Action<uint> unloadTexture)
        => texture = new LightTexture(loadTexture, unloadTexture);

    /// <summary>Whether the field holds light (some still light is on).</summary>
    public bool IsLit => texture.IsLoaded;

    /// <summary>The texture (RGB, linear light, bilinear, clamped).</summary>
    public Texture2D Texture => texture.Texture;

    /// <summary>GPU textures held (0 or 1).</summary>
    public int TextureCount => IsLit ? 1 : 0;

    /// <summary>Where the field lies, as lit.fs takes it: x, the lowest layer's height, z of its corner.</summary>
    public Vector3 Origin => new(area.Corner.X, Bottom, area.Corner.Y);

    /// <summary>
    /// How lit.fs turns a world position less <see cref="Origin"/> into the texture: x and z to texture coordinates
    /// of the lowest layer's light, y to a layer, and the number of layers.
    /// </summary>
    public Vector4 Scale => !IsLit ? Vector4.Zero :
        new(1f / (2 * area.Width * area.Texel), 1f / LayerStep, 1f / (area.Layers * area.Height * area.Texel), area.Layers);

    /// <summary>Whether a surface within <paramref name="bounds"/> (world space) lies inside the field, so that it may read it.</summary>
    public bool Holds(in Bounds bounds) => IsLit && area.Holds(bounds);

    /// <summary>Works the field out again for <paramref name="lights"/>; with none, frees it.</summary>
    public void Bake(ReadOnlySpan<LightValues> lights)
    {
        Free();
        if (AreaFor(lights) is not { } found)
            return;
        var length = found.Floats;
        if (texels.Length < length)
            texels = new float[length];
        Fill(lights.ToArray(), found, texels);
        if (texture.Load(texels, 2 * found.Width, found.Layers * found.Height))
            area = found;
    }

    /// <summary>Frees the texture (the scene is going, or no still light is left).</summary>
    public void Free()
    {
        texture.Free();
        area = default;
    }

    /// <inheritdoc/>
    public void Dispose() => Free();

    /// <summary>The grid: the x, z corner, the spacing across the ground, the points along x and z, and the layers.</summary>
    public readonly record struct FieldArea(Vector2 Corner, float Texel, int Width, int Height, int Layers)
    {
        /// <summary>Floats the texture holds: three for the light and three for the way at every point.</summary>
        public int Floats => Width * Height * Layers * 6;

        /// <summary>Height of the top layer.</summary>
        public float Top => Bottom + (Layers - 1) * LayerStep;

        /// <summary>Point (<paramref name="column"/>, <paramref name="row"/>) of layer <paramref name="layer"/>.</summary>
        public Vector3 Point(int column, int row, int layer) =>
            new(Corner.X + (column + 0.5f) * Texel, Bottom + layer * LayerStep, Corner.Y + (row + 0.5f) * Texel);

        /// <summary>Where the light at a point starts among the floats; its way is <see cref="Width"/> points on.</summary>
        public int LightAt(int column, int row, int layer) => (((layer * Height) + row) * 2 * Width + column) * 3;

        /// <summary>Whether <paramref name="bounds"/> lies within the grid.</summary>
        public bool Holds(in Bounds bounds) =>
            Layers > 0 && bounds.Min.Y >= Bottom - BelowTolerance && bounds.Max.Y <= Top &&
            bounds.Min.X >= Corner.X && bounds.Max.X <= Corner.X + Width * Texel &&
            bounds.Min.Z >= Corner.Y && bounds.Max.Z <= Corner.Y + Height * Texel;
    }

    /// <summary>
    /// The box the lights reach, with two dark points around it across the ground, from the ground to a metre above
    /// the highest light; null when there is no light.
    /// </summary>
    public static FieldArea? AreaFor(ReadOnlySpan<LightValues> lights)
    {
        if (lights.IsEmpty)
            return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var highest = Bottom;
        foreach (var light in lights)
        {
            var centre = new Vector2(light.Position.X, light.Position.Z);
            min = Vector2.Min(min, centre - new Vector2(light.Position.W));
            max = Vector2.Max(max, centre + new Vector2(light.Position.W));
            highest = MathF.Max(highest, light.Position.Y);
        }
        var size = max - min;
        var texel = MathF.Max(FinestTexel, MathF.Max(size.X, size.Y) / (MostTexels - 4));
        var width = Math.Min(MostTexels, (int)MathF.Ceiling(size.X / texel) + 4);
        var height = Math.Min(MostTexels, (int)MathF.Ceiling(size.Y / texel) + 4);
        var layers = Math.Clamp((int)MathF.Ceiling((highest + 1f - Bottom) / LayerStep) + 1, 2, MostLayers);
        return new FieldArea(min - new Vector2(2f * texel), texel, width, height, layers);
    }

    /// <summary>
    /// Fills <paramref name="rgb"/> (see <see cref="FieldArea.LightAt"/>) with the light <paramref name="lights"/> bring
    /// to each point of <paramref name="area"/> and the sum of the ways to them, each weighted by the mean of its light's
    /// colour; each light only over the points within its range. Layers are worked out in parallel.
    /// </summary>
    public static void Fill(LightValues[] lights, FieldArea area, float[] rgb)
    {
        Array.Clear(rgb, 0, area.Floats);
        Parallel.For(0, area.Layers, layer =>
        {
            foreach (var light in lights)
                FillLayer(light, area, layer, rgb);
        });
    }

    static void FillLayer(in LightValues light, in FieldArea area, int layer, float[] rgb)
    {
        var range = light.Position.W;
        var above = Bottom + layer * LayerStep - light.Position.Y;
        var reachSquared = range * range - above * above;
        if (reachSquared <= 0f)
            return;
        var reach = MathF.Sqrt(reachSquared) + area.Texel;
        var top = Math.Max(0, (int)MathF.Floor((light.Position.Z - reach - area.Corner.Y) / area.Texel));
        var bottom = Math.Min(area.Height - 1, (int)MathF.Ceiling((light.Position.Z + reach - area.Corner.Y) / area.Texel));
        var first = Math.Max(0, (int)MathF.Floor((light.Position.X - reach - area.Corner.X) / area.Texel));
        var last = Math.Min(area.Width - 1, (int)MathF.Ceiling((light.Position.X + reach - area.Corner.X) / area.Texel));
        var way = area.Width * 3;
        for (var row = top; row <= bottom; row++)
        {
            for (var column = first; column <= last; column++)
            {
                var (arriving, toLight) = light.Reaching(area.Point(column, row, layer));
                if (arriving == Vector3.Zero)
                    continue;
                var weight = (arriving.X + arriving.Y + arriving.Z) / 3f;
                var at = area.LightAt(column, row, layer);
                rgb[at] += arriving.X;
                rgb[at + 1] += arriving.Y;
                rgb[at + 2] += arriving.Z;
                rgb[at + way] += toLight.X * weight;
                rgb[at + way + 1] += toLight.Y * weight;
                rgb[at + way + 2] += toLight.Z * weight;
            }
        }
    }
}
