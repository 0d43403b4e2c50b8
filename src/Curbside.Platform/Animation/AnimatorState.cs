namespace Curbside.Platform.Animation;

/// <summary>A state of an animator: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    /// <summary>The state's name.</summary>
    public string Name { get; } = name;

    /// <summary>The clip played in this state.</summary>
    public AnimationClip Clip { get; } = clip;

    /// <summary>Playback speed (1 is normal).</summary>
    public float Speed { get; } = speed;
}
