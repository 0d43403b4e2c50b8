namespace Curbside.Platform.Audio;

/// <summary>A mono sound as float samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    readonly float[] samples;

    /// <summary>Creates a clip over <paramref name="samples"/> (kept, not copied).</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Name for the log and the recorder.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Number of samples.</summary>
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    /// <summary>The name.</summary>
    public override string ToString() => Name;
}
