namespace Curbside.Platform.Rendering;

/// <summary>Textures made from code rather than image files: one filled from a pixel function (rows in parallel), or one flat colour.</summary>
public static class ProceduralTextures
{
    /// <summary>A square texture of <paramref name="size"/> whose pixels come from <paramref name="pixel"/>(x, y); rows are filled in parallel.</summary>
    public static Texture2D Generate(int size, string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(size, size, name);
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, pixel(x, y));
        });
        texture.Apply();
        return texture;
    }

    /// <summary>One flat colour (a 4 × 4 texture).</summary>
    public static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(4, 4, "Solid");
        texture.Fill(color);
        texture.Apply();
        return texture;
    }
}
