namespace Curbside.Platform.UI.Widgets;

/// <summary>A push button: <see cref="Clicked"/> fires when a finger that went down on it is released over it.</summary>
public sealed class Button : Selectable
{
    /// <summary>The button was clicked.</summary>
    public event Action? Clicked;

    /// <summary>Clicks the button as a finger would, if it is interactable.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            Clicked?.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerClick(in PointerEvent e) => Click();
}
