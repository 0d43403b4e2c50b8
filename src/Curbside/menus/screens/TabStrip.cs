using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;

namespace Curbside.Menus.Screens;

/// <summary>
/// A row of tab buttons over their pages: selecting one shows its page, gives its button the pressed picture in
/// white with a black label, and the others the normal picture in blue with white labels.
/// </summary>
public sealed class TabStrip(IReadOnlyList<GameObject> pages, IReadOnlyList<Image> buttons, IReadOnlyList<Text> labels)
{
    /// <summary>The tint of the selected tab's button.</summary>
    public static readonly Color SelectedTint = Color.FromBytes(255, 255, 255, 255);

    /// <summary>The tint of the other tabs' buttons.</summary>
    public static readonly Color OtherTint = Color.FromBytes(0, 110, 250, 255);

    /// <summary>The label colour of the selected tab.</summary>
    public static readonly Color SelectedLabel = Color.FromBytes(0, 0, 0, 255);

    /// <summary>The label colour of the other tabs.</summary>
    public static readonly Color OtherLabel = Color.FromBytes(255, 255, 255, 255);

    /// <summary>The picture of a tab button that is not selected.</summary>
    public UiSprite Normal { get; init; } = UiSprite.RoundedPanel;

    /// <summary>The picture of the selected tab button.</summary>
    public UiSprite Pressed { get; init; } = UiSprite.RoundedPanel;

    /// <summary>Called after a selection, to lay the pages out again.</summary>
    public Action? Changed { get; init; }

    /// <summary>The selected tab, or -1 before the first selection.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Selects tab <paramref name="index"/>.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (var i = 0; i < pages.Count; i++)
        {
            var on = i == index;
            pages[i].SetActive(on);
            buttons[i].Sprite = on ? Pressed : Normal;
            buttons[i].Color = on ? SelectedTint : OtherTint;
            labels[i].Color = on ? SelectedLabel : OtherLabel;
        }
        Changed?.Invoke();
    }
}
