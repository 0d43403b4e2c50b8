using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Menus.Screens;

/// <summary>A button of the level list: open, it shows its number and can be pressed; locked, it shows a padlock over its dimmed picture and cannot.</summary>
public sealed class LevelButton : Component
{
    /// <summary>The level it starts.</summary>
    public int Level { get; set; }

    /// <summary>The button.</summary>
    public Button? Button { get; set; }

    /// <summary>The number, shown while the level is open.</summary>
    public GameObject? Number { get; set; }

    /// <summary>The padlock, shown while the level is locked.</summary>
    public GameObject? Padlock { get; set; }

    /// <summary>The level's picture, dimmed while the level is locked.</summary>
    public Image? Picture { get; set; }

    /// <summary>How much of a locked level's picture shows.</summary>
    public const float LockedPicture = 0.3f;

    /// <summary>The face of an open level.</summary>
    public Color UnlockImage { get; set; } = Color.White;

    /// <summary>The face of a locked level.</summary>
    public Color LockImage { get; set; } = Color.Gray;

    /// <summary>Whether the level is open.</summary>
    public bool IsOpen => Button?.Interactable == true;

    /// <summary>Opens or locks the level.</summary>
    public void SetOpen(bool open)
    {
        Number?.SetActive(open);
        Padlock?.SetActive(!open);
        if (Picture is not null)
            Picture.Color = Picture.Color with { A = open ? 1f : LockedPicture };
        if (Button is null)
            return;
        Button.Interactable = open;
        if (Button.TargetGraphic is Image face)
            face.Color = open ? UnlockImage : LockImage;
    }
}
