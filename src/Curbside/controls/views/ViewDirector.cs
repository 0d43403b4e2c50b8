using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Timing;

namespace Curbside.Controls.Views;

/// <summary>
/// Places the driving camera for the camera-angle button's preset, after the rig has turned: in the chase presets it
/// sits where the scene put it, swung round over the rear while reversing (<see cref="LookBack"/>) and pulled in when
/// something solid stands between it and the car; from the driver's seat it is the <see cref="CockpitView"/>'s; in the
/// top-down preset it hangs straight over the car and its spot.
/// It remembers the preset chosen for the next level.
/// </summary>
public sealed class ViewDirector : Component
{
    /// <summary>Height over the car's origin the chase camera keeps in sight, in metres.</summary>
    public const float PivotHeight = 1.2f;

    /// <summary>The shortest share of its distance the chase camera is pulled in to.</summary>
    public const float ClosestReach = 0.2f;

    /// <summary>Where the camera stands in the turning child when fully looking back: higher, so the ground behind the car shows over its roof.</summary>
    public static readonly Vector3 LookBackPosition = new(0f, 6f, -6.6f);

    /// <summary>The downward pitch when fully looking back, in degrees.</summary>
    public const float LookBackPitch = 33f;

    /// <summary>The steepest the camera looks down while looking back, the rig's own pitch included, in degrees: never from overhead.</summary>
    public const float SteepestLookBack = 50f;

    const float ReachRecovery = 2f;
    const float TopDownEase = 3f;

    readonly LookBack lookBack = new();
    readonly Vector3[] carCorners = new Vector3[4];
    readonly Vector3[] spotCorners = new Vector3[4];
    int shown = -1;
    bool restored;
    float reach = 1f;
    Vector3 topCentre;
    float topHeight;

    /// <summary>The camera-angle button.</summary>
    public CameraAngleManager? angles;

    /// <summary>The rig that turns with the car.</summary>
    public FollowPlayer? rig;

    /// <summary>The rig's turning child that carries the camera.</summary>
    public Transform? turn;

    /// <summary>The driving camera.</summary>
    public Camera? view;

    /// <summary>How many of the button's first presets are chase views.</summary>
    public int chasePresets = 3;

    /// <summary>How many of the button's first presets look back while reversing.</summary>
    public int lookBackPresets = 2;

    /// <summary>The chase camera's place in the turning child.</summary>
    public Vector3 chasePosition;

    /// <summary>The chase camera's downward pitch, in degrees.</summary>
    public float chasePitch;

    /// <summary>The car's body.</summary>
    public Rigidbody? car;

    /// <summary>The car's input binding (its gear).</summary>
    public CarUserControl? binding;

    /// <summary>The parking spot's volume.</summary>
    public BoxCollider? spot;

    /// <summary>The view from the driver's seat.</summary>
    public CockpitView? cockpit;

    /// <summary>The look over the rear.</summary>
    public LookBack LookBack => lookBack;

    /// <summary>The share of its distance the chase camera stands at now (1 when nothing is in the way).</summary>
    public float Reach => reach;

