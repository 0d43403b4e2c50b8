/*
 * Walks a canvas's objects depth first and gives each active element a rectangle and a matrix to
 * window pixels. Run sets up the root from the canvas size, then PlaceChildren recurses, handing
 * each result down because a child is computed from its parent's. Elements are listed parent
 * first, which draws children on top and lets raycasts search backwards.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI;

/// <summary>Places every active element of a canvas: rectangles from anchors, pivots, sizes, scales and rotations, in drawing order.</summary>
internal static class UiLayout
{
    /// <summary>Lays out <paramref name="canvas"/> over a window of <paramref name="screen"/> pixels.</summary>
    public static void Run(Canvas canvas, Vector2 screen)
    {
        canvas.BeginLayout(screen);
        var root = canvas.RectTransform;
        var size = canvas.Size;
        var rect = new UiRect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = size;
        // The negative y scale turns y-up units into y-down pixels: at scale 2 in an 800 × 600
        // window, (0, 100) lands on pixel (400, 100).
        var toScreen = Matrix3x2.CreateScale(canvas.ScaleFactor, -canvas.ScaleFactor) * Matrix3x2.CreateTranslation(screen.X * 0.5f, screen.Y * 0.5f);
        root.SetLayout(canvas, canvas.LayoutStamp, rect, toScreen);
        canvas.Elements.Add(root);
        PlaceChildren(canvas, root.Transform, rect, toScreen);
    }

    static void PlaceChildren(Canvas canvas, Transform parent, UiRect parentRect, Matrix3x2 parentToScreen)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy)
                continue;
            var element = child.GetComponent<RectTransform>();
            // Skipping here also leaves out everything below the child, even descendants that have
            // a rectangle.
            if (element is null)
                continue;
            var (rect, toScreen) = Place(element, parentRect, parentToScreen);
            element.SetLayout(canvas, canvas.LayoutStamp, rect, toScreen);
            canvas.Elements.Add(element);
            PlaceChildren(canvas, child.Transform, rect, toScreen);
        }
    }

    /// <summary>The element's own rectangle (around its pivot) and its matrix to window pixels.</summary>
    internal static (UiRect Rect, Matrix3x2 ToScreen) Place(RectTransform element, UiRect parentRect, Matrix3x2 parentToScreen)
    {
        var anchorMin = parentRect.Min + element.AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + element.AnchorMax * parentRect.Size;
        // With anchors 0 and 1 across a 200-wide parent, a size delta of -20 gives a width of 180.
        var size = anchorMax - anchorMin + element.SizeDelta;
        var pivot = element.Pivot;
        var position = Vector2.Lerp(anchorMin, anchorMax, pivot) + element.AnchoredPosition;
        var rect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var transform = element.Transform;
        var scale = transform.LocalScale;
        var rotation = transform.LocalRotation;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (!rotation.IsIdentity)
            local *= Matrix3x2.CreateRotation(Maths.Radians(RectTransform.AngleOf(rotation)));
        // Set after scale and rotation so that neither moves the pivot, which is the origin of the
        // element's own units.
        local.Translation = position;
        return (rect, local * parentToScreen);
    }
}
