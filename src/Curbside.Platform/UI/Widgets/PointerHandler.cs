using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Widgets;

/// <summary>
/// A component that takes pointers hitting its object's graphics or those of its children. A finger that goes
/// down on it stays with it: it gets the drags and the release wherever the finger goes, and a click when the
/// finger is released over it again. Several fingers may press several handlers at once.
/// </summary>
public abstract class PointerHandler : Component
{
    /// <summary>A finger went down on the element.</summary>
    protected internal virtual void OnPointerDown(in PointerEvent e) { }

    /// <summary>A finger that went down on the element moved.</summary>
    protected internal virtual void OnDrag(in PointerEvent e) { }

    /// <summary>A finger that went down on the element was lifted, wherever it is now.</summary>
    protected internal virtual void OnPointerUp(in PointerEvent e) { }

    /// <summary>A finger that went down on the element was lifted over it.</summary>
    protected internal virtual void OnPointerClick(in PointerEvent e) { }

    /// <summary>The mouse came over the element.</summary>
    protected internal virtual void OnPointerEnter() { }

    /// <summary>The mouse left the element.</summary>
    protected internal virtual void OnPointerExit() { }
}
