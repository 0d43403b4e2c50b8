using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>A spot or point light as the lighting shader takes it: position and range, direction and outer cone cosine, colour and inner cone cosine.</summary>
readonly record struct LightValues(Vector4 Position, Vector4 Direction, Vector4 Color)
{
    /// <summary>The values of <paramref name="light"/> where it stands now (a point light's cone, −2 to −1.5, lets every direction through).</summary>
    public static LightValues Of(Light light)
    {
        var transform = light.Transform;
        var position = new Vector4(transform.Position, light.Range);
        var color = light.Color.ToVector3() * light.Intensity;
        if (light.Type != LightType.Spot)
            return new LightValues(position, new Vector4(0f, -1f, 0f, -2f), new Vector4(color, -1.5f));
        var half = Maths.Radians(Maths.Clamp(light.SpotAngle, 1f, 179f) * 0.5f);
        return new LightValues(position, new Vector4(transform.Forward, MathF.Cos(half)), new Vector4(color, MathF.Cos(half * 0.7f)));
    }

    /// <summary>Whether the light is one the shader adds up: a spot or point light that is on and reaches somewhere.</summary>
    public static bool Counts(Light light) => light.Type != LightType.Directional && light.Intensity > 0f && light.Range > 0f;

    /// <summary>The light falling on a surface at <paramref name="point"/> facing <paramref name="normal"/>, worked out as lit.fs does.</summary>
    public Vector3 Incoming(Vector3 point, Vector3 normal)
    {
        var (light, toLight) = Reaching(point);
        return light * MathF.Max(Vector3.Dot(normal, toLight), 0f);
    }

    /// <summary>
    /// The light that reaches <paramref name="point"/> before the angle of a surface there counts (colour times the
    /// fall-off with distance and the cone's fade), and the way from the point to the light.
    /// </summary>
    public (Vector3 Light, Vector3 ToLight) Reaching(Vector3 point)
    {
        var offset = new Vector3(Position.X, Position.Y, Position.Z) - point;
        var distanceSquared = MathF.Max(offset.LengthSquared(), 1e-8f);
        var toLight = offset / MathF.Sqrt(distanceSquared);
        var ratioSquared = distanceSquared / (Position.W * Position.W);
        var falloff = Maths.Clamp01(1f - ratioSquared);
        var attenuation = falloff * falloff / (1f + 4f * ratioSquared);
        attenuation *= SmoothStep(Direction.W, Color.W, Vector3.Dot(-toLight, new Vector3(Direction.X, Direction.Y, Direction.Z)));
        return (new Vector3(Color.X, Color.Y, Color.Z) * attenuation, toLight);
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Maths.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
