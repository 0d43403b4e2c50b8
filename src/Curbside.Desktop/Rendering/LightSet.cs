using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>The spot and point lights that light one camera's view: the ones nearest the camera, at most eight.</summary>
sealed class LightSet
{
    readonly Light?[] chosen = new Light?[LitShader.MaxLights];
    readonly float[] scores = new float[LitShader.MaxLights];

    /// <summary>Lights chosen.</summary>
    public int Count { get; private set; }

    /// <summary>Position and range of each light.</summary>
    public Vector4[] Positions { get; } = new Vector4[LitShader.MaxLights];

    /// <summary>Direction and outer cone cosine (−2 for a point light).</summary>
    public Vector4[] Directions { get; } = new Vector4[LitShader.MaxLights];

    /// <summary>Colour times intensity and inner cone cosine (−1.5 for a point light, so its cone lets every direction through).</summary>
    public Vector4[] Colors { get; } = new Vector4[LitShader.MaxLights];

    /// <summary>Chooses the lights for a camera at <paramref name="eye"/>.</summary>
    public void Choose(IReadOnlyList<Light> lights, Vector3 eye, int cullingMask)
    {
        Count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || light.Intensity <= 0f || light.Range <= 0f || (cullingMask & (1 << light.GameObject.Layer)) == 0)
                continue;
            var score = Vector3.Distance(light.Transform.Position, eye) - light.Range;
            Insert(light, score);
        }
        for (var i = 0; i < Count; i++)
            Fill(i, chosen[i]!);
        Array.Clear(chosen);
    }

    void Insert(Light light, float score)
    {
        var slot = Count;
        if (Count == chosen.Length)
        {
            if (score >= scores[Count - 1])
                return;
            slot = Count - 1;
        }
        else
        {
            Count++;
        }
        while (slot > 0 && scores[slot - 1] > score)
        {
            chosen[slot] = chosen[slot - 1];
            scores[slot] = scores[slot - 1];
            slot--;
        }
        chosen[slot] = light;
        scores[slot] = score;
    }

    void Fill(int i, Light light)
    {
        var transform = light.Transform;
        Positions[i] = new Vector4(transform.Position, light.Range);
        var color = light.Color.ToVector3() * light.Intensity;
        if (light.Type == LightType.Spot)
        {
            var half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            var outer = MathF.Cos(half);
            var inner = MathF.Cos(half * 0.7f);
            Directions[i] = new Vector4(transform.Forward, outer);
            Colors[i] = new Vector4(color, inner);
        }
        else
        {
            Directions[i] = new Vector4(0f, -1f, 0f, -2f);
            Colors[i] = new Vector4(color, -1.5f);
        }
    }
}
