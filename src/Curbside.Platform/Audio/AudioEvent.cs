namespace Curbside.Platform.Audio;

/// <summary>What happened to a sound.</summary>
public enum AudioEventKind
{
    /// <summary>A source started its clip.</summary>
    Play,
    /// <summary>A clip was played once on top of what a source plays.</summary>
    OneShot,
    /// <summary>A source was stopped.</summary>
    Stop,
}

/// <summary>One recorded sound event: which source, which clip, at what volume and pitch, and when (unscaled seconds).</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string? Clip, float Volume, float Pitch, bool Loop, float Time);
