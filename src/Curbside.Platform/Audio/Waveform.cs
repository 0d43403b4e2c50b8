namespace Curbside.Platform.Audio;

/// <summary>The shapes a synthesised note can take.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A hollow, flute-like tone.</summary>
    Triangle,

    /// <summary>A sine with a little second and third harmonic: a soft organ-like tone.</summary>
    Soft,
}
