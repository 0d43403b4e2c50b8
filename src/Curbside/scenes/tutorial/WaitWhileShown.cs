using Curbside.Platform.Objects;
using Curbside.Platform.UI;

namespace Curbside.Scenes.Tutorial;

/// <summary>Keeps a canvas out of sight while another panel is open, so two cards never cover each other.</summary>
public sealed class WaitWhileShown : Component
{
    /// <summary>The canvas that waits.</summary>
    public Canvas? Waiting;

    /// <summary>The panel it waits for.</summary>
    public GameObject? Panel;

    /// <inheritdoc/>
    protected override void Start() => Follow();

    /// <inheritdoc/>
    protected override void Update() => Follow();

    void Follow()
    {
        if (Waiting is null)
            return;
        var shown = Panel?.ActiveInHierarchy != true;
        if (Waiting.Enabled != shown)
            Waiting.Enabled = shown;
    }
}
