using Curbside.Platform.Core;

namespace Curbside.Platform.Audio;

/// <summary>The small pieces clips are synthesised from: envelopes, oscillators and note pitches.</summary>
public static class Synth
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>A linear rise from 0 to 1 over the first <paramref name="seconds"/>.</summary>
    public static float Attack(float t, float seconds) => t >= seconds ? 1f : t / seconds;

    /// <summary>A linear fall from 1 to 0 over the <paramref name="seconds"/> before <paramref name="end"/>.</summary>
    public static float Release(float t, float end, float seconds) => Maths.Clamp01((end - t) / seconds);

    /// <summary>The frequency of MIDI key <paramref name="key"/> (69 is the A at 440 Hz).</summary>
    public static float Midi(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>A sawtooth in −1..1 at <paramref name="phase"/> radians.</summary>
    public static float Saw(float phase) => phase / MathF.PI % 2f - 1f;

    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> radians.</summary>
    public static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 2f / MathF.PI * MathF.Asin(MathF.Sin(phase)),
        Waveform.Soft => MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.15f * MathF.Sin(3f * phase),
        _ => MathF.Sin(phase),
    };
}
