using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The light values the lighting shader is handed: its range and cone come out as the light's own.</summary>
public sealed class ShaderLightTests : IDisposable
{
    readonly LampScene scene = new();

    public void Dispose() => scene.Dispose();

    LightValues Spot(float angle)
    {
        var light = scene.Lamp(new Vector3(1f, 5f, 2f), 8f, LightType.Spot);
        light.SpotAngle = angle;
        light.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return LightValues.Of(light);
    }

    /// <summary>The cone's fade as lit.fs works it out: the cosine to the axis times the scale plus the offset, clamped.</summary>
    static float Fade(LightValues light, float degreesOffAxis)
    {
        var (_, direction, color) = LitShader.ForShader(light);
        return Math.Clamp(MathF.Cos(degreesOffAxis * MathF.PI / 180f) * direction.W + color.W, 0f, 1f);
    }

    [Theory]
    // spot angle, degrees off the axis, fade (-1: between none and full)
    [InlineData(60f, 0f, 1f)]
    [InlineData(60f, 20f, 1f)]   // inside the inner cone (0.7 of the half angle)
    [InlineData(60f, 25f, -1f)]  // fading
    [InlineData(60f, 30f, 0f)]   // at the outer cone
    [InlineData(60f, 80f, 0f)]
    [InlineData(120f, 50f, -1f)]
    public void A_spot_light_fades_from_its_inner_cone_to_its_outer(float spotAngle, float degreesOffAxis, float expected)
    {
        var fade = Fade(Spot(spotAngle), degreesOffAxis);
        if (expected >= 0f)
            Assert.Equal(expected, fade, 3);
        else
            Assert.InRange(fade, 0.01f, 0.99f);
    }

    [Fact]
    public void A_point_light_lights_every_direction_and_both_reach_as_far_as_their_range()
    {
        var point = LightValues.Of(scene.Lamp(Vector3.Zero, 4f));
        foreach (var degrees in (float[])[0f, 90f, 180f])
            Assert.Equal(1f, Fade(point, degrees), 4);

        foreach (var values in (LightValues[])[point, Spot(60f)])
        {
            var (position, _, _) = LitShader.ForShader(values);
            var range = values.Position.W;
            Assert.Equal(1f, range * range * position.W, 4);
            Assert.Equal(new Vector3(values.Position.X, values.Position.Y, values.Position.Z), new Vector3(position.X, position.Y, position.Z));
        }
    }
}
