using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;

namespace Curbside.Garage;

/// <summary>
/// The camera of the car store: it keeps looking at the car on show and glides between its points (the general
/// view, the rims, the decals, and the wide view behind the other screens of the menu).
/// </summary>
public sealed class StoreCameraMovement : Component
{
    /// <summary>Seconds a move between points takes.</summary>
    public const float MoveSeconds = 0.8f;

    /// <summary>How far above the car's root the camera aims.</summary>
    static readonly Vector3 AimHeight = new(0f, 0.7f, 0f);

    CarItem? shown;

    /// <summary>The live store camera.</summary>
    public static StoreCameraMovement? Instance { get; private set; }

    /// <summary>The general view of the car.</summary>
    public GameObject? GenralPoint { get; set; }

    /// <summary>The view of the rims.</summary>
    public GameObject? RimPoint { get; set; }

    /// <summary>The view of the decals.</summary>
    public GameObject? DecalePoint { get; set; }

    /// <summary>The wide view of the lot behind the menu's other screens.</summary>
    public GameObject? MenuPoint { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (shown is null || shown.IsDestroyed || !shown.IsActiveAndEnabled)
            shown = GameObject.FindObjectOfType<CarItem>();
        if (shown is not null)
            Transform.LookAt(shown.Transform.Position + AimHeight);
    }

    /// <summary>Moves to the general view.</summary>
    public void MovetoGenral() => MoveTo(GenralPoint);

    /// <summary>Moves to the view of the rims.</summary>
    public void MovetoRim() => MoveTo(RimPoint);

    /// <summary>Moves to the view of the decals.</summary>
    public void MovetoDecale() => MoveTo(DecalePoint);

    /// <summary>Moves back to the wide view of the menu.</summary>
    public void MovetoMenu() => MoveTo(MenuPoint);

    void MoveTo(GameObject? point)
    {
        if (point is null)
            return;
        Tweens.Kill(Transform);
        Transform.TweenPosition(point.Transform.Position, MoveSeconds).SetTarget(Transform);
    }
}
