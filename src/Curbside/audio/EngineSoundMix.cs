using Curbside.Platform.Core;

namespace Curbside.Audio;

/// <summary>Volume and pitch of the two engine loops for given revs and accelerator.</summary>
public readonly record struct EngineSoundMix(float IdleVolume, float DriveVolume, float Pitch)
{
    /// <summary>Pitch of both loops at zero revs.</summary>
    public const float LowPitch = 0.8f;

    /// <summary>Pitch of both loops at full revs.</summary>
    public const float HighPitch = 2.0f;

    /// <summary>
    /// The mix: both loops rise in pitch with the revs, from <see cref="LowPitch"/> to <see cref="HighPitch"/>;
    /// the driving loop fades in with the accelerator (and a little with the revs, so a coasting engine still
    /// sounds busy) while the idle loop fades out, with equal power so the sum stays as loud.
    /// </summary>
    public static EngineSoundMix Evaluate(float revs, float accel)
    {
        revs = Maths.Clamp01(Maths.Finite(revs));
        accel = Maths.Clamp01(Maths.Finite(accel));
        var blend = Maths.Clamp01(accel * 0.8f + revs * 0.4f);
        var (sin, cos) = MathF.SinCos(blend * MathF.PI / 2f);
        var loudness = 0.75f + 0.25f * revs;
        return new EngineSoundMix(cos * loudness, sin * loudness, Maths.Lerp(LowPitch, HighPitch, revs));
    }
}
