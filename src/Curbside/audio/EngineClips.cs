/*
 * Synthesises the car's engine from repeated firing pulses and filtered noise. Idle and Drive only
 * choose parameters for Engine, which builds both loops the same way; Start has its own two-stage
 * render. CarAudio runs the two loops together at one shared pitch and balances their volumes
 * through EngineSoundMix.
 */
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using static Curbside.Platform.Audio.Synth;

namespace Curbside.Audio;

/// <summary>The car's engine sounds: two loops the engine sound cross-fades between, and the start.</summary>
static class EngineClips
{
    /// <summary>The engine ticking over: 28 low firing pulses a second, one second long, looping.</summary>
    public static AudioClip Idle() => Engine("EngineIdle", firingsPerSecond: 28, resonance: 95f, brightness: 0.35f, roughness: 0.18f, seed: 11);

    /// <summary>The engine pulling: 42 brighter, rougher pulses a second, one second long, looping.</summary>
    public static AudioClip Drive() => Engine("EngineDrive", firingsPerSecond: 42, resonance: 150f, brightness: 0.7f, roughness: 0.3f, seed: 23);

    /// <summary>The starter motor cranking, then the engine catching and settling, 1.5 s.</summary>
    public static AudioClip Start()
    {
        var b = new SynthBuffer(1.5f, SampleRate, loop: false, seed: 61);
        var rumble = b.FilteredNoise(300f);
        var crankPhase = 0f;
        var whinePhase = 0f;
        var firePhase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var value = 0f;
            // Cranking lasts until 0.75 s while firing begins after 0.6 s, so the engine catches
            // as the starter fades. Release brings the cranking down before this branch stops.
            if (t < 0.75f)
            {
                crankPhase += MathF.Tau * (8f + 5f * t) / SampleRate;
                whinePhase += MathF.Tau * (260f + 80f * t) / SampleRate;
                var chug = 0.5f + 0.5f * MathF.Sin(crankPhase);
                value += (Saw(whinePhase) * 0.25f + rumble[i] * 2f) * chug * chug * Release(t, 0.75f, 0.08f);
            }
            if (t > 0.6f)
            {
                var run = t - 0.6f;
                // Firings a second climb from 22 to 52 in the first 0.3 s of running, then settle
                // to 34 by 0.8 s, which is t = 1.4.
                var firing = 22f + 30f * MathF.Min(1f, run / 0.3f) - 18f * Maths.Clamp01((run - 0.3f) / 0.5f);
                firePhase += MathF.Tau * firing / SampleRate;
                // The sixth power narrows the sine into short pulses: a midpoint of 0.5 drops to
                // about 0.016 while the peak stays 1.
                var pulse = MathF.Pow(0.5f + 0.5f * MathF.Sin(firePhase), 6f);
                value += (pulse * MathF.Sin(MathF.Tau * 110f * t) + rumble[i] * 1.5f) * Attack(run, 0.05f) * Release(t, 1.5f, 0.4f);
            }
            b.Add(i, value);
        }
        b.Normalize(0.85f);
        return b.ToClip("EngineStart");
    }

    /// <summary>A one-second loop of cylinder firings: a decaying resonance per firing over throbbing filtered noise.</summary>
    static AudioClip Engine(string name, int firingsPerSecond, float resonance, float brightness, float roughness, uint seed)
    {
        var b = new SynthBuffer(1f, SampleRate, loop: true, seed: seed);
        var period = SampleRate / firingsPerSecond;
        var rumble = b.FilteredNoise(400f + brightness * 600f);
        for (var firing = 0; firing < firingsPerSecond; firing++)
        {
            var strength = 0.85f + 0.3f * b.Random();
            var start = firing * period;
            // Each firing rings for two periods and overlaps the next one. The last therefore
            // passes Add indexes beyond the one-second end, in a buffer created with loop set.
            for (var j = 0; j < period * 2; j++)
            {
                var t = j / (float)SampleRate;
                var body = MathF.Sin(MathF.Tau * resonance * t) * MathF.Exp(-t / 0.012f);
                var bark = MathF.Sin(MathF.Tau * resonance * 2.5f * t) * brightness * MathF.Exp(-t / 0.005f);
                b.Add(start + j, (body + bark) * strength * Attack(t, 0.0015f));
            }
        }
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // A whole number of cycles fits the one-second buffer, so throb and hum meet
            // themselves at the loop point; a fractional rate would jump there.
            var throb = 0.6f + 0.4f * MathF.Sin(MathF.Tau * firingsPerSecond * t);
            b.Add(i, rumble[i] * roughness * 6f * throb + MathF.Sin(MathF.Tau * firingsPerSecond * t) * 0.25f);
        }
        b.Normalize(0.8f);
        return b.ToClip(name);
    }
}
