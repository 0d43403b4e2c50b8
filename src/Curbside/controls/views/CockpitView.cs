using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Controls.Views;

/// <summary>
/// The view from the driver's seat of the car on the road: its dashboard, the steering wheel turning with the
/// steering, the speed and gear read-outs, the rear-view and door mirrors (small cameras drawing into textures, on
/// only in this view) and, in reverse, the reversing camera's picture with the guide lines in a corner of the view.
/// A drag over free space turns the driver's head left or right. The inside of the car is the view's surround: the
/// world is drawn only where the windows can show it (see <see cref="WindowSight"/>).
/// </summary>
public sealed class CockpitView : Component
{
    /// <summary>Degrees the field of view is widened from the player's setting, to take in the door mirrors.</summary>
    public const float Widening = 16f;

    /// <summary>Nearest distance drawn from the driver's seat.</summary>
    public const float NearPlane = 0.05f;

    /// <summary>Where the reversing camera's picture shows, left of the windscreen over the side window: left, top, width, height as shares of the view.</summary>
    public static readonly ViewportRect InsetArea = new(0.02f, 0.34f, 0.24f, 0.22f);

    const float InsetDistance = 0.2f;
    const float KilometresPerMile = 1.609344f;

    readonly Dictionary<CarVariant, Fitted> fitted = new(ReferenceEqualityComparer.Instance);
    readonly DragLook head = new();
    Fitted? shown;
    float nearPlane;

    /// <summary>The car's input binding (its gear).</summary>
    public CarUserControl? binding;

    /// <summary>The car's dynamics (steering and speed).</summary>
    public CarController? car;

    /// <summary>The field-of-view setting the view widens.</summary>
    public Slider? fieldOfView;

    /// <summary>The level's look, which sets the mirrors' background.</summary>
    public LevelLook? look;

    /// <summary>What the rear-view mirror, the left and right door mirrors and the reversing camera draw into.</summary>
    public IReadOnlyList<RenderTexture> pictures = [];

    /// <summary>The material of the read-outs.</summary>
    public Material? readOut;

    /// <summary>The reversing camera's picture in front of the driving camera.</summary>
    public GameObject? inset;

    /// <summary>Whether the driver's seat is the view now.</summary>
    public bool Active => shown is not null;

    /// <summary>The driver's head turn, in degrees.</summary>
    public float HeadYaw => head.Yaw;

    /// <summary>The inside of the car on the road, once it has been seen from the driver's seat.</summary>
    public Dashboard? Dashboard => shown?.Dashboard;

    /// <summary>The mirrors' cameras (rear view, left, right) of the car shown.</summary>
    public IReadOnlyList<Camera> Mirrors => shown?.Mirrors ?? [];

