using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Audio;

/// <summary>
/// The engine sound of a car: an idle loop and a driving loop on two sources of its own, pitched and
/// cross-faded every frame from the car's revs and accelerator (<see cref="EngineSoundMix"/>).
/// </summary>
public sealed class CarAudio : Component
{
    AudioSource? idle;
    AudioSource? drive;
    float smoothRevs;
    float smoothAccel;

    /// <summary>What the sound follows; when left null, the first <see cref="IEngineSoundSource"/> on this object or its parents.</summary>
    public IEngineSoundSource? Engine { get; set; }

    /// <summary>The idle loop; the synthesised one when left null.</summary>
    public AudioClip? IdleClip { get; set; }

    /// <summary>The driving loop; the synthesised one when left null.</summary>
    public AudioClip? DriveClip { get; set; }

    /// <summary>Overall loudness of the engine, 0..1.</summary>
    public float Volume { get; set; } = 0.6f;

    /// <summary>How fast the sound follows the car, per second (higher is snappier).</summary>
    public float Response { get; set; } = 8f;

    /// <summary>The idle loop's source.</summary>
    public AudioSource? IdleSource => idle;

    /// <summary>The driving loop's source.</summary>
    public AudioSource? DriveSource => drive;

    /// <inheritdoc/>
    protected override void Awake()
    {
        idle = GameObject.AddComponent(new AudioSource { Clip = IdleClip ?? GameClips.EngineIdle, Loop = true, Volume = 0f });
        drive = GameObject.AddComponent(new AudioSource { Clip = DriveClip ?? GameClips.EngineDrive, Loop = true, Volume = 0f });
    }

    /// <inheritdoc/>
    protected override void Start() => Engine ??= GameObject.GetComponentInParent<IEngineSoundSource>();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (idle is { IsPlaying: false } && idle.Enabled)
            idle.Play();
        if (drive is { IsPlaying: false } && drive.Enabled)
            drive.Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        idle?.Stop();
        drive?.Stop();
    }

    /// <inheritdoc/>
    protected override void Update() => Follow(Time.DeltaTime);

    /// <summary>Moves the sound toward the engine's current state over <paramref name="seconds"/>.</summary>
    public void Follow(float seconds)
    {
        if (idle is null || drive is null || Engine is null)
            return;
        var k = 1f - MathF.Exp(-Response * Math.Max(0f, seconds));
        smoothRevs += (Maths.Finite(Engine.Revs) - smoothRevs) * k;
        smoothAccel += (Maths.Finite(Engine.AccelInput) - smoothAccel) * k;
        var mix = EngineSoundMix.Evaluate(smoothRevs, smoothAccel);
        idle.Volume = mix.IdleVolume * Volume;
        drive.Volume = mix.DriveVolume * Volume;
        idle.Pitch = mix.Pitch;
        drive.Pitch = mix.Pitch;
    }
}
