using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI;

/// <summary>
/// The rectangle of a user-interface element inside its parent's rectangle: anchors (fractions of the
/// parent, y up), pivot (fraction of its own rectangle), anchored position (pivot offset from the anchor
/// point) and size delta (size beyond the anchors' span). Scale and rotation are the object's transform's
/// local scale and rotation about Z. Children draw over their parent, later siblings over earlier ones.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point that stays put under scale and rotation, as a fraction of the rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, in canvas units (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Local scale of the element (x and y are used).</summary>
    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Rotation about the Z axis in degrees, counter-clockwise on screen.</summary>
    public float Rotation
    {
        get => AngleOf(Transform.LocalRotation);
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Maths.Radians(value));
    }

    /// <summary>The rectangle in the element's own units around its pivot, as of the last layout.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>Whether the element was placed by the last layout (it is active under an enabled canvas).</summary>
    public bool IsLaidOut => LayoutStamp != 0 && LayoutStamp == Canvas?.LayoutStamp;

    /// <summary>The canvas the element was last laid out under.</summary>
    public Canvas? Canvas { get; private set; }

    internal Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;

    internal Matrix3x2 FromScreen { get; private set; } = Matrix3x2.Identity;

    internal bool IsInvertible { get; private set; }

    internal int LayoutStamp { get; private set; }

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent's rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>Anchors and pivots at one point of the parent (fractions, y up) and sets position and size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>The window pixel (origin top-left) of a point of the rectangle given in the element's own units.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>The point of the element's own units under window pixel <paramref name="screen"/>; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = Vector2.Transform(screen, FromScreen);
        return IsInvertible;
    }

    /// <summary>The four corners in window pixels, counter-clockwise from the lower left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = LocalToScreen(r.Min);
        corners[1] = LocalToScreen(new Vector2(r.X + r.Width, r.Y));
        corners[2] = LocalToScreen(r.Max);
        corners[3] = LocalToScreen(new Vector2(r.X, r.Y + r.Height));
    }

    /// <summary>Matrix from a box of the element's size with its origin at the top-left and y down to window pixels.</summary>
    internal Matrix3x2 BoxToScreen => new Matrix3x2(1f, 0f, 0f, -1f, Rect.X, Rect.Y + Rect.Height) * ToScreen;

    internal void SetLayout(Canvas canvas, int stamp, UiRect rect, Matrix3x2 toScreen)
    {
        Canvas = canvas;
        LayoutStamp = stamp;
        Rect = rect;
        ToScreen = toScreen;
        IsInvertible = Matrix3x2.Invert(toScreen, out var inverse);
        FromScreen = IsInvertible ? inverse : Matrix3x2.Identity;
    }

    internal static float AngleOf(Quaternion rotation)
    {
        var axis = Vector3.Transform(Vector3.UnitX, rotation);
        return Maths.Degrees(MathF.Atan2(axis.Y, axis.X));
    }
}
