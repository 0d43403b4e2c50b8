namespace Curbside.Platform.Animation;

/// <summary>A named, keyframed motion of an object and its children, played once or looped, with calls at set times.</summary>
public sealed class AnimationClip(string name)
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<(float Time, Action Call)> events = [];

    /// <summary>The clip's name.</summary>
    public string Name { get; } = name;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds the clip lasts: the time of its last key or call.</summary>
    public float Length { get; private set; }

    /// <summary>The tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The calls, in time order.</summary>
    public IReadOnlyList<(float Time, Action Call)> Events => events;

    /// <summary>Adds a track.</summary>
    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        Length = MathF.Max(Length, track.Length);
        return this;
    }

    /// <summary>Calls <paramref name="call"/> each time playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        time = Math.Max(0f, time);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time)
            index--;
        events.Insert(index, (time, call));
        Length = MathF.Max(Length, time);
        return this;
    }
}
