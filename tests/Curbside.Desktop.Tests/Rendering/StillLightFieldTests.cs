/*
 * Places lamps in a small scene and checks the field of light worked out from them, both as raw
 * numbers and as a baked texture. The number tests take a snapshot of the lamps through Values,
 * let Filled size and fill a plain float array, then pick grid points with Nearest and decode them
 * with At. The other tests bake a whole field, with callbacks that hand out and take back texture
 * ids, so no graphics device is involved. There Bake has to come before Holds, which answers from
 * the last bake.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The field of still light above the ground: what each point holds, which surfaces read it, and its texture's life.</summary>
[Collection("Engine")]
public sealed class StillLightFieldTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with a scene of
    /// its own and adds the lamps it needs.
    /// </summary>
    readonly LampScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Worked out afresh on each read, so a lamp changed by a test counts from the next read on; an
    /// array taken earlier keeps the old values.
    /// </summary>
    LightValues[] Values => scene.Lights.Select(LightValues.Of).ToArray();

    static (float[] Texels, StillLightField.FieldArea Area) Filled(LightValues[] lights)
    {
        // AreaFor gives a nullable area, so the list must hold a lamp that yields one. The array
        // is sized from that same area, which Fill also gets, so the indices agree.
        var area = StillLightField.AreaFor(lights)!.Value;
        var texels = new float[area.Floats];
        StillLightField.Fill(lights, area, texels);
        return (texels, area);
    }

    /// <summary>The light at a grid point and the mean way to the lamps it comes from.</summary>
    static (Vector3 Light, Vector3 Way) At(float[] texels, in StillLightField.FieldArea area, int column, int row, int layer)
    {
        var at = area.LightAt(column, row, layer);
        // The way lies one grid width of three-float texels after the light: with 20 columns, 60
        // floats further on. It is stored multiplied by brightness, so dividing by the mean of the
        // three colours restores it: light (0.6, 0.3, 0.3) has mean 0.4, and a stored 0.2 becomes
        // 0.5. Unlit points would divide by zero and get a zero way instead.
        var way = at + area.Width * 3;
        var light = new Vector3(texels[at], texels[at + 1], texels[at + 2]);
        var weighted = new Vector3(texels[way], texels[way + 1], texels[way + 2]);
        return (light, light == Vector3.Zero ? Vector3.Zero : weighted / ((light.X + light.Y + light.Z) / 3f));
    }

    /// <summary>
    /// Column and row are cut down to whole texels, the layer is rounded to the closest. Corner is
    /// two-dimensional, so its Y holds the world's Z. Nothing is clamped: the point has to lie
    /// within the area.
    /// </summary>
    static (int Column, int Row, int Layer) Nearest(in StillLightField.FieldArea area, Vector3 point) =>
        ((int)((point.X - area.Corner.X) / area.Texel), (int)((point.Z - area.Corner.Y) / area.Texel), (int)MathF.Round((point.Y - StillLightField.Bottom) / StillLightField.LayerStep));

    [Fact]
    public void Each_point_holds_what_the_lamps_bring_and_a_surface_facing_the_lamp_is_lit_as_if_added_up_per_pixel()
    {
        var lamp = scene.Lamp(new Vector3(0f, 5f, 0f), 12f, LightType.Spot);
        lamp.SpotAngle = 100f;
        // The quarter turn about X takes +Z to -Y, which points the spot at the ground.
        lamp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        scene.Lamp(new Vector3(30f, 1f, 0f), 3f);
        var values = Values;
        var (texels, area) = Filled(values);

        Assert.InRange(area.Top, 5f + 0.5f, 5f + 1.5f);
        // Counts the points that get as far as the facing check, so the test can't pass by
        // skipping them all.
        var checkedPoints = 0;
        for (var layer = 0; layer < area.Layers; layer += 2)
        {
            for (var row = 0; row < area.Height; row += 4)
            {
                for (var column = 0; column < area.Width; column += 4)
                {
                    var point = area.Point(column, row, layer);
                    var (light, way) = At(texels, area, column, row, layer);
                    var expected = values.Aggregate(Vector3.Zero, (sum, v) => sum + v.Reaching(point).Light);
                    Assert.Equal(expected.X, light.X, 4);
                    Assert.Equal(expected.Z, light.Z, 4);
                    // Nearly dark points have no way worth comparing, and within 3 of the second
                    // lamp its light mixes in, while the check below reckons with the first lamp
                    // alone.
                    if (expected.X < 1e-3f || Vector3.Distance(point, new Vector3(30f, 1f, 0f)) < 3f)
                        continue;
                    // Where one lamp lights a point, a surface facing it takes what lit.fs would add up for it alone.
                    var facing = values[0].Reaching(point).ToLight;
                    Assert.Equal(values[0].Incoming(point, facing).X, light.X * MathF.Max(Vector3.Dot(facing, way), 0f), 3);
                    checkedPoints++;
                }
            }
        }
        Assert.True(checkedPoints > 20);

        var under = Nearest(area, new Vector3(0f, 1f, 0f));
        Assert.True(At(texels, area, under.Column, under.Row, under.Layer).Light.X > 0.1f, "under the lamp is lit");
        // This spot is about 11.9 from the lamp, just within its reach of 12, but some 68 degrees
        // off straight down. Half the cone is 50 degrees, so the cone and not the distance keeps
        // it dark.
        var beside = Nearest(area, new Vector3(11f, 0.5f, 0f));
        Assert.Equal(Vector3.Zero, At(texels, area, beside.Column, beside.Row, beside.Layer).Light); // outside its cone
        for (var column = 0; column < area.Width; column++)
            Assert.Equal(Vector3.Zero, At(texels, area, column, 0, 2).Light);
    }

    [Fact]
    public void Lamps_on_either_side_of_a_point_shorten_its_way_and_one_that_outshines_the_other_wins_it()
    {
        scene.Lamp(new Vector3(-4f, 1f, 0f), 10f);
        var right = scene.Lamp(new Vector3(4f, 1f, 0f), 10f);
        var (texels, area) = Filled(Values);
        var middle = Nearest(area, new Vector3(0f, 1f, 0f));
        var (_, balanced) = At(texels, area, middle.Column, middle.Row, middle.Layer);
        // Equal light from opposite sides cancels out. The way is not exactly zero because the
        // grid point need not sit right in the middle.
        Assert.True(balanced.Length() < 0.2f, $"lamps alike on both sides leave a short way, {balanced}");

        right.Intensity = 4f;
        (texels, area) = Filled(Values);
        // For light in a ratio of 4 to 1 the way is (4 - 1) / (4 + 1) = 0.6; a ratio of 3 to 1
        // would only just reach 0.5. The indices of the first fill are used again, so both areas
        // must share one grid.
        var (_, towardsRight) = At(texels, area, middle.Column, middle.Row, middle.Layer);
        Assert.True(towardsRight.X > 0.5f, $"the brighter lamp draws the way to it, {towardsRight}");
    }

    [Theory]
    // centre, size -> read the field
    [InlineData(2f, 0.075f, 3f, 1.2f, 0.15f, 20f, true)]  // a kerb
    [InlineData(0f, 0.8f, 0f, 2f, 1.6f, 4.5f, true)]      // a car
    [InlineData(0f, 3f, 0f, 1f, 4f, 1f, true)]            // a post up to the top layer
    [InlineData(0f, 6f, 0f, 1f, 4f, 1f, false)]           // reaching above the top layer
    [InlineData(40f, 1f, 0f, 2f, 2f, 2f, false)]          // beyond every lamp's reach
    [InlineData(0f, -2f, 0f, 2f, 2f, 2f, false)]          // sunk below the ground
    public void Only_surfaces_within_the_field_read_it(float x, float y, float z, float width, float height, float depth, bool expected)
    {
        scene.Lamp(new Vector3(0f, 4f, 0f), 12f);
        using var field = new StillLightField((_, _, _) => 1u, _ => { });
        field.Bake(Values);
        // The rows above rest on this height: the post spans 1 to 5 and just fits, while the one
        // centred at 6 ends at 8.
        Assert.Equal(5f, StillLightField.AreaFor(Values)!.Value.Top);

        Assert.Equal(expected, field.Holds(new Bounds(new Vector3(x, y, z), new Vector3(width, height, depth))));
    }

    [Fact]
    public void The_field_texture_is_freed_when_worked_out_again_when_no_light_is_left_and_when_the_scene_goes_and_a_refused_one_holds_nothing()
    {
        // The ids alive at the moment: making a texture adds a new number, freeing one must find
        // it here, so a second free of the same id fails.
        var held = new HashSet<uint>();
        var next = 0u;
        using var field = new StillLightField((_, _, _) => { held.Add(++next); return next; }, id => Assert.True(held.Remove(id), $"texture {id} freed twice"));
        scene.Lamp(new Vector3(0f, 5f, 0f));
        var kerb = new Bounds(new Vector3(0f, 0.075f, 0f), new Vector3(1f, 0.15f, 10f));

        field.Bake(Values);
        field.Bake(Values);
        // The first bake made texture 1 and the second made 2, so only 2 may be left: baking again
        // has to free what it replaces.
        Assert.Equal([field.Texture.Id], held);
        Assert.True(field.Holds(kerb));

        field.Bake([]); // the lamp switched off: the kerb adds up the lights that remain per pixel
        Assert.Empty(held);
        Assert.False(field.IsLit);
        Assert.False(field.Holds(kerb));
        Assert.Equal(Vector4.Zero, field.Scale);

        field.Bake(Values);
        // The using statement disposes the field once more at the end of the test, and the
        // callback would fail if that freed the texture again.
        field.Free();
        Assert.Empty(held);
        Assert.Equal(0, field.TextureCount);

        // An id of 0 stands for a texture that could not be made. It must never reach the free
        // callback, neither on the bake nor when the field is disposed.
        using var refused = new StillLightField((_, _, _) => 0u, _ => Assert.Fail("nothing was made, so nothing is freed"));
        refused.Bake(Values);
        Assert.False(refused.Holds(kerb));
        Assert.Equal(0, refused.TextureCount);
    }
}
