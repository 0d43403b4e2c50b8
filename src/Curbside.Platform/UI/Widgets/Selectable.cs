namespace Curbside.Platform.UI.Widgets;

/// <summary>A control that can be made non-interactive and tints its target graphic by state: normal, under the mouse, pressed or disabled.</summary>
public abstract class Selectable : PointerHandler
{
    bool interactable = true;
    Graphic? targetGraphic;
    ControlColors colors = ControlColors.Default;
    int pressCount;
    bool hovered;

    /// <summary>Whether the control reacts to the player; a non-interactive one still blocks pointers.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value)
                pressCount = 0;
            RefreshTint();
        }
    }

    /// <summary>The graphic the state tints apply to.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null)
                targetGraphic.StateTint = Rendering.Color.White;
            targetGraphic = value;
            RefreshTint();
        }
    }

    /// <summary>The tints of the four states.</summary>
    public ControlColors Colors
    {
        get => colors;
        set
        {
            colors = value;
            RefreshTint();
        }
    }

    /// <summary>Whether a finger holds the control down now.</summary>
    public bool IsPressed => pressCount > 0;

    /// <summary>Whether the mouse is over the control.</summary>
    public bool IsHovered => hovered;

    /// <inheritdoc/>
    protected internal override void OnPointerDown(in PointerEvent e)
    {
        if (!interactable)
            return;
        pressCount++;
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(in PointerEvent e)
    {
        if (pressCount == 0)
            return;
        pressCount--;
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerEnter()
    {
        hovered = true;
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerExit()
    {
        hovered = false;
        RefreshTint();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        pressCount = 0;
        hovered = false;
        RefreshTint();
    }

    void RefreshTint()
    {
        if (targetGraphic is null)
            return;
        targetGraphic.StateTint = !interactable ? colors.Disabled
            : pressCount > 0 ? colors.Pressed
            : hovered ? colors.Highlighted
            : colors.Normal;
    }
}
