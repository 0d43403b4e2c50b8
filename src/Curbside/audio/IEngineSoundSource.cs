namespace Curbside.Audio;

/// <summary>What the engine sound follows: the car's revs and accelerator (both 0..1).</summary>
public interface IEngineSoundSource
{
    /// <summary>Engine revs, 0 at idle to 1 at the top of the range.</summary>
    float Revs { get; }

    /// <summary>Accelerator input, 0 released to 1 floored.</summary>
    float AccelInput { get; }
}
