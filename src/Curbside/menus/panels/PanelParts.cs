using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Menus.Panels;

/// <summary>
/// The pieces the panel menu's panels are made of: a panel over the whole canvas, the dim backdrop behind it, slots that
/// hold a moving element at its home, and buttons wired to an action.
/// </summary>
public static class PanelParts
{
    /// <summary>The padding of a dialog's card: the card's own, with large gaps above and below.</summary>
    public static readonly Edges DialogPadding = Theme.Panels.Card.Padding with { Top = Theme.Gap.Large, Bottom = Theme.Gap.Large };

    /// <summary>An empty panel over the whole of <paramref name="parent"/>; it is shown and hidden as a whole.</summary>
    public static RectTransform FullPanel(string name, Component parent)
        => UiFactory.Box(name, null, Vector2.Zero).Pin(parent, Anchor.Fill);

    /// <summary>A picture over the whole of <paramref name="panel"/> that dims what lies behind and keeps pointers from it.</summary>
    public static Image Backdrop(RectTransform panel, Color? color = null)
        => Widget.Cover("Backdrop", panel, color ?? Theme.Menu.Dim);

    /// <summary>
    /// A slot the layout places, holding <paramref name="element"/> over all of it: the element's anchored position is
    /// (0, 0) at home, so a motion can send it away and bring it back without touching the layout.
    /// </summary>
    public static RectTransform Slot(Component element, string? name = null)
    {
        var rect = element.Rect();
        var slot = UiFactory.Box(name ?? rect.Name + " Slot", null, rect.SizeDelta);
        element.Pin(slot, Anchor.Fill);
        return slot;
    }

    /// <summary>A slot holding the element of <paramref name="box"/> at the size of its content, as <see cref="Slot(Component, string?)"/> does.</summary>
    public static RectTransform Slot(Container box, string? name = null)
    {
        var slot = UiFactory.Box(name ?? box.Rect.Name + " Slot", null, box.Size);
        box.Rect.Pin(slot, Anchor.Fill);
        return slot;
    }

    /// <summary>Puts <paramref name="element"/> <paramref name="offset"/> away from its home and at <paramref name="scale"/>, ready for its opening motion.</summary>
    public static RectTransform Away(RectTransform element, Vector2 offset, float scale = 1f)
    {
        element.AnchoredPosition = offset;
        element.LocalScale = new Vector3(scale, scale, 1f);
        return element;
    }

    /// <summary>Shrinks <paramref name="element"/> to nothing where the layout put it, ready to grow in its opening motion.</summary>
    public static RectTransform Shrunk(RectTransform element)
    {
        element.LocalScale = new Vector3(0f, 0f, 1f);
        return element;
    }

    /// <summary>A labelled button that runs <paramref name="action"/>.</summary>
    public static Button Button(string label, ButtonStyle style, Action action)
    {
        var button = Widget.Button(label, style);
        button.Clicked += action;
        return button;
    }

    /// <summary>A labelled button of <paramref name="size"/> that runs <paramref name="action"/>.</summary>
    public static Button Button(string label, ButtonStyle style, Vector2 size, Action action)
        => Button(label, style with { Size = size }, action);

    /// <summary>A back button at the top left of <paramref name="panel"/>, under the main menu's top bar.</summary>
    public static Button BackButton(RectTransform panel, Action action)
        => Button("Back", Theme.Buttons.Secondary, action).Pin(panel, Anchor.TopLeft, new Edges(Theme.Gap.Screen, Theme.Menu.TopBar + Theme.Gap.Large, 0f, 0f));

    /// <summary>A card of <paramref name="width"/> by <paramref name="height"/> that works as a button running <paramref name="action"/>.</summary>
    public static Button CardButton(string name, float width, float height, Action action)
    {
        var button = Widget.Clickable(Widget.Card(name, width, height));
        button.Clicked += action;
        return button;
    }

    /// <summary>A coin and the balance beside it.</summary>
    public static (Row Row, Text Amount) CoinCounter()
    {
        var amount = Widget.Label("0", Theme.Fonts.Title with { Color = Theme.Colors.Gold }, 240f);
        var row = new Row(Theme.Gap.Small, name: "Coin Counter") { Widget.Icon("Coin", GameIcons.Coin, Theme.Colors.Gold, new Vector2(56f)), amount };
        return (row, amount);
    }

    /// <summary>A panel heading centred across its card.</summary>
    public static LayoutItem Heading(string text) => Widget.Label(text, Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter }).Aligned(Align.Stretch);

    /// <summary>A line of text centred across its card.</summary>
    public static LayoutItem Line(string text) => Widget.Label(text, Theme.Fonts.Body with { Alignment = TextAlignment.MiddleCenter }).Aligned(Align.Stretch);
}
