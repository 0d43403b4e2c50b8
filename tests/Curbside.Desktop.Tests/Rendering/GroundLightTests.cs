/*
 * Follows still lights from being told apart, through the ground's light map, to being left out of
 * per-surface lighting. StillLights is updated from the scene's lights and tracks which have not
 * changed; GroundLightMap picks an area for light values, fills it and holds the texture; LightSet
 * then chooses the lights for a surface, with or without the baked ones. Textures are made and
 * freed through delegates that track ids, so their ownership can be checked without a GPU.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The still lights baked into the ground's light map: which lights count as still, what the map holds, and which surfaces read it.</summary>
[Collection("Engine")]
public sealed class GroundLightTests : IDisposable
{
    readonly LampScene scene = new();

    public void Dispose() => scene.Dispose();

    Light Lamp(Vector3 position, float range = 10f, LightType type = LightType.Point) => scene.Lamp(position, range, type);

    /// <summary>
    /// The quarter turn about x carries +Z to -Y, straight down at the ground.
    /// </summary>
    static Light Aimed(Light light)
    {
        light.SpotAngle = 90f;
        light.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return light;
    }

    [Fact]
    public void A_light_that_moves_or_changes_once_is_lit_per_pixel_for_good_and_the_still_set_is_told_by_its_signature()
    {
        var lamp = Lamp(new Vector3(0f, 5f, 0f));
        var headlight = Lamp(new Vector3(3f, 1f, 0f));
        var dimmed = Lamp(new Vector3(-3f, 5f, 0f));
        var still = new StillLights();
        still.Update(scene.Lights);
        var before = still.Signature;
        // Lights seen for the first time count as still; a change can only be found by a later
        // Update.
        Assert.Equal(3, still.Count);

        headlight.Transform.Position += new Vector3(0f, 0f, 0.5f);
        dimmed.Intensity = 0.5f;
        still.Update(scene.Lights);
        var moved = still.Signature;
        still.Update(scene.Lights); // standing again: still not baked
        Assert.Equal(moved, still.Signature);

        Assert.NotEqual(before, moved);
        Assert.Equal(1, still.Count);
        Assert.Equal(LightValues.Of(lamp), still.Values[0]);
        Assert.True(still.IsStill(lamp));
        Assert.False(still.IsStill(headlight));
        Assert.False(still.IsStill(dimmed));

        scene.Lights.Remove(lamp); // switched off: the map is worked out again without it
        still.Update(scene.Lights);
        Assert.Equal(0, still.Count);
        Assert.NotEqual(moved, still.Signature);
    }

    [Fact]
    public void The_map_holds_what_each_light_throws_on_the_ground_and_is_black_beyond_their_reach()
    {
        Aimed(Lamp(new Vector3(0f, 5f, 0f), 12f, LightType.Spot));
        Lamp(new Vector3(6f, 1f, 2f), 4f);
        Lamp(new Vector3(40f, 30f, 0f), 10f); // too high to reach the ground
        var values = scene.Lights.Select(LightValues.Of).ToArray();

        var area = GroundLightMap.AreaFor(values)!.Value;
        var rgb = new float[area.Width * area.Height * 3];
        GroundLightMap.Fill(values, area, rgb);

        // A sphere of range 12 centred 5 up cuts the ground at sqrt(144 - 25), about 10.9. The
        // spot's cone does not narrow the area, and the point light spans only about 2.1 to 9.9 in
        // x, so the spot alone sets the left edge, two texels further out.
        var reach = MathF.Sqrt(12f * 12f - 25f);
        Assert.Equal(-reach - 2f * area.Texel, area.Corner.X, 3);
        Assert.True(area.Corner.X + area.Width * area.Texel < 40f - 1f, "a light that cannot reach the ground does not widen the map");
        var checkedTexels = 0;
        for (var row = 0; row < area.Height; row += 7)
        {
            for (var column = 0; column < area.Width; column += 7)
            {
                var expected = values.Aggregate(Vector3.Zero, (sum, light) => sum + light.Incoming(area.Centre(column, row), Vector3.UnitY));
                // Row by row, three floats a texel: in a map 100 wide, column 14 of row 7 starts
                // at 714 * 3 = 2142.
                var at = (row * area.Width + column) * 3;
                Assert.Equal(expected.X, rgb[at], 4);
                Assert.Equal(expected.Z, rgb[at + 2], 4);
                checkedTexels++;
            }
        }
        Assert.True(checkedTexels > 100);
        for (var column = 0; column < area.Width; column++)
        {
            Assert.Equal(0f, rgb[column * 3]);
            Assert.Equal(0f, rgb[((area.Height - 1) * area.Width + column) * 3]);
        }
        // Corner.Y is a world z. With a corner at -11 and texels of 0.5, the origin would fall in
        // texel 22 along that axis.
        var underLamp = ((int)((0f - area.Corner.Y) / area.Texel) * area.Width + (int)((0f - area.Corner.X) / area.Texel)) * 3;
        Assert.True(rgb[underLamp] > 0.1f, "the ground under the lamp is lit");
    }

    [Fact]
    public void No_light_that_reaches_the_ground_means_no_map()
    {
        Lamp(new Vector3(0f, 20f, 0f), 5f);
        Assert.Null(GroundLightMap.AreaFor(scene.Lights.Select(LightValues.Of).ToArray()));
        Assert.Null(GroundLightMap.AreaFor([]));
    }

    /// <summary>
    /// Position and height both count. The kerb's underside and the sunken slab's top are both at
    /// 0, yet neither qualifies: touching the ground plane is not enough for a surface that has
    /// height.
    /// </summary>
    [Theory]
    // centre y, height -> lies on the ground
    [InlineData(0f, 0f, true)]       // the ground plane
    [InlineData(0.02f, 0f, true)]    // a pad laid on it
    [InlineData(0.075f, 0.15f, false)] // a kerb stands up
    [InlineData(1f, 0f, false)]      // a deck a metre up
    [InlineData(-0.5f, 1f, false)]   // a slab sunk into it
    public void Only_surfaces_lying_flat_on_the_ground_read_the_map(float centreY, float height, bool expected) =>
        Assert.Equal(expected, GroundLightMap.LiesOnGround(new Bounds(new Vector3(4f, centreY, -3f), new Vector3(20f, height, 30f))));

    [Fact]
    public void The_ground_adds_up_only_the_lights_that_move_and_everything_else_all_that_reach_it()
    {
        var lamp = Lamp(new Vector3(0f, 5f, 0f));
        var beam = Lamp(new Vector3(2f, 1f, 0f));
        var still = new StillLights();
        still.Update(scene.Lights);
        beam.Transform.Position += Vector3.UnitZ;
        still.Update(scene.Lights);
        var set = new LightSet();
        set.Gather(scene.Lights, -1, still);
        var ground = new Bounds(Vector3.Zero, new Vector3(40f, 0f, 40f));

        // The beam moved between the two updates, so only the lamp is baked. A surface reading the
        // map must leave it out, or its light would be added twice.
        set.ChooseFor(ground, readsBaked: true);
        Assert.Equal(1, set.Count);
        Assert.Equal(LightValues.Of(beam).Position, set.Positions[0]);

        set.ChooseFor(ground);
        Assert.Equal(2, set.Count);

        // Gathered without the still set, no light counts as baked, so even a surface that reads
        // the map gets both.
        set.Gather(scene.Lights, -1); // a camera that does not use the map
        set.ChooseFor(ground, readsBaked: true);
        Assert.Equal(2, set.Count);
        Assert.True(still.IsStill(lamp));
    }

    [Fact]
    public void The_map_texture_is_freed_when_worked_out_again_when_no_light_is_left_and_when_the_scene_goes()
    {
        var held = new HashSet<uint>();
        var next = 0u;
        using var map = new GroundLightMap((_, _, _) => { held.Add(++next); return next; }, id => Assert.True(held.Remove(id), $"texture {id} freed twice"));
        Lamp(new Vector3(0f, 5f, 0f));
        var values = scene.Lights.Select(LightValues.Of).ToArray();

        map.Bake(values);
        map.Bake(values);
        // The second bake must free the first texture, leaving only the current one held.
        Assert.Equal([map.Texture.Id], held);
        Assert.True(map.IsLit);
        Assert.Equal(1, map.TextureCount);

        map.Bake([]);
        Assert.Empty(held);
        Assert.False(map.IsLit);

        map.Bake(values);
        map.Free();
        Assert.Empty(held);
        Assert.Equal(0, map.TextureCount);
        // This second Free, and then the disposal at the end, must find nothing left; passing an
        // id on again would fail the Remove check.
        map.Free();
    }

    [Fact]
    public void A_map_the_GPU_refused_holds_nothing()
    {
        // An id of 0 means no texture was made, so neither Bake nor the disposal may hand it to
        // the free delegate.
        using var map = new GroundLightMap((_, _, _) => 0u, _ => Assert.Fail("nothing was made, so nothing is freed"));
        Lamp(new Vector3(0f, 5f, 0f));

        map.Bake(scene.Lights.Select(LightValues.Of).ToArray());

        Assert.False(map.IsLit);
        Assert.Equal(0, map.TextureCount);
    }
}
