using Curbside.LevelPlay;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.Tweening;
using Curbside.State;

namespace Curbside.Audio;

/// <summary>
/// Plays the driving scene's sounds: one-shot effects at the stored "sound" volume, the music at "music", and the car's
/// one pair of engine loops — the idle loop and the driving loop — which cross-fade as the accelerator goes down and
/// up, pitched by the car's revs.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>Volume of the idle loop while the accelerator is up.</summary>
    public const float IdleVolume = 0.5f;

    /// <summary>Seconds of the idle loop's fade when the accelerator goes down or up.</summary>
    public const float LoopFadeSeconds = 0.5f;

    /// <summary>The live manager.</summary>
    public static SoundManager? instance;

    /// <summary>Plays every one-shot effect.</summary>
    public AudioSource? speaker;

    /// <summary>Plays the music.</summary>
    public AudioSource? Music;

    /// <summary>The driving loop; it plays while its object is active.</summary>
    public AudioSource? raceSound;

    /// <summary>The idle loop.</summary>
    public AudioSource? neutralcarsoundspeaker;

    /// <summary>The car whose revs pitch the loops.</summary>
    public CarController? car;

    /// <summary>Clip of a hit.</summary>
    public AudioClip? crashSound;

    /// <summary>Clip of the handbrake going on.</summary>
    public AudioClip? brakeSound;

    /// <summary>Clip of the gear lever.</summary>
    public AudioClip? gearSound;

    /// <summary>Clip of the engine starting.</summary>
    public AudioClip? startSound;

    /// <summary>Clip of the pop animations' sparkle.</summary>
    public AudioClip? sparkleSound;

    /// <summary>Clip of a button and of the intro's count-down.</summary>
    public AudioClip? buttonClickSound;

    /// <summary>Clip of the parking sensor.</summary>
    public AudioClip? sensorBeep;

    float fadeFrom;
    float fadeTo = IdleVolume;
    float fadeElapsed = LoopFadeSeconds;

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void Start() => SetMusicVolume();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        FadeIdle();
        if (car is null)
            return;
        var pitch = EngineSoundMix.Evaluate(car.Revs, car.AccelInput).Pitch;
        if (raceSound is not null)
            raceSound.Pitch = pitch;
        if (neutralcarsoundspeaker is not null)
            neutralcarsoundspeaker.Pitch = pitch;
    }

    /// <summary>Plays the hit sound.</summary>
    public void PlayCrashSound() => PlayEffect(crashSound);

    /// <summary>Plays the handbrake sound.</summary>
    public void PlayBreakSound() => PlayEffect(brakeSound);

    /// <summary>Plays the gear lever sound.</summary>
    public void PlayGearSound() => PlayEffect(gearSound);

    /// <summary>Plays the engine start.</summary>
    public void PlayEngineStartSound() => PlayEffect(startSound);

    /// <summary>Plays the button click.</summary>
    public void PlayeButtonClickSound() => PlayEffect(buttonClickSound);

    /// <summary>Plays the sparkle.</summary>
    public void PlaySparkleSound() => PlayEffect(sparkleSound);

    /// <summary>Plays one beep of the parking sensor.</summary>
    public void PlaySensorBeep() => PlayEffect(sensorBeep);

    /// <summary>Switches the driving loop on or off and fades the idle loop out or back in.</summary>
    public void SetRaceSound(bool can)
    {
        raceSound?.GameObject.SetActive(can);
        if (neutralcarsoundspeaker is not { } idle)
            return;
        fadeFrom = idle.Volume;
        fadeTo = can ? 0f : IdleVolume;
        fadeElapsed = 0f;
    }

    /// <summary>Gives the music the stored "music" volume.</summary>
    public void SetMusicVolume()
    {
        if (Music is not null)
            Music.Volume = PlayerState.MusicVolume.Get();
    }

    /// <summary>Moves the idle loop's volume along its fade, eased as the game's tweens are, in game time.</summary>
    void FadeIdle()
    {
        if (fadeElapsed >= LoopFadeSeconds || neutralcarsoundspeaker is not { } idle)
            return;
        fadeElapsed = MathF.Min(fadeElapsed + Time.DeltaTime, LoopFadeSeconds);
        idle.Volume = Maths.Lerp(fadeFrom, fadeTo, Easing.Evaluate(Ease.OutQuad, fadeElapsed / LoopFadeSeconds));
    }

    void PlayEffect(AudioClip? clip)
    {
        if (speaker is null)
            return;
        speaker.Volume = PlayerState.SoundVolume.Get();
        speaker.PlayOneShot(clip);
    }
}
