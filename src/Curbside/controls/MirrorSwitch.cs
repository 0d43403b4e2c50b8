using Curbside.Platform.Objects;

namespace Curbside.Controls;

/// <summary>The mirror button: shows the rear-view mirror and its frame, or hides them (reverse gear shows them too).</summary>
public sealed class MirrorSwitch : Component
{
    /// <summary>The mirror's camera.</summary>
    public GameObject? mirror;

    /// <summary>The mirror's frame.</summary>
    public GameObject? frame;

    /// <summary>Whether the mirror shows.</summary>
    public bool Showing => mirror?.ActiveSelf ?? false;

    /// <summary>Shows the mirror when it is hidden, hides it when it shows.</summary>
    public void Toggle()
    {
        var show = !Showing;
        mirror?.SetActive(show);
        frame?.SetActive(show);
    }
}
