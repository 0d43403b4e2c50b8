using Curbside.Platform.Audio;

namespace Curbside.Audio;

/// <summary>The game's synthesised clips, each made the first time it is asked for and shared after that.</summary>
public static class GameClips
{
    static readonly Lazy<AudioClip> engineIdle = new(EngineClips.Idle);
    static readonly Lazy<AudioClip> engineDrive = new(EngineClips.Drive);
    static readonly Lazy<AudioClip> crash = new(EffectClips.Crash);
    static readonly Lazy<AudioClip> brake = new(EffectClips.Brake);
    static readonly Lazy<AudioClip> gear = new(EffectClips.Gear);
    static readonly Lazy<AudioClip> engineStart = new(EngineClips.Start);
    static readonly Lazy<AudioClip> click = new(EffectClips.Click);
    static readonly Lazy<AudioClip> sparkle = new(EffectClips.Sparkle);
    static readonly Lazy<AudioClip> music = new(MusicClip.Make);
    static readonly Lazy<AudioClip> sensorBeep = new(EffectClips.SensorBeep);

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

    /// <summary>The parking sensor's beep.</summary>
    public static AudioClip SensorBeep => sensorBeep.Value;

    /// <summary>The music loop.</summary>
    public static AudioClip Music => music.Value;
}
