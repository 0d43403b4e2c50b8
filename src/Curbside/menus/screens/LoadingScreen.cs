using System.Globalization;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;

namespace Curbside.Menus.Screens;

/// <summary>The loading screen: its bar starts filling only when it is shown, never while it waits hidden.</summary>
public sealed class LoadingScreen : MenuScreen
{
    /// <summary>The object holding the loading bar's controller, inactive until the screen is shown.</summary>
    public GameObject? Loader { get; set; }

    /// <summary>The line naming the lot that loads.</summary>
    public Text? Title { get; set; }

    /// <summary>Names lot <paramref name="level"/> in the title.</summary>
    public void ShowLevel(int level)
    {
        if (Title is not null)
            Title.Value = "Heading to lot " + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    public override void Show()
    {
        base.Show();
        Loader?.SetActive(true);
    }
}
