using System.Runtime.InteropServices;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Which spot and point lights of the scene have stood still, unchanged, since they were first seen: those are worth
/// baking. A light that moves or changes once (a car's headlights, a lamp dimmed) is drawn per pixel from then on, so
/// a car that stops and drives off again does not bake its lights over and over.
/// </summary>
sealed class StillLights
{
    struct Track
    {
        public LightValues Values;
        public bool Changed;
    }

    readonly Dictionary<Light, Track> tracks = [];
    LightValues[] still = new LightValues[16];

    /// <summary>The lights that stand still, as of the last <see cref="Update"/>.</summary>
    public ReadOnlySpan<LightValues> Values => still.AsSpan(0, Count);

    /// <summary>How many lights stand still.</summary>
    public int Count { get; private set; }

    /// <summary>The layers of the lights that stand still, one bit each.</summary>
    public int Layers { get; private set; }

    /// <summary>A value that changes whenever the set of lights standing still or any of their values does.</summary>
    public int Signature { get; private set; }

    /// <summary>Watches <paramref name="lights"/> (the enabled lights of the scene) for another frame.</summary>
    public void Update(IReadOnlyList<Light> lights)
    {
        var signature = new HashCode();
        Count = 0;
        Layers = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!LightValues.Counts(light))
                continue;
            var values = LightValues.Of(light);
            ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, light, out var known);
            track.Changed |= known && track.Values != values;
            track.Values = values;
            if (track.Changed)
                continue;
            if (Count == still.Length)
                Array.Resize(ref still, Count * 2);
            still[Count++] = values;
            Layers |= 1 << light.GameObject.Layer;
            signature.Add(light);
            signature.Add(values);
        }
        Signature = signature.ToHashCode();
    }

    /// <summary>Whether <paramref name="light"/> stood still at the last update.</summary>
    public bool IsStill(Light light) => tracks.TryGetValue(light, out var track) && !track.Changed;

    /// <summary>Forgets every light (the scene they belong to is going).</summary>
    public void Reset()
    {
        tracks.Clear();
        Count = 0;
        Layers = 0;
        Signature = 0;
    }
}
