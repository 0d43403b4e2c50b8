using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Widgets;

/// <summary>Switches that exclude each other: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether the switch that is on may be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The switch that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in toggles)
                if (toggle.IsOn)
                    return toggle;
            return null;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle chosen)
    {
        foreach (var toggle in toggles)
            if (toggle != chosen && toggle.IsOn)
                toggle.IsOn = false;
    }
}
