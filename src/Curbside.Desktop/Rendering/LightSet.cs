using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The spot and point lights of one camera's view, gathered once per view, and for each surface drawn the ones whose
/// range and cone reach it: at most eight, the nearest first. A surface far from every light is drawn by a build without
/// the light loop, and the ground under many lamps gets the eight that matter most where it is — or, where the
/// ground reads the still lights from <see cref="GroundLightMap"/> and what stands on it from
/// <see cref="StillLightField"/>, only the lights that move.
/// </summary>
sealed class LightSet
{
    readonly int[] chosen = new int[LitShader.MaxLights];
    readonly float[] scores = new float[LitShader.MaxLights];
    Vector4[] viewPositions = new Vector4[16];
    Vector4[] viewDirections = new Vector4[16];
    Vector4[] viewColors = new Vector4[16];
    bool[] viewStill = new bool[16];
    int viewCount;

    /// <summary>Where an unused slot's light is: far below, reaching nothing, and black.</summary>
    static readonly Vector4 DarkPosition = new(0f, -10000f, 0f, 1f);

    /// <summary>Lights chosen for the surface.</summary>
    public int Count { get; private set; }

    /// <summary>Position and range of each chosen light.</summary>
    public Vector4[] Positions { get; } = new Vector4[LitShader.MaxLights];

    /// <summary>Direction and outer cone cosine (−2 for a point light).</summary>
    public Vector4[] Directions { get; } = new Vector4[LitShader.MaxLights];

    /// <summary>Colour times intensity and inner cone cosine (−1.5 for a point light, so its cone lets every direction through).</summary>
    public Vector4[] Colors { get; } = new Vector4[LitShader.MaxLights];

    /// <summary>
    /// Gathers the enabled spot and point lights a camera with <paramref name="cullingMask"/> sees, each marked as
    /// baked when <paramref name="baked"/> (the lights of the ground's light map, if the camera uses it) says it stands still; none is chosen yet.
    /// </summary>
    public void Gather(IReadOnlyList<Light> lights, int cullingMask, StillLights? baked = null)
    {
        viewCount = 0;
        Count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!LightValues.Counts(light) || (cullingMask & (1 << light.GameObject.Layer)) == 0)
                continue;
            if (viewCount == viewPositions.Length)
            {
                Array.Resize(ref viewPositions, viewCount * 2);
                Array.Resize(ref viewDirections, viewCount * 2);
                Array.Resize(ref viewColors, viewCount * 2);
                Array.Resize(ref viewStill, viewCount * 2);
            }
            viewStill[viewCount] = baked is not null && baked.IsStill(light);
            Prepare(viewCount++, light);
        }
    }

    /// <summary>Chooses the lights that reach a surface within <paramref name="bounds"/> (world space), leaving out the baked ones when <paramref name="readsBaked"/>; the slots after them are dark.</summary>
    public void ChooseFor(in Bounds bounds, bool readsBaked = false)
    {
        Count = 0;
        var min = bounds.Min;
        var max = bounds.Max;
        for (var i = 0; i < viewCount; i++)
        {
            if (readsBaked && viewStill[i])
                continue;
            var position = viewPositions[i];
            var centre = new Vector3(position.X, position.Y, position.Z);
            var distance = Vector3.Distance(Vector3.Clamp(centre, min, max), centre);
            if (distance < position.W && InCone(i, bounds))
                Insert(i, distance);
        }
        for (var i = 0; i < Count; i++)
        {
            Positions[i] = viewPositions[chosen[i]];
            Directions[i] = viewDirections[chosen[i]];
            Colors[i] = viewColors[chosen[i]];
        }
        for (var i = Count; i < LitShader.MaxLights; i++)
        {
            Positions[i] = DarkPosition;
            Directions[i] = new Vector4(0f, -1f, 0f, -2f);
            Colors[i] = new Vector4(0f, 0f, 0f, -1.5f);
        }
    }

    /// <summary>Whether light <paramref name="i"/>'s cone takes in any of <paramref name="bounds"/> (by its bounding sphere; a point light's takes in everything).</summary>
    bool InCone(int i, in Bounds bounds)
    {
        var direction = viewDirections[i];
        if (direction.W <= -1f)
            return true;
        var position = viewPositions[i];
        var toCentre = bounds.Center - new Vector3(position.X, position.Y, position.Z);
        var radius = bounds.Extents.Length();
        var length = toCentre.Length();
        if (length <= radius)
            return true;
        var fromAxis = MathF.Acos(Maths.Clamp(Vector3.Dot(toCentre, new Vector3(direction.X, direction.Y, direction.Z)) / length, -1f, 1f));
        return fromAxis - MathF.Asin(radius / length) < MathF.Acos(direction.W);
    }

    void Insert(int light, float score)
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

    void Prepare(int i, Light light)
    {
        var values = LightValues.Of(light);
        viewPositions[i] = values.Position;
        viewDirections[i] = values.Direction;
        viewColors[i] = values.Color;
    }
}
