using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Ui;

namespace Curbside.Menus.Panels;

/// <summary>The face of an on/off switch: lit with "ON" or dull with "OFF".</summary>
public sealed class SwitchFace : Component
{
    /// <summary>The switch's picture, tinted by its state.</summary>
    public Image? Face { get; set; }

    /// <summary>The word on the switch.</summary>
    public Text? Label { get; set; }

    /// <summary>Whether the switch shows on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Shows the switch on or off.</summary>
    public void Show(bool on)
    {
        IsOn = on;
        if (Face is not null)
            Face.Color = on ? Theme.Colors.Accent : Theme.Colors.Track;
        if (Label is not null)
            Label.Value = on ? "ON" : "OFF";
    }
}
