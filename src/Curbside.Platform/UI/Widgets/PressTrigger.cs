namespace Curbside.Platform.UI.Widgets;

/// <summary>
/// A control held down, like a pedal: <see cref="Pressed"/> when the first finger goes down on it,
/// <see cref="Released"/> when the last one lifts (wherever it is by then) or the control is hidden while held.
/// </summary>
public sealed class PressTrigger : Selectable
{
    int fingers;

    /// <summary>The control went down.</summary>
    public event Action? Pressed;

    /// <summary>The control came up.</summary>
    public event Action? Released;

    /// <summary>Whether a finger holds the control now.</summary>
    public bool IsHeld => fingers > 0;

    /// <inheritdoc/>
    protected internal override void OnPointerDown(in PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!Interactable)
            return;
        fingers++;
        if (fingers == 1)
            Pressed?.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(in PointerEvent e)
    {
        base.OnPointerUp(e);
        if (fingers == 0)
            return;
        fingers--;
        if (fingers == 0)
            Released?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (fingers == 0)
            return;
        fingers = 0;
        Released?.Invoke();
    }
}
