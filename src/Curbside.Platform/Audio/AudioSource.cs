using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Audio;

/// <summary>
/// Plays a clip at its object: one main clip (looping or not) started with <see cref="Play"/>, plus any number
/// of one-shot clips played on top with <see cref="PlayOneShot"/>. A source that is disabled stops.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Most one-shot clips one source plays at the same time; a new one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    internal Voice Main;
    internal readonly Voice[] OneShots = new Voice[MaxOneShots];
    float volume = 1f;
    float pitch = 1f;

    /// <summary>The main clip.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Maths.Clamp01(value) : 0f;
    }

    /// <summary>Playback speed and pitch, 1 as recorded; between 0.05 and 4.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Maths.Clamp(value, 0.05f, 4f) : 1f;
    }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the main clip plays as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether the source is silenced (it keeps playing, unheard).</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the main clip is playing.</summary>
    public bool IsPlaying => Main.Active;

    /// <summary>Play position of the main clip in seconds.</summary>
    public float Time => Main.Clip is { } clip ? (float)(Main.Position / clip.SampleRate) : 0f;

    /// <summary>Whether any one-shot clip is still sounding.</summary>
    public bool IsPlayingOneShot
    {
        get
        {
            foreach (var shot in OneShots)
                if (shot.Active)
                    return true;
            return false;
        }
    }

    /// <summary>Starts the main clip from the beginning.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Debug($"{this}: Play with no clip");
            return;
        }
        if (!CanPlay())
            return;
        Main.Start(Clip, 1f, Loop);
        Mixer.Played(this, AudioEventKind.Play, Clip, volume);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        var wasPlaying = Main.Active || IsPlayingOneShot;
        Main.Stop();
        for (var i = 0; i < OneShots.Length; i++)
            OneShots[i].Stop();
        if (wasPlaying && !IsDestroyed)
            Mixer.Played(this, AudioEventKind.Stop, Clip, volume);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever the source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay())
            return;
        var slot = 0;
        var oldest = double.MinValue;
        for (var i = 0; i < OneShots.Length; i++)
        {
            if (!OneShots[i].Active)
            {
                slot = i;
                break;
            }
            if (OneShots[i].Position > oldest)
            {
                oldest = OneShots[i].Position;
                slot = i;
            }
        }
        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        OneShots[slot].Start(clip, scale, loop: false);
        Mixer.Played(this, AudioEventKind.OneShot, clip, volume * scale);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Mixer.Add(this);
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Stop();
        Mixer.Remove(this);
    }

    AudioMixer Mixer => AudioMixer.Of(GameObject.Runtime);

    bool CanPlay()
    {
        if (!IsDestroyed && Enabled && GameObject.ActiveInHierarchy)
            return true;
        Log.Debug($"{this}: cannot play while disabled");
        return false;
    }
}
