using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

[Collection("Engine")]
public sealed class LightSetTests : IDisposable
{
    readonly LampScene scene = new();

    public void Dispose() => scene.Dispose();

    Light Lamp(Vector3 position, float range, LightType type = LightType.Point, int layer = 0) => scene.Lamp(position, range, type, layer);

    static Bounds Box(Vector3 centre, float size) => new(centre, new Vector3(size));

    [Fact]
    public void A_surface_gets_the_lights_whose_range_reaches_its_box_nearest_first_and_the_rest_are_dark()
    {
        Lamp(new Vector3(5f, 0f, 0f), 6f);    // 4 m from the box's side: reaches
        Lamp(new Vector3(0f, 3f, 0f), 5f);    // 2 m above: reaches, nearer
        Lamp(new Vector3(20f, 0f, 0f), 5f);   // 19 m away: does not
        Lamp(new Vector3(0f, 0f, 0f), 1f).Intensity = 0f; // off
        var set = new LightSet();
        set.Gather(scene.Lights, -1);

        set.ChooseFor(Box(Vector3.Zero, 2f));

        Assert.Equal(2, set.Count);
        Assert.Equal(new Vector4(0f, 3f, 0f, 5f), set.Positions[0]);
        Assert.Equal(new Vector4(5f, 0f, 0f, 6f), set.Positions[1]);
        for (var i = set.Count; i < LitShader.MaxLights; i++)
            Assert.Equal(Vector3.Zero, new Vector3(set.Colors[i].X, set.Colors[i].Y, set.Colors[i].Z));
    }

    [Fact]
    public void Of_many_lights_that_reach_a_surface_the_eight_nearest_are_kept_and_hidden_layers_are_left_out()
    {
        for (var i = 0; i < 12; i++)
            Lamp(new Vector3(i + 2f, 0f, 0f), 50f);
        Lamp(new Vector3(0.5f, 0f, 0f), 50f, layer: 5);
        Lamp(Vector3.Zero, 50f, LightType.Directional);
        var set = new LightSet();
        set.Gather(scene.Lights, ~(1 << 5));

        set.ChooseFor(Box(Vector3.Zero, 2f));

        Assert.Equal(LitShader.MaxLights, set.Count);
        for (var i = 0; i < set.Count; i++)
            Assert.Equal(i + 2f, set.Positions[i].X);
    }

    [Fact]
    public void A_spot_light_carries_its_direction_and_cone_a_point_light_lets_every_direction_through()
    {
        var spot = Lamp(new Vector3(0f, 2f, 0f), 10f, LightType.Spot);
        spot.SpotAngle = 60f;
        spot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Lamp(new Vector3(0f, 4f, 0f), 10f);
        var set = new LightSet();
        set.Gather(scene.Lights, -1);

        set.ChooseFor(Box(Vector3.Zero, 1f));

        Assert.Equal(2, set.Count);
        Assert.Equal(MathF.Cos(MathF.PI / 6f), set.Directions[0].W, 4);
        Assert.True(set.Colors[0].W > set.Directions[0].W, "the inner cone is narrower than the outer");
        Assert.Equal(-2f, set.Directions[1].W);
        Assert.Equal(-1.5f, set.Colors[1].W);
    }

    [Theory]
    // box centre, box size -> reached by a spot light at (0, 5, 0) pointing straight down, 60 degrees wide, 12 m range
    [InlineData(0f, 0f, 0f, 1f, true)]    // right below
    [InlineData(2.5f, 0f, 0f, 1f, true)]  // below, inside the cone's edge
    [InlineData(3.5f, 0f, 0f, 1f, true)]  // its centre outside the cone, its corner inside
    [InlineData(6f, 0f, 0f, 1f, false)]   // beside the cone
    [InlineData(0f, 8f, 0f, 2f, false)]   // above the lamp: behind the light
    [InlineData(3f, 5f, 0f, 1f, false)]   // level with the lamp
    [InlineData(0f, 4f, 0f, 3f, true)]    // around the lamp itself
    [InlineData(0f, -10f, 0f, 60f, true)] // the ground, far larger than the cone
    public void A_spot_light_is_chosen_only_for_surfaces_its_cone_takes_in(float x, float y, float z, float size, bool expected)
    {
        var spot = Lamp(new Vector3(0f, 5f, 0f), 12f, LightType.Spot);
        spot.SpotAngle = 60f;
        spot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Lamp(new Vector3(0f, 5f, 0f), 12f); // a point light in the same place takes in every side
        var set = new LightSet();
        set.Gather(scene.Lights, -1);

        set.ChooseFor(Box(new Vector3(x, y, z), size));

        Assert.Equal(expected ? 2 : 1, set.Count);
        Assert.Contains(-2f, set.Directions.Take(set.Count).Select(d => d.W));
    }
}
