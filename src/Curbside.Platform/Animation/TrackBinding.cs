/*
 * Ties one animation track to one transform and writes the track's value there, optionally mixed
 * with an earlier pose. Capture reads the property that the track drives and stores it; Apply then
 * evaluates the track and moves from the stored value towards the result by the weight. Capture
 * must therefore run before an Apply with a weight below 1, or the blend starts from the field
 * defaults.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;

namespace Curbside.Platform.Animation;

/// <summary>A track tied to the object it moves, with the pose it blends in from.</summary>
internal sealed class TrackBinding(AnimationTrack track, Transform target)
{
    /// <summary>
    /// Shared by the non-rotation properties: an anchored position uses X and Y, alpha uses X
    /// alone.
    /// </summary>
    Vector3 fromValue;
    Quaternion fromRotation = Quaternion.Identity;

    public AnimationTrack Track { get; } = track;

    /// <summary>Remembers the object's current value, the start of a blend.</summary>
    public void Capture()
    {
        switch (Track.Property)
        {
            case AnimatedProperty.LocalPosition: fromValue = target.LocalPosition; break;
            // An object without the component gets a neutral start value here, and Apply skips its
            // write.
            case AnimatedProperty.AnchoredPosition: fromValue = new Vector3(Rect?.AnchoredPosition ?? Vector2.Zero, 0f); break;
            case AnimatedProperty.LocalRotation: fromRotation = target.LocalRotation; break;
            case AnimatedProperty.LocalScale: fromValue = target.LocalScale; break;
            case AnimatedProperty.Alpha: fromValue = new Vector3(Graphic?.Alpha ?? 1f, 0f, 0f); break;
        }
    }

    /// <summary>Shows the track's value at <paramref name="time"/>, blended from the captured pose by <paramref name="weight"/> (1: the track alone).</summary>
    public void Apply(float time, float weight)
    {
        var value = Track.Evaluate(time);
        switch (Track.Property)
        {
            case AnimatedProperty.LocalPosition:
                // With 2 captured, 10 on the track and weight 0.25, the result is 4.
                target.LocalPosition = Vector3.Lerp(fromValue, value, weight);
                break;
            case AnimatedProperty.AnchoredPosition:
                if (Rect is { } rect)
                    rect.AnchoredPosition = Vector2.Lerp(new Vector2(fromValue.X, fromValue.Y), new Vector2(value.X, value.Y), weight);
                break;
            case AnimatedProperty.LocalRotation:
                // The track holds Euler angles, but the blend runs on quaternions; at full weight
                // the captured rotation is not used.
                var rotation = EulerAngles.ToQuaternion(value);
                target.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(fromRotation, rotation, weight);
                break;
            case AnimatedProperty.LocalScale:
                target.LocalScale = Vector3.Lerp(fromValue, value, weight);
                break;
            case AnimatedProperty.Alpha:
                if (Graphic is { } graphic)
                    graphic.Alpha = Maths.Lerp(fromValue.X, value.X, weight);
                break;
        }
    }

    /// <summary>
    /// Looked up on each use, so a component added or removed later is noticed.
    /// </summary>
    RectTransform? Rect => target.GameObject.GetComponent<RectTransform>();

    Graphic? Graphic => target.GameObject.GetComponent<Graphic>();
}
