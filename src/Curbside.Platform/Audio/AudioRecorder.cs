using Curbside.Platform.Core;

namespace Curbside.Platform.Audio;

/// <summary>Keeps a list of every sound played and stopped, for tests (and for a silent run's log).</summary>
public sealed class AudioRecorder
{
    readonly List<AudioEvent> events = [];

    /// <summary>The events in order.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Creates a recorder and attaches it to the mixer of <paramref name="runtime"/>.</summary>
    public static AudioRecorder Attach(Runtime runtime)
    {
        var recorder = new AudioRecorder();
        AudioMixer.Of(runtime).Recorder = recorder;
        return recorder;
    }

    /// <summary>Adds an event.</summary>
    public void Record(AudioEvent entry) => events.Add(entry);

    /// <summary>Forgets every event.</summary>
    public void Clear() => events.Clear();

    /// <summary>How many times <paramref name="clip"/> was started or played once.</summary>
    public int CountPlays(string clip)
    {
        var total = 0;
        foreach (var entry in events)
            if (entry.Kind != AudioEventKind.Stop && entry.Clip == clip)
                total++;
        return total;
    }

    /// <summary>The last event that started or played <paramref name="clip"/>, or null.</summary>
    public AudioEvent? LastPlay(string clip)
    {
        for (var i = events.Count - 1; i >= 0; i--)
            if (events[i].Kind != AudioEventKind.Stop && events[i].Clip == clip)
                return events[i];
        return null;
    }
}
