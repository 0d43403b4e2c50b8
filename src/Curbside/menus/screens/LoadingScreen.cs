using Curbside.Platform.Objects;

namespace Curbside.Menus.Screens;

/// <summary>The loading screen: its bar starts filling only when it is shown, never while it waits hidden.</summary>
public sealed class LoadingScreen : MenuScreen
{
    /// <summary>The object holding the loading bar's controller, inactive until the screen is shown.</summary>
    public GameObject? Loader { get; set; }

    /// <inheritdoc/>
    public override void Show()
    {
        base.Show();
        Loader?.SetActive(true);
    }
}
