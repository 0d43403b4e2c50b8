using Curbside.Platform.Audio;
using static Curbside.Platform.Audio.Synth;

namespace Curbside.Audio;

/// <summary>The drum kit of the music loop, each hit mixed into a buffer at a time in seconds.</summary>
static class Drums
{
    /// <summary>A kick drum at <paramref name="start"/> seconds: a sine falling from 135 Hz to 45 Hz.</summary>
    public static void Kick(SynthBuffer b, float start)
    {
        var first = (int)(start * b.SampleRate);
        var phase = 0f;
        for (var j = 0; j < (int)(0.25f * b.SampleRate); j++)
        {
            var t = j / (float)b.SampleRate;
            phase += MathF.Tau * (45f + 90f * MathF.Exp(-t / 0.03f)) / b.SampleRate;
            b.Add(first + j, MathF.Sin(phase) * 0.55f * MathF.Exp(-t / 0.09f) * Attack(t, 0.001f));
        }
    }

    /// <summary>A snare at <paramref name="start"/> seconds: a burst of noise over a short low tone.</summary>
    public static void Snare(SynthBuffer b, float start)
    {
        var first = (int)(start * b.SampleRate);
        for (var j = 0; j < (int)(0.18f * b.SampleRate); j++)
        {
            var t = j / (float)b.SampleRate;
            var value = b.Noise() * 0.22f * MathF.Exp(-t / 0.05f) + MathF.Sin(MathF.Tau * 190f * t) * 0.15f * MathF.Exp(-t / 0.03f);
            b.Add(first + j, value * Attack(t, 0.001f));
        }
    }

    /// <summary>A closed hi-hat at <paramref name="start"/> seconds: a very short tick of high-passed noise.</summary>
    public static void Hat(SynthBuffer b, float start)
    {
        var first = (int)(start * b.SampleRate);
        var previous = 0f;
        for (var j = 0; j < (int)(0.05f * b.SampleRate); j++)
        {
            var t = j / (float)b.SampleRate;
            var white = b.Noise();
            b.Add(first + j, (white - previous) * 0.06f * MathF.Exp(-t / 0.012f));
            previous = white;
        }
    }
}
