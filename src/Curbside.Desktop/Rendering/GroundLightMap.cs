using System.Numerics;
using Curbside.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The light the still spot and point lights throw on the ground, worked out once on the CPU into a texture that
/// flat surfaces lying on the ground read instead of adding those lights up per pixel (a lot under many lamps is most
/// of the screen at night). The ground faces up, so the texture is exact there but for its texel size; surfaces that
/// stand up, and lights that move, are lit per pixel as before.
/// </summary>
sealed class GroundLightMap : IDisposable
{
    /// <summary>Height of the ground plane the map is worked out for.</summary>
    public const float Height = 0f;

    /// <summary>How far above or below the ground plane, and how thick, a surface may be to read the map.</summary>
    public const float Tolerance = 0.1f;

    /// <summary>Finest texel size, metres.</summary>
    const float FinestTexel = 0.12f;

    /// <summary>Most texels along a side.</summary>
    const int MostTexels = 512;

    readonly LightTexture texture;
    float[] texels = [];

    /// <summary>A map whose texture the GPU holds.</summary>
    public GroundLightMap()
        => texture = new LightTexture();

    /// <summary>A map whose texture <paramref name="loadTexture"/> makes from RGB floats (returning its id, 0 when it fails) and <paramref name="unloadTexture"/> frees.</summary>
    public GroundLightMap(Func<nint, int, int, uint> loadTexture, Action<uint> unloadTexture)
        => texture = new LightTexture(loadTexture, unloadTexture);

    /// <summary>Whether the map holds light (some still light reaches the ground).</summary>
    public bool IsLit => texture.IsLoaded;

    /// <summary>The texture (RGB, linear light, bilinear, clamped to black at its edges).</summary>
    public Texture2D Texture => texture.Texture;

    /// <summary>Where the map lies: x and z of its corner, and one over its size along x and z (world x, z to 0..1).</summary>
    public Vector4 Area { get; private set; }

    /// <summary>GPU textures held (0 or 1).</summary>
    public int TextureCount => IsLit ? 1 : 0;

    /// <summary>Whether a surface within <paramref name="bounds"/> (world space) lies flat on the ground plane.</summary>
    public static bool LiesOnGround(in Bounds bounds) =>
        bounds.Size.Y <= Tolerance && MathF.Abs(bounds.Max.Y - Height) <= Tolerance;

    /// <summary>Works the map out again for <paramref name="lights"/>; with none that reach the ground, frees it.</summary>
    public void Bake(ReadOnlySpan<LightValues> lights)
    {
        Free();
        if (AreaFor(lights) is not { } area)
            return;
        var (width, height) = (area.Width, area.Height);
        if (texels.Length < width * height * 3)
            texels = new float[MostTexels * MostTexels * 3];
        Fill(lights, area, texels.AsSpan(0, width * height * 3));
        if (texture.Load(texels, width, height))
            Area = new Vector4(area.Corner.X, area.Corner.Y, 1f / (width * area.Texel), 1f / (height * area.Texel));
    }

    /// <summary>Frees the texture (the scene is going, or no still light is left).</summary>
    public void Free() => texture.Free();

    /// <inheritdoc/>
    public void Dispose() => Free();

    /// <summary>The texels of a map: the x, z corner, the texel size and the count along x and z.</summary>
    public readonly record struct MapArea(Vector2 Corner, float Texel, int Width, int Height)
    {
        /// <summary>Centre of texel (<paramref name="column"/>, <paramref name="row"/>) on the ground.</summary>
        public Vector3 Centre(int column, int row) => new(Corner.X + (column + 0.5f) * Texel, GroundLightMap.Height, Corner.Y + (row + 0.5f) * Texel);
    }

    /// <summary>
    /// The square of ground the lights reach, with two black texels around it so that the clamped edges are dark, at
    /// the finest texel size that keeps within the most texels; null when no light reaches the ground.
    /// </summary>
    public static MapArea? AreaFor(ReadOnlySpan<LightValues> lights)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var light in lights)
        {
            var above = light.Position.Y - Height;
            if (MathF.Abs(above) >= light.Position.W)
                continue;
            var reach = MathF.Sqrt(light.Position.W * light.Position.W - above * above);
            var centre = new Vector2(light.Position.X, light.Position.Z);
            min = Vector2.Min(min, centre - new Vector2(reach));
            max = Vector2.Max(max, centre + new Vector2(reach));
        }
        if (min.X > max.X)
            return null;
        var size = max - min;
        var texel = MathF.Max(FinestTexel, MathF.Max(size.X, size.Y) / (MostTexels - 4));
        var width = Math.Min(MostTexels, (int)MathF.Ceiling(size.X / texel) + 4);
        var height = Math.Min(MostTexels, (int)MathF.Ceiling(size.Y / texel) + 4);
        return new MapArea(min - new Vector2(2f * texel), texel, width, height);
    }

    /// <summary>
    /// Fills <paramref name="rgb"/> (three floats a texel, row by row along z) with the light <paramref name="lights"/>
    /// throw on <paramref name="area"/>; each light only over the circle of ground its range reaches.
    /// </summary>
    public static void Fill(ReadOnlySpan<LightValues> lights, in MapArea area, Span<float> rgb)
    {
        rgb.Clear();
        foreach (var light in lights)
        {
            var above = light.Position.Y - Height;
            var reachSquared = light.Position.W * light.Position.W - above * above;
            if (reachSquared <= 0f)
                continue;
            var reach = MathF.Sqrt(reachSquared);
            var top = Math.Max(0, (int)MathF.Floor((light.Position.Z - reach - area.Corner.Y) / area.Texel));
            var bottom = Math.Min(area.Height - 1, (int)MathF.Ceiling((light.Position.Z + reach - area.Corner.Y) / area.Texel));
            for (var row = top; row <= bottom; row++)
            {
                var across = MathF.Abs(area.Corner.Y + (row + 0.5f) * area.Texel - light.Position.Z);
                var half = MathF.Sqrt(MathF.Max(0f, reachSquared - across * across)) + area.Texel;
                var first = Math.Max(0, (int)MathF.Floor((light.Position.X - half - area.Corner.X) / area.Texel));
                var last = Math.Min(area.Width - 1, (int)MathF.Ceiling((light.Position.X + half - area.Corner.X) / area.Texel));
                for (var column = first; column <= last; column++)
                {
                    var incoming = light.Incoming(area.Centre(column, row), Vector3.UnitY);
                    var at = (row * area.Width + column) * 3;
                    rgb[at] += incoming.X;
                    rgb[at + 1] += incoming.Y;
                    rgb[at + 2] += incoming.Z;
                }
            }
        }
    }
}
