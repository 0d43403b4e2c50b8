/*
 * Checks that the generated lot textures can repeat side by side. Each one is made at 64 by 64
 * pixels, and the step in red from its last column to its first is compared with the step between
 * two neighbouring columns in the middle.
 */
using Curbside.Content.Surfaces;
using Curbside.Platform.Rendering;

namespace Curbside.Tests.Content;

public sealed class LotTexturesTests
{
    public static TheoryData<string> Textures => new() { "asphalt", "paving", "lines", "grass", "tiles" };

    /// <summary>
    /// The last arm takes "tiles" and any other name, so a texture added to Textures needs an arm
    /// of its own here to be tested.
    /// </summary>
    static Texture2D Make(string name) => name switch
    {
        "asphalt" => LotTextures.Asphalt(64),
        "paving" => LotTextures.Paving(64),
        "lines" => LotTextures.PaintedLines(64),
        "grass" => LotTextures.Grass(64),
        _ => LotTextures.Tiles(64),
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void Lot_textures_tile_without_a_visible_seam(string name)
    {
        var texture = Make(name);
        var seam = 0f;
        var inside = 0f;
        for (var y = 0; y < 64; y++)
        {
            // Column 63 meets column 0 when the texture repeats, so this sums the jump across the
            // join over all rows.
            seam += MathF.Abs(texture.GetPixel(63, y).R - texture.GetPixel(0, y).R);
            inside += MathF.Abs(texture.GetPixel(31, y).R - texture.GetPixel(32, y).R);
        }
        // The limit grows with the texture's own contrast: an inside sum of 1 allows a seam of
        // 2.5. The fixed 0.5 leaves room for textures whose middle columns hardly differ.
        Assert.True(seam <= inside * 2f + 0.5f, $"seam {seam} against {inside} inside");
    }
}
