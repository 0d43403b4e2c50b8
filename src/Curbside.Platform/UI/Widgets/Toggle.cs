namespace Curbside.Platform.UI.Widgets;

/// <summary>An on/off switch: a click flips it, its check mark shows while it is on; in a group only one is on.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>The switch changed; the argument is whether it is on now.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Whether the switch is on; changing it raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The mark shown while the switch is on.</summary>
    public Graphic? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowCheckmark();
        }
    }

    /// <summary>The group in which only one switch is on at a time, or null.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
                group?.TurnedOn(this);
        }
    }

    /// <summary>Sets the switch without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc/>
    protected internal override void OnPointerClick(in PointerEvent e)
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        if (isOn && group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        ShowCheckmark();
        if (value)
            group?.TurnedOn(this);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    void ShowCheckmark()
    {
        if (Checkmark is not null)
            Checkmark.Enabled = isOn;
    }
}
