using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Rendering;

/// <summary>
/// A view of the scene from its object, looking along the object's forward (+Z) with +Y up. Cameras draw
/// in order of <see cref="Depth"/>, into their <see cref="Viewport"/> of the window or of <see cref="TargetTexture"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    float depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>What is painted before the scene.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The background colour ("camera background") for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Drawing order: lower depths draw first, so higher ones end up on top.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled)
                RenderWorld.Of(GameObject.Runtime).SortCameras();
        }
    }

    /// <summary>The part of the target this camera draws into.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Draw into this texture instead of the window (a mirror); null draws into the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Layers drawn, one bit per object layer; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Whether the picture is flipped left to right (what a mirror shows).</summary>
    public bool MirrorImage { get; set; }

    /// <summary>
    /// Layers of what surrounds the camera and hides most of what lies beyond it, such as the inside of a car seen from
    /// its seat: drawn first, over the whole viewport. None by default.
    /// </summary>
    public int SurroundMask { get; set; }

    /// <summary>
    /// Where the other layers can show past the surround (the car's windows seen from its seat), as a part of the
    /// viewport (origin top-left): nothing of them is drawn outside it. The whole viewport by default.
    /// </summary>
    public ViewportRect SightArea { get; set; } = ViewportRect.Full;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            if (!Runtime.IsRunning)
                return null;
            var cameras = RenderWorld.Of(Runtime.Current).Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].GameObject.CompareTag(MainCameraTag))
                    return cameras[i];
            return null;
        }
    }

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect
    {
        get
        {
            var (width, height) = PixelSize;
            return width / height;
        }
    }

    /// <summary>The size of the drawn area in pixels.</summary>
    public (float Width, float Height) PixelSize
    {
        get
        {
            var (width, height) = TargetTexture is { } target ? (target.Width, target.Height) : (Display.Width, Display.Height);
            return (Math.Max(1f, width * Viewport.Width), Math.Max(1f, height * Viewport.Height));
        }
    }

    /// <summary>Where <paramref name="world"/> appears: x and y in window pixels (origin top-left), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = WorldToViewportPoint(world);
        var (width, height) = TargetTexture is { } target ? (target.Width, target.Height) : (Display.Width, Display.Height);
        return new Vector3((Viewport.X + view.X * Viewport.Width) * width, (Viewport.Y + view.Y * Viewport.Height) * height, view.Z);
    }

    /// <summary>Where <paramref name="world"/> appears in the viewport: x and y in 0..1 (origin top-left), z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var x = local.X / (z * tan * Aspect);
        var y = local.Y / (z * tan);
        if (MirrorImage)
            x = -x;
        return new Vector3((x + 1f) * 0.5f, (1f - y) * 0.5f, local.Z);
    }

    /// <summary>The ray from the camera through window pixel <paramref name="screen"/> (origin top-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var (width, height) = TargetTexture is { } target ? (target.Width, target.Height) : (Display.Width, Display.Height);
        var vx = (screen.X / width - Viewport.X) / Viewport.Width;
        var vy = (screen.Y / height - Viewport.Y) / Viewport.Height;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = (vx * 2f - 1f) * tan * Aspect;
        var y = (1f - vy * 2f) * tan;
        if (MirrorImage)
            x = -x;
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), Transform.Rotation));
        return (Transform.Position + direction * NearClipPlane, direction);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Of(GameObject.Runtime).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(GameObject.Runtime).Remove(this);
}
