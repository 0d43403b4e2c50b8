namespace Curbside.Platform.Audio;

/// <summary>The synthesised clips, each made the first time it is asked for and shared after that.</summary>
public static class GameClips
{
    static readonly Lazy<AudioClip> engineIdle = new(ClipSynth.EngineIdle);
    static readonly Lazy<AudioClip> engineDrive = new(ClipSynth.EngineDrive);
    static readonly Lazy<AudioClip> crash = new(ClipSynth.Crash);
    static readonly Lazy<AudioClip> brake = new(ClipSynth.Brake);
    static readonly Lazy<AudioClip> gear = new(ClipSynth.Gear);
    static readonly Lazy<AudioClip> engineStart = new(ClipSynth.EngineStart);
    static readonly Lazy<AudioClip> click = new(ClipSynth.Click);
    static readonly Lazy<AudioClip> sparkle = new(ClipSynth.Sparkle);
    static readonly Lazy<AudioClip> music = new(ClipSynth.Music);

    /// <summary>The idle engine loop.</summary>
    public static AudioClip EngineIdle => engineIdle.Value;

    /// <summary>The driving engine loop.</summary>
    public static AudioClip EngineDrive => engineDrive.Value;

    /// <summary>The crash.</summary>
    public static AudioClip Crash => crash.Value;

    /// <summary>The brake squeal.</summary>
    public static AudioClip Brake => brake.Value;

    /// <summary>The gear change.</summary>
    public static AudioClip Gear => gear.Value;

    /// <summary>The engine start.</summary>
    public static AudioClip EngineStart => engineStart.Value;

    /// <summary>The button click.</summary>
    public static AudioClip Click => click.Value;

    /// <summary>The sparkle.</summary>
    public static AudioClip Sparkle => sparkle.Value;

    /// <summary>The music loop.</summary>
    public static AudioClip Music => music.Value;
}
