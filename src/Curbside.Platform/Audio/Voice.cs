namespace Curbside.Platform.Audio;

/// <summary>A clip being played: where it is and how loud it was at the end of the last mixed block.</summary>
struct Voice
{
    public AudioClip? Clip;
    public double Position;
    public float VolumeScale;
    public float LastGain;
    public bool Loop;
    public bool Active;

    public void Start(AudioClip clip, float volumeScale, bool loop)
    {
        Clip = clip;
        Position = 0d;
        VolumeScale = volumeScale;
        LastGain = -1f;
        Loop = loop;
        Active = true;
    }

    public void Stop()
    {
        Active = false;
        Clip = null;
    }

    /// <summary>Moves the play position by <paramref name="samples"/> clip samples without producing sound.</summary>
    public void Advance(double samples)
    {
        if (!Active || Clip is null)
            return;
        Position += samples;
        if (Position < Clip.SampleCount)
            return;
        if (Loop && Clip.SampleCount > 0)
            Position %= Clip.SampleCount;
        else
            Stop();
    }

    /// <summary>Adds the voice into <paramref name="output"/> at <paramref name="step"/> clip samples per output sample, ramping from the last gain to <paramref name="gain"/>.</summary>
    public void MixInto(Span<float> output, double step, float gain)
    {
        if (!Active || Clip is null)
            return;
        var samples = Clip.Samples;
        var length = samples.Length;
        if (length == 0)
        {
            Stop();
            return;
        }
        var start = LastGain < 0f ? gain : LastGain;
        var rampStep = (gain - start) / output.Length;
        var current = start;
        for (var i = 0; i < output.Length; i++)
        {
            var index = (int)Position;
            var fraction = (float)(Position - index);
            var next = index + 1;
            if (next >= length)
                next = Loop ? 0 : index;
            var value = samples[index] + (samples[next] - samples[index]) * fraction;
            output[i] += value * current;
            current += rampStep;
            Position += step;
            if (Position < length)
                continue;
            if (!Loop)
            {
                Stop();
                break;
            }
            Position -= length;
            if (Position >= length)
                Position %= length;
        }
        LastGain = gain;
    }
}
