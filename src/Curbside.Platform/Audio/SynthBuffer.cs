namespace Curbside.Platform.Audio;

/// <summary>
/// A block of samples being composed from oscillators, noise and notes. In a loop, whatever runs past
/// the end wraps round to the start, so the seam is seamless.
/// </summary>
public sealed class SynthBuffer(float seconds, int sampleRate, bool loop, uint seed)
{
    uint noise = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>The samples composed so far.</summary>
    public float[] Data { get; } = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];

    /// <summary>Number of samples.</summary>
    public int Length => Data.Length;

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/> (wrapping in a loop, dropped past the end otherwise).</summary>
    public void Add(int index, float value)
    {
        if (loop)
            index = ((index % Data.Length) + Data.Length) % Data.Length;
        else if ((uint)index >= (uint)Data.Length)
            return;
        Data[index] += value;
    }

    /// <summary>Next white-noise sample in −1..1.</summary>
    public float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Next random number in 0..1.</summary>
    public float Random() => (Noise() + 1f) * 0.5f;

    /// <summary>One-pole low-pass over <paramref name="signal"/>; in a loop the filter starts from the state it ends in, so the seam matches.</summary>
    public void LowPass(float[] signal, float cutoff)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        var state = 0f;
        if (loop)
            foreach (var sample in signal)
                state += (sample - state) * a;
        for (var i = 0; i < signal.Length; i++)
            signal[i] = state += (signal[i] - state) * a;
    }

    /// <summary>A buffer of noise of the same length, low-passed at <paramref name="cutoff"/> (seamless in a loop).</summary>
    public float[] FilteredNoise(float cutoff)
    {
        var signal = new float[Data.Length];
        for (var i = 0; i < signal.Length; i++)
            signal[i] = Noise();
        LowPass(signal, cutoff);
        return signal;
    }

    /// <summary>A note of <paramref name="wave"/> at <paramref name="frequency"/> from <paramref name="start"/> seconds, decaying over <paramref name="decay"/> seconds and released at its end.</summary>
    public void Note(float start, float length, float frequency, float amplitude, Waveform wave, float decay)
    {
        var first = (int)(start * SampleRate);
        var count = (int)((length + 0.05f) * SampleRate);
        for (var j = 0; j < count; j++)
        {
            var t = j / (float)SampleRate;
            var envelope = Synth.Attack(t, 0.005f) * MathF.Exp(-t / decay) * Synth.Release(t, length + 0.05f, 0.05f);
            Add(first + j, Synth.Oscillate(wave, MathF.Tau * frequency * t) * amplitude * envelope);
        }
    }

    /// <summary>Scales the samples so the loudest is at <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var sample in Data)
            max = Math.Max(max, MathF.Abs(sample));
        if (max <= 0f)
            return;
        var scale = peak / max;
        for (var i = 0; i < Data.Length; i++)
            Data[i] *= scale;
    }

    /// <summary>The finished clip; a one-shot fades out over its last 10 ms so that it never stops with a click.</summary>
    public AudioClip ToClip(string name)
    {
        if (!loop)
            FadeOut(0.01f);
        return new(name, Data, SampleRate);
    }

    void FadeOut(float seconds)
    {
        var count = Math.Min(Data.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < count; i++)
            Data[Data.Length - 1 - i] *= i / (float)count;
    }
}