    /// <summary>What the current preset shows.</summary>
    public ViewKind Kind => angles is null ? ViewKind.Chase : CameraViews.KindOf(angles.index, chasePresets);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (angles is null || view is null || turn is null || car is null)
            return;
        if (rig is not { IsActiveAndEnabled: true })
        {
            RestoreChasePose();
            return;
        }
        restored = false;
        var entering = angles.index != shown;
        if (entering)
        {
            shown = angles.index;
            CameraViews.Chosen.Set(shown);
            view.CullingMask = Kind == ViewKind.Cockpit ? CameraViews.SeatMask : CameraViews.OutsideMask;
            if (Kind != ViewKind.Cockpit)
                cockpit?.Leave(view);
        }
        switch (Kind)
        {
            case ViewKind.Cockpit:
                turn.LocalRotation = Quaternion.Identity;
                cockpit?.Place(view);
                break;
            case ViewKind.TopDown:
                PlaceTopDown(entering);
                break;
            default:
                PlaceChase();
                break;
        }
    }

    /// <summary>Puts the camera back where the scene placed it once the rig stops, so the level's own camera moves start from there.</summary>
    void RestoreChasePose()
    {
        if (restored)
            return;
        restored = true;
        cockpit?.Leave(view!);
        shown = -1;
        view!.CullingMask = CameraViews.OutsideMask;
        view.Transform.LocalPosition = chasePosition;
        view.Transform.LocalEulerAngles = new Vector3(chasePitch, 0f, 0f);
    }

    void PlaceChase()
    {
        var along = Vector3.Dot(car!.Velocity, car.Transform.Forward);
        var yaw = lookBack.Step(Time.DeltaTime, binding?.InReverse ?? false, along, angles!.index < lookBackPresets);
        turn!.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        var share = yaw / LookBack.FullTurn;
        var stand = Vector3.Lerp(chasePosition, LookBackPosition, share);
        var pivotLocal = new Vector3(0f, PivotHeight, 0f);
        var pivot = turn.TransformPoint(pivotLocal);
        var wanted = turn.TransformPoint(stand);
        var full = Vector3.Distance(pivot, wanted);
        var target = full < 1e-3f ? 1f : Maths.Clamp(LineOfSight.ClearDistance(pivot, wanted, car) / full, ClosestReach, 1f);
        reach = target < reach ? target : Maths.Lerp(reach, target, 1f - MathF.Exp(-ReachRecovery * Time.DeltaTime));
        view!.Transform.LocalPosition = pivotLocal + (stand - pivotLocal) * reach;
        var pitch = MathF.Min(Maths.Lerp(chasePitch, LookBackPitch, share), MathF.Max(chasePitch, SteepestLookBack - rig!.offset.X));
        view.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }

    void PlaceTopDown(bool entering)
    {
        turn!.LocalRotation = Quaternion.Identity;
        var frame = car!.Transform;
        if (CarSelectionManager.instance?.Current?.Template is { } template)
            Footprint(template, frame, binding is { InReverse: true } ? GuideLineMeshes.Bands[^1].End : 0f, carCorners);
        else
            carCorners.AsSpan().Fill(frame.Position);
        if (spot is not null)
            SpotCorners(spot, spotCorners);
        else
            spotCorners.AsSpan().Fill(frame.Position);
        var yaw = rig!.Transform.WorldEulerAngles.Y;
        var (centre, height) = TopDownFraming.Frame(carCorners, spotCorners, yaw, view!.FieldOfView, view.Aspect, TopDownFraming.ClearBand);
        var fraction = entering ? 1f : 1f - MathF.Exp(-TopDownEase * Time.DeltaTime);
        topCentre = Vector3.Lerp(topCentre, centre, fraction);
        topHeight = Maths.Lerp(topHeight, height, fraction);
        var position = new Vector3(topCentre.X, frame.Position.Y + topHeight, topCentre.Z);
        view.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(90f, yaw, 0f)));
    }

    /// <summary>The corners of the car's footprint on the ground, in the world, stretched <paramref name="behind"/> metres back.</summary>
    public static void Footprint(CarTemplate template, Transform frame, float behind, Span<Vector3> corners)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var hull = template.Hull;
        for (var i = 0; i < hull.Count; i++)
        {
            var (center, size) = hull[i];
            min = Vector2.Min(min, new Vector2(center.X - size.X / 2f, center.Z - size.Z / 2f));
            max = Vector2.Max(max, new Vector2(center.X + size.X / 2f, center.Z + size.Z / 2f));
        }
        min.Y -= behind;
        corners[0] = frame.TransformPoint(new Vector3(min.X, 0f, min.Y));
        corners[1] = frame.TransformPoint(new Vector3(max.X, 0f, min.Y));
        corners[2] = frame.TransformPoint(new Vector3(max.X, 0f, max.Y));
        corners[3] = frame.TransformPoint(new Vector3(min.X, 0f, max.Y));
    }

    static void SpotCorners(BoxCollider spot, Span<Vector3> corners)
    {
        var half = spot.Size / 2f;
        var frame = spot.Transform;
        var centre = spot.Center;
        corners[0] = frame.TransformPoint(centre + new Vector3(-half.X, -half.Y, -half.Z));
        corners[1] = frame.TransformPoint(centre + new Vector3(half.X, -half.Y, -half.Z));
        corners[2] = frame.TransformPoint(centre + new Vector3(half.X, -half.Y, half.Z));
        corners[3] = frame.TransformPoint(centre + new Vector3(-half.X, -half.Y, half.Z));
    }
}
