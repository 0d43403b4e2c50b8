/*
 * Synthesises each sound sample by sample. Every method works alone: it fills its own SynthBuffer,
 * where index i stands for time i / SampleRate, then calls Normalize and ToClip. Normalize has to
 * follow the last Add, because the layers are mixed by relative weight and their sum is not held
 * to a range. GameClips calls each method through a Lazy, so a clip is rendered on first use and
 * shared afterwards.
 */
using Curbside.Platform.Audio;
using static Curbside.Platform.Audio.Synth;

namespace Curbside.Audio;

/// <summary>The one-shot sounds of driving and of the screens.</summary>
static class EffectClips
{
    /// <summary>A collision: a thud, a crunch of noise and ringing metal, 0.9 s.</summary>
    public static AudioClip Crash()
    {
        var b = new SynthBuffer(0.9f, SampleRate, loop: false, seed: 31);
        var crunch = b.FilteredNoise(2500f);
        float[] metal = [420f, 1130f, 2270f, 3310f];
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Slides from 70 at t = 0 through 56 at 0.1 s to 42 at 0.2 s, where Min holds it.
            var thudPitch = 70f * (1f - 0.4f * Math.Min(1f, t / 0.2f));
            var value = MathF.Sin(MathF.Tau * thudPitch * t) * MathF.Exp(-t / 0.12f) * 0.9f;
            value += crunch[i] * 3f * MathF.Exp(-t / 0.14f);
            // Higher partials are quieter and die sooner: levels 0.12, 0.06, 0.04 and 0.03, decay
            // times 0.35, 0.30, 0.25 and 0.20 s. The decay time would reach zero at k = 7, so the
            // list can hold at most seven entries.
            for (var k = 0; k < metal.Length; k++)
                value += MathF.Sin(MathF.Tau * metal[k] * t + k) * 0.12f / (k + 1) * MathF.Exp(-t / (0.35f - k * 0.05f));
            b.Add(i, value * Attack(t, 0.002f));
        }
        b.Normalize(0.9f);
        return b.ToClip("Crash");
    }

    /// <summary>Tyres squealing under the brake: a wavering high tone over hiss, 0.8 s.</summary>
    public static AudioClip Brake()
    {
        var b = new SynthBuffer(0.8f, SampleRate, loop: false, seed: 41);
        var hiss = b.FilteredNoise(4000f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = 1150f + 35f * MathF.Sin(MathF.Tau * 9f * t) - 120f * t;
            // The phase is summed step by step because the frequency keeps changing; the overtones
            // multiply this same phase, which locks them to the wavering tone.
            phase += MathF.Tau * frequency / SampleRate;
            var tone = MathF.Sin(phase) + 0.35f * MathF.Sin(2f * phase + 0.5f) + 0.15f * MathF.Sin(3f * phase);
            var envelope = Attack(t, 0.03f) * Release(t, 0.8f, 0.3f);
            b.Add(i, (tone * 0.5f + hiss[i] * 1.5f) * envelope);
        }
        b.Normalize(0.8f);
        return b.ToClip("Brake");
    }

    /// <summary>The gear lever: a click and a short clunk, 0.18 s.</summary>
    public static AudioClip Gear()
    {
        var b = new SynthBuffer(0.18f, SampleRate, loop: false, seed: 53);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The second click starts at 0.06 s. Without the test its exponent would be positive
            // before then, about e^15 at t = 0, and would swamp the clip.
            var click = b.Noise() * (MathF.Exp(-t / 0.003f) + (t > 0.06f ? MathF.Exp(-(t - 0.06f) / 0.004f) * 0.6f : 0f));
            var clunk = MathF.Sin(MathF.Tau * 110f * t) * MathF.Exp(-t / 0.04f) + MathF.Sin(MathF.Tau * 240f * t) * 0.4f * MathF.Exp(-t / 0.02f);
            b.Add(i, click * 0.6f + clunk);
        }
        b.Normalize(0.8f);
        return b.ToClip("Gear");
    }

    /// <summary>A short soft click for buttons and count-downs, 0.05 s.</summary>
    public static AudioClip Click()
    {
        var b = new SynthBuffer(0.05f, SampleRate, loop: false, seed: 71);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var tone = MathF.Sin(MathF.Tau * 1900f * t) * MathF.Exp(-t / 0.008f);
            var tick = b.Noise() * MathF.Exp(-t / 0.0008f) * 0.5f;
            b.Add(i, tone + tick);
        }
        b.Normalize(0.7f);
        return b.ToClip("Click");
    }

    /// <summary>A rising run of bell notes, 1 s.</summary>
    public static AudioClip Sparkle()
    {
        var b = new SynthBuffer(1f, SampleRate, loop: false, seed: 81);
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f, 2637f];
        for (var n = 0; n < notes.Length; n++)
        {
            // Notes start 0.07 s apart, the last at 0.28 s, and each rings to the end of the
            // buffer, so they overlap.
            var start = (int)(n * 0.07f * SampleRate);
            for (var i = start; i < b.Length; i++)
            {
                var t = (i - start) / (float)SampleRate;
                var bell = MathF.Sin(MathF.Tau * notes[n] * t) + 0.3f * MathF.Sin(MathF.Tau * notes[n] * 2.76f * t) * MathF.Exp(-t / 0.08f);
                b.Add(i, bell * MathF.Exp(-t / 0.3f) * Attack(t, 0.002f) * 0.5f);
            }
        }
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Max silences the negative half of the 30 Hz sine, so the hiss comes in 30 separate
            // puffs a second.
            b.Add(i, b.Noise() * 0.04f * MathF.Exp(-t / 0.4f) * MathF.Max(0f, MathF.Sin(MathF.Tau * 30f * t)));
        }
        b.Normalize(0.75f);
        return b.ToClip("Sparkle");
    }

    /// <summary>The parking sensor's beep: a short pure tone, 0.07 s.</summary>
    public static AudioClip SensorBeep()
    {
        // Shared by the buffer and Release, so the fade stays matched to the clip's end.
        const float length = 0.07f;
        var b = new SynthBuffer(length, SampleRate, loop: false, seed: 71);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            b.Add(i, MathF.Sin(MathF.Tau * 2200f * t) * Attack(t, 0.004f) * Release(t, length, 0.015f));
        }
        b.Normalize(0.6f);
        return b.ToClip("SensorBeep");
    }
}
