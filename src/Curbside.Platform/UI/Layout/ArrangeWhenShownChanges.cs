using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>Arranges its container again at the end of any frame in which one of its entries was shown or hidden (the new places hold from the next frame).</summary>
sealed class ArrangeWhenShownChanges : Component
{
    Container? container;
    ulong shown;

    /// <summary>Starts watching <paramref name="target"/>, taking what it shows now as arranged.</summary>
    internal void Watch(Container target)
    {
        container = target;
        shown = target.ShownEntries();
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (container is null)
            return;
        var now = container.ShownEntries();
        if (now == shown)
            return;
        shown = now;
        container.Arrange();
    }
}
