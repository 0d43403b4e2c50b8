using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI;

/// <summary>
/// The root of a user interface: it spans the window and scales the elements below it from a reference
/// resolution, keeping the reference width, the reference height or a blend of the two. Canvases draw in
/// order of <see cref="SortOrder"/>, then in the order they were enabled.
/// </summary>
public sealed class Canvas : Component
{
    readonly List<RectTransform> elements = [];
    RectTransform? rect;

    /// <summary>The resolution the canvas was designed for (1920×1080 unless set).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>Which side of the window the canvas keeps in proportion.</summary>
    public CanvasMatch Match { get; set; } = CanvasMatch.Width;

    /// <summary>With <see cref="CanvasMatch.Blend"/>: 0 matches the width, 1 the height.</summary>
    public float MatchBlend { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw over, and take pointers before, those with a lower one.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The canvas's own rectangle (it spans the window).</summary>
    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The laid-out elements in drawing order (back to front).</summary>
    internal List<RectTransform> Elements => elements;

    internal int LayoutStamp { get; private set; }

    internal int EnableOrder { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => UiSystem.Of(GameObject.Runtime).AddCanvas(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UiSystem.Of(GameObject.Runtime).RemoveCanvas(this);

    internal void BeginLayout(Vector2 screen)
    {
        ScaleFactor = CanvasScaling.ScaleFactor(screen, ReferenceResolution, Match, MatchBlend);
        Size = screen / ScaleFactor;
        LayoutStamp = LayoutStamp == int.MaxValue ? 1 : LayoutStamp + 1;
        elements.Clear();
    }
}