    /// <summary>The reversing camera of the car shown.</summary>
    public Camera? Reversing => shown?.Reversing;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (shown is null || Input.TouchCount != 1 || CameraFollowScript.instance is not { isInControl: false } orbit)
            return;
        var touch = Input.GetTouch(0);
        if (orbit.IsPointerOverUIObject(touch))
            return;
        if (touch.Phase == TouchPhase.Began)
            head.Begin(touch.Position.X);
        else if (touch.Phase == TouchPhase.Moved)
            head.Move(touch.Position.X, Input.ScreenWidth, orbit.speed);
    }

    /// <summary>Puts <paramref name="view"/> in the driver's seat of the car on the road and brings its instruments up to date.</summary>
    public void Place(Camera view)
    {
        if (CarSelectionManager.instance?.Current is not { Template: { } template } variant || car is null)
            return;
        var seat = FittedTo(variant, template);
        if (seat != shown)
        {
            Switch(shown, false);
            if (shown is null)
                nearPlane = view.NearClipPlane;
            shown = seat;
            Switch(shown, true);
        }
        var frame = variant.Transform;
        var turn = EulerAngles.ToQuaternion(new Vector3(0f, head.Yaw, 0f));
        view.Transform.SetPositionAndRotation(frame.TransformPoint(template.Cabin.Eye), frame.Rotation * turn);
        view.NearClipPlane = NearPlane;
        if (fieldOfView is not null)
            view.FieldOfView = fieldOfView.Value + Widening;
        view.SurroundMask = 1 << CameraViews.CockpitLayer;
        view.SightArea = seat.Sight?.Area(view, frame) ?? ViewportRect.Full;
        var lockAngle = car.m_MaximumSteerAngle;
        seat.Dashboard.TurnWheel(lockAngle > 0f ? car.CurrentSteerAngle / lockAngle : 0f);
        var speed = car.CurrentSpeed * (template.SpeedUnit == SpeedType.KPH ? KilometresPerMile : 1f);
        var reverse = binding?.InReverse ?? false;
        seat.Dashboard.ShowReadings((int)MathF.Round(speed), reverse);
        if (seat.Reversing.GameObject.ActiveSelf != reverse)
            seat.Reversing.GameObject.SetActive(reverse);
        PlaceInset(view, reverse);
    }

    /// <summary>Leaves the driver's seat: the mirrors stop drawing and the view gets back its own field of view and near plane.</summary>
    public void Leave(Camera view)
    {
        if (shown is null)
            return;
        Switch(shown, false);
        shown = null;
        head.Reset();
        view.NearClipPlane = nearPlane;
        view.SurroundMask = 0;
        view.SightArea = ViewportRect.Full;
        if (fieldOfView is not null)
            view.FieldOfView = fieldOfView.Value;
        inset?.SetActive(false);
    }

    void PlaceInset(Camera view, bool reverse)
    {
        if (inset is null)
            return;
        if (inset.ActiveSelf != reverse)
            inset.SetActive(reverse);
        if (!reverse)
            return;
        var tall = 2f * InsetDistance * MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var wide = tall * view.Aspect;
        var middle = new Vector2(InsetArea.X + InsetArea.Width / 2f, InsetArea.Y + InsetArea.Height / 2f);
        inset.Transform.LocalPosition = new Vector3((middle.X - 0.5f) * wide, (0.5f - middle.Y) * tall, InsetDistance);
        inset.Transform.LocalScale = new Vector3(InsetArea.Width * wide, InsetArea.Height * tall, 1f);
    }

    Fitted FittedTo(CarVariant variant, CarTemplate template)
    {
        if (fitted.TryGetValue(variant, out var seat))
            return seat;
        var dashboard = Content.Cars.Dashboard.Build(template, variant.Transform, CameraViews.CockpitLayer, [.. pictures.Take(3)], readOut ?? new Material("Read-outs"));
        var mirrors = new Camera[dashboard.MirrorMounts.Length];
        for (var i = 0; i < mirrors.Length; i++)
            mirrors[i] = AddCamera(dashboard.MirrorMounts[i], pictures[i], i == Content.Cars.Dashboard.RearView ? 24f : 30f, ~((1 << CameraViews.GuideLayer) | (1 << CameraViews.CockpitLayer)));
        mirrors[Content.Cars.Dashboard.RearView].NearClipPlane = dashboard.RearViewNear;
        var reversing = AddCamera(dashboard.ReversingMount, pictures[3], 62f, CameraViews.OutsideMask);
        var glass = CarMeshes.Of(template).Surfaces[(int)CarSurface.Glass];
        seat = new Fitted(dashboard, mirrors, reversing, glass is null ? null : new WindowSight(glass));
        Switch(seat, false);
        fitted[variant] = seat;
        return seat;
    }

    Camera AddCamera(Transform mount, RenderTexture picture, float fieldOfView, int mask)
    {
        var camera = mount.GameObject.AddComponent<Camera>();
        camera.TargetTexture = picture;
        camera.MirrorImage = true;
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 120f;
        camera.Depth = -1f;
        camera.CullingMask = mask;
        camera.ClearFlags = CameraClearFlags.Skybox;
        look?.AddCamera(camera);
        return camera;
    }

    static void Switch(Fitted? seat, bool on)
    {
        if (seat is null)
            return;
        seat.Dashboard.Root.SetActive(on);
        foreach (var mirror in seat.Mirrors)
            mirror.GameObject.SetActive(on);
        if (!on)
            seat.Reversing.GameObject.SetActive(false);
    }

    /// <summary>The inside of one car, its cameras, and where its windows let the world show (none for a car without glass).</summary>
    sealed record Fitted(Dashboard Dashboard, Camera[] Mirrors, Camera Reversing, WindowSight? Sight);
}
