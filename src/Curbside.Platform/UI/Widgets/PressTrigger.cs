namespace Curbside.Platform.UI.Widgets;

/// <summary>
/// A control held down, like a pedal: <see cref="Pressed"/> when the first finger goes down on it,
/// <see cref="Released"/> when the last one lifts (wherever it is by then) or the control is hidden while held.
/// </summary>
public sealed class PressTrigger : Selectable
{
    int fingers;
    bool heldByDevice;

    /// <summary>The control went down.</summary>
    public event Action? Pressed;

    /// <summary>The control came up.</summary>
    public event Action? Released;

    /// <summary>Whether a finger holds the control now.</summary>
    public bool IsHeld => fingers > 0;

    /// <summary>Holds the control from a key or a gamepad button, as one more finger on it would.</summary>
    public void HoldFromDevice()
    {
        if (heldByDevice || !Interactable)
            return;
        heldByDevice = true;
        OnPointerDown(default);
    }

    /// <summary>Lets go of a hold from <see cref="HoldFromDevice"/>; nothing happens without one.</summary>
    public void ReleaseFromDevice()
    {
        if (!heldByDevice)
            return;
        heldByDevice = false;
        OnPointerUp(default);
    }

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
        heldByDevice = false;
        if (fingers == 0)
            return;
        fingers = 0;
        Released?.Invoke();
    }
}
