using Curbside.Platform.Core;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Audio;

/// <summary>
/// Mixes every enabled audio source into one mono stream. The desktop audio device pulls blocks with
/// <see cref="Mix"/>; with no device attached, play positions run on with real time so sounds still end.
/// Installs itself on first use.
/// </summary>
public sealed class AudioMixer : IEngineSystem
{
    readonly List<AudioSource> sources = [];

    /// <summary>The mixer of <paramref name="runtime"/>, added to it on first use.</summary>
    public static AudioMixer Of(Runtime runtime) => runtime.GetSystem<AudioMixer>() ?? runtime.AddSystem(new AudioMixer());

    /// <summary>Overall loudness, 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Whether a device pulls samples; when false, positions follow the frame clock.</summary>
    public bool DeviceAttached { get; set; }

    /// <summary>Where every play, one-shot and stop is recorded; null records nothing.</summary>
    public AudioRecorder? Recorder { get; set; }

    /// <summary>The enabled sources.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Runs the play positions on with real time when no device pulls samples.</summary>
    public void Update()
    {
        if (DeviceAttached)
            return;
        var seconds = Time.UnscaledDeltaTime;
        foreach (var source in sources)
        {
            if (source.Main.Clip is { } clip)
                source.Main.Advance(seconds * clip.SampleRate * source.Pitch);
            for (var i = 0; i < source.OneShots.Length; i++)
                if (source.OneShots[i].Clip is { } shot)
                    source.OneShots[i].Advance(seconds * shot.SampleRate * source.Pitch);
        }
    }

    /// <summary>Fills <paramref name="output"/> (mono, −1..1) with the next block of every source at <paramref name="sampleRate"/>.</summary>
    public void Mix(Span<float> output, int sampleRate)
    {
        output.Clear();
        foreach (var source in sources)
        {
            var gain = source.Mute ? 0f : source.Volume * MasterVolume;
            if (source.Main.Clip is { } clip)
                source.Main.MixInto(output, clip.SampleRate * (double)source.Pitch / sampleRate, gain);
            for (var i = 0; i < source.OneShots.Length; i++)
                if (source.OneShots[i].Clip is { } shot)
                    source.OneShots[i].MixInto(output, shot.SampleRate * (double)source.Pitch / sampleRate, gain * source.OneShots[i].VolumeScale);
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = SoftClip(output[i]);
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.RemoveSame(source);

    internal void Played(AudioSource source, AudioEventKind kind, AudioClip? clip, float volume) =>
        Recorder?.Record(new AudioEvent(kind, source.Name, clip?.Name, volume, source.Pitch, kind == AudioEventKind.Play && source.Loop, Time.UnscaledTime));

    static float SoftClip(float x)
    {
        if (x is > -0.8f and < 0.8f)
            return x;
        var over = (MathF.Abs(x) - 0.8f) / 0.2f;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh(over), x);
    }
}
