using System.Collections;
using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>
/// Places the elements given to it inside one element, by anchors that hold at any size of that element, so a
/// screen is a tree of containers and widgets instead of coordinates (see README.md in this folder). Entries
/// are added with a collection initialiser; an entry that is inactive takes no room, and <see cref="Arrange"/>
/// closes the gap after one is shown or hidden later.
/// </summary>
public abstract class Container : IEnumerable<LayoutItem>
{
    readonly List<LayoutItem> items = [];
    readonly Vector2 given;
    Container? parent;
    Component? pinParent;
    Anchor pinAnchor;
    Edges pinMargin;

    private protected Container(Component? on, string name, Edges padding)
    {
        if (on is null)
        {
            var target = new GameObject(name);
            Rect = target.AddComponent<RectTransform>();
        }
        else
        {
            Rect = on.Rect();
            given = Rect.SizeDelta;
        }
        Padding = padding;
    }

    /// <summary>The element the entries are placed in: the one the container was made over, or an empty one of its own.</summary>
    public RectTransform Rect { get; }

    /// <summary>Room kept free inside the element's sides.</summary>
    public Edges Padding { get; }

    /// <summary>The room the shown entries take, padding included, as of the last arrangement.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>The container's own size: the size its element was made with on each axis that had one, else the content's.</summary>
    public Vector2 Size => new(given.X > 0f ? given.X : ContentSize.X, given.Y > 0f ? given.Y : ContentSize.Y);

    /// <summary>Adds an entry after the others, moves its element under this container's element and arranges again.</summary>
    public void Add(LayoutItem item)
    {
        if (item.Box is { } box)
            box.JoinParent(this);
        item.Rect?.Transform.SetParent(Rect.Transform, false);
        items.Add(item);
        Arrange();
    }

    /// <summary>This container taking <paramref name="weight"/> shares of its row's or column's spare length.</summary>
    public LayoutItem Grow(float weight = 1f) => ((LayoutItem)this).Grow(weight);

    /// <summary>This container aligned on its own in its row, column or grid cell.</summary>
    public LayoutItem Aligned(Align alignment) => ((LayoutItem)this).Aligned(alignment);

    /// <summary>Places the shown entries again (after one was shown, hidden or resized), and the containers around this one.</summary>
    public void Arrange()
    {
        ContentSize = Measure(items);
        Place(items);
        if (parent is not null)
            parent.Arrange();
        else if (pinParent is not null)
            Rect.PlaceAt(pinAnchor, Size, pinMargin);
    }

    /// <summary>
    /// Keeps the container arranged when code elsewhere shows or hides its entries (a panel's buttons chosen as it
    /// opens), so their room is given and taken back without that code knowing the layout.
    /// </summary>
    public Container KeepArranged()
    {
        if (Rect.GameObject.GetComponent<ArrangeWhenShownChanges>() is null)
            Rect.GameObject.AddComponent<ArrangeWhenShownChanges>().Watch(this);
        return this;
    }

    /// <summary>One bit per entry (the first 64) that takes room now.</summary>
    internal ulong ShownEntries()
    {
        var shown = 0UL;
        for (var i = 0; i < items.Count && i < 64; i++)
            if (items[i].Shows)
                shown |= 1UL << i;
        return shown;
    }

    /// <summary>The room the shown entries need, padding included.</summary>
    private protected abstract Vector2 Measure(List<LayoutItem> entries);

    /// <summary>Sets the anchors of the shown entries' elements.</summary>
    private protected abstract void Place(List<LayoutItem> entries);

    /// <summary>Puts the container under <paramref name="target"/> at <paramref name="anchor"/>, <paramref name="margin"/> in from its sides, at the container's own size.</summary>
    public Container Pin(Component target, Anchor anchor, Edges margin = default)
    {
        if (parent is not null)
            throw new InvalidOperationException($"Container '{Rect.Name}' already sits in another container.");
        Rect.Transform.SetParent(target.Transform, false);
        (pinParent, pinAnchor, pinMargin) = (target, anchor, margin);
        Rect.PlaceAt(anchor, Size, margin);
        return this;
    }

    void JoinParent(Container target)
    {
        if (parent is not null || pinParent is not null || ReferenceEquals(target, this))
            throw new InvalidOperationException($"Container '{Rect.Name}' is already placed.");
        parent = target;
    }

    /// <inheritdoc/>
    public IEnumerator<LayoutItem> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
