using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>
/// One entry of a <see cref="Container"/>: an element at the size it was made with, a nested container at its
/// own size, or empty space. An entry may grow into the spare length of a row or column, or align itself
/// across it differently from its neighbours. Elements and containers convert to entries on their own.
/// </summary>
public readonly record struct LayoutItem
{
    readonly Vector2 size;

    LayoutItem(RectTransform? rect, Container? box, Vector2 size)
    {
        Rect = rect;
        Box = box;
        this.size = size;
    }

    /// <summary>The element placed, or null for empty space.</summary>
    public RectTransform? Rect { get; }

    /// <summary>The entry's own size in canvas units (a space's length is in both coordinates).</summary>
    public Vector2 Size => Box?.Size ?? size;

    /// <summary>Share of a row's or column's spare length this entry takes (0: it keeps its own length).</summary>
    public float Weight { get; private init; }

    /// <summary>The entry's own alignment across a row or column, or inside a grid cell; null takes the container's.</summary>
    public Align? Alignment { get; private init; }

    /// <summary>Whether the entry is empty space.</summary>
    internal bool IsSpace => Rect is null;

    internal Container? Box { get; }

    /// <summary>Whether the entry takes room: empty space always, an element while it is active itself.</summary>
    internal bool Shows => Rect is null || Rect.GameObject.ActiveSelf;

    /// <summary>Empty space of <paramref name="length"/> along a row or column (a whole cell in a grid).</summary>
    public static LayoutItem Space(float length) => new(null, null, new Vector2(length));

    /// <summary>This entry taking <paramref name="weight"/> shares of the spare length instead of its own length.</summary>
    public LayoutItem Grow(float weight = 1f) => this with { Weight = float.IsFinite(weight) && weight > 0f ? weight : 0f };

    /// <summary>This entry aligned on its own across its row or column, or in its grid cell.</summary>
    public LayoutItem Aligned(Align alignment) => this with { Alignment = alignment };

    /// <summary>An element at the size it was made with.</summary>
    public static implicit operator LayoutItem(Component element) => new(element.Rect(), null, element.Rect().SizeDelta);

    /// <summary>A nested container at its own size.</summary>
    public static implicit operator LayoutItem(Container box) => new(box.Rect, box, default);
}
