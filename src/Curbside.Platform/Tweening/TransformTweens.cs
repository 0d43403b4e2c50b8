using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale.</summary>
public static class TransformTweens
{
    static readonly TweenProperty<Transform, Vector3> Position = new(static t => t.Position, static (t, v) => t.Position = v, Vector3.Lerp);
    static readonly TweenProperty<Transform, Vector3> LocalPosition = new(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, Vector3.Lerp);
    static readonly TweenProperty<Transform, Vector3> LocalScale = new(static t => t.LocalScale, static (t, v) => t.LocalScale = v, Vector3.Lerp);
    static readonly TweenProperty<Transform, Quaternion> Rotation = new(static t => t.Rotation, static (t, v) => t.Rotation = v, Quaternion.Slerp);
    static readonly TweenProperty<Transform, Quaternion> LocalRotation = new(static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, Quaternion.Slerp);

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 to, float duration)
        => new PropertyTween<Transform, Vector3>(transform, Position, to, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 to, float duration)
        => new PropertyTween<Transform, Vector3>(transform, LocalPosition, to, duration);

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 to, float duration)
        => new PropertyTween<Transform, Vector3>(transform, LocalScale, to, duration);

    /// <summary>Scales uniformly to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float to, float duration)
        => transform.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the world rotation to <paramref name="to"/>, the shortest way.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion to, float duration)
        => new PropertyTween<Transform, Quaternion>(transform, Rotation, to, duration);

    /// <summary>Turns the world rotation to Euler angles <paramref name="eulerDegrees"/>, the shortest way.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration)
        => transform.TweenRotation(EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>Turns the rotation relative to the parent to <paramref name="to"/>, the shortest way.</summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion to, float duration)
        => new PropertyTween<Transform, Quaternion>(transform, LocalRotation, to, duration);

    /// <summary>Turns the rotation relative to the parent to Euler angles <paramref name="eulerDegrees"/>, the shortest way.</summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration)
        => transform.TweenLocalRotation(EulerAngles.ToQuaternion(eulerDegrees), duration);
}
