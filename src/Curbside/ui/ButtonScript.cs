using System.Numerics;
using Curbside.Platform.Animation;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Ui;

/// <summary>Makes an element pulse: its scale follows a curve over a cycle that repeats for as long as it is shown.</summary>
public sealed class ButtonScript : Component
{
    /// <summary>A gentle swell and back, the pulse used unless a scene gives another.</summary>
    public static readonly AnimationCurve Swell = AnimationCurve.Through(true, (0f, 1f), (0.5f, 1.08f), (1f, 1f));

    /// <summary>Cycles per second.</summary>
    public float scalSpeed = 0.25f;

    /// <summary>The scale at each point of the cycle, 0..1.</summary>
    public AnimationCurve aCurve = Swell;

    Transform? _transform;
    float step;
    float objScale = 1f;

    /// <summary>The scale applied last.</summary>
    public float Scale => objScale;

    /// <inheritdoc/>
    protected override void Start() => _transform = Transform;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_transform is null)
            return;
        step += scalSpeed * Time.DeltaTime;
        objScale = aCurve.Evaluate(step);
        _transform.LocalScale = new Vector3(objScale, objScale, 1f);
        if (step > 1f)
            step = 0f;
    }
}
