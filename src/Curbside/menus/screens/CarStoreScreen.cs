/*
 * Builds the car store screen from three blocks pinned to its body: ratings on the left,
 * customising tabs on the right and the browse bar at the bottom. The parts go to different
 * owners: a CarStore component on the screen gets the title and rating sliders, MenuManager gets
 * the three tab pages, and StoreManager gets the price and the buy and drive buttons. Texts and
 * ratings start empty or at zero, to be filled in by those owners. Clicks go straight to the
 * managers' methods.
 */
using System.Numerics;
using Curbside.Garage;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Menus.Screens;

/// <summary>The car store: the car on the stand with its ratings, browse arrows, buy and drive, and the paint, rims and decals tabs.</summary>
public static class CarStoreScreen
{
    /// <summary>The highest rating a rating slider shows.</summary>
    public const int MaxRating = 10;

    /// <summary>
    /// The sliders and tab pages are made 72 narrower than their cards, so 520 leaves 448 for a
    /// slider and 700 leaves 628 for a page. Changing a card's padding may call for a change to
    /// that 72 too.
    /// </summary>
    const float RatingsWidth = 520f;
    const float TabsWidth = 700f;
    const float TabPageHeight = 230f;

    /// <summary>Builds the screen on <paramref name="canvas"/>, its controls wired to <paramref name="store"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager, StoreManager store)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.CarStore);
        ScreenParts.Header(screen, "Car Store", manager);
        var body = ScreenParts.Body(screen);
        Ratings(screen).Pin(body, Anchor.Left, MenuStyle.ScreenMargin);
        Tabs(manager).Pin(body, Anchor.Right, MenuStyle.ScreenMargin);
        Browse(store).Pin(body, Anchor.Bottom, MenuStyle.ScreenMargin);
        return screen;
    }

    /// <summary>
    /// Adds the CarStore component to the screen's own object and gives it the title and the four
    /// sliders, which are then laid out in the card. The sliders must be assigned before the column
    /// is built, since the rows read them back from the component.
    /// </summary>
    static Column Ratings(MenuScreen screen)
    {
        var ratings = screen.GameObject.AddComponent<CarStore>();
        ratings.Title = Widget.Label(string.Empty, Theme.Fonts.Title);
        ratings.Speed = Rating("Speed");
        ratings.Power = Rating("Power");
        ratings.Break = Rating("Brakes");
        ratings.Handling = Rating("Handling");
        return new Column(Theme.Gap.Medium, MenuStyle.CardPadding, on: Widget.Card("Ratings", RatingsWidth))
        {
            ratings.Title,
            RatingRow("Speed", ratings.Speed),
            RatingRow("Power", ratings.Power),
            RatingRow("Brakes", ratings.Break),
            RatingRow("Handling", ratings.Handling),
        };
    }

    /// <summary>
    /// Makes a slider that serves as a gauge: it moves in whole steps from 0 to MaxRating, cannot
    /// be dragged and has its handle hidden, so only code can change the value.
    /// </summary>
    static Slider Rating(string name)
    {
        var slider = Widget.Slider(name, 0f, MaxRating, 0f, RatingsWidth - 72f);
        slider.WholeNumbers = true;
        slider.Interactable = false;
        slider.HandleRect?.GameObject.SetActive(false);
        return slider;
    }

    static Column RatingRow(string name, Slider slider) => new(Theme.Gap.Tight) { Widget.Label(name, Theme.Fonts.Note), slider };

    static Column Tabs(MenuManager manager)
    {
        // A fixed size keeps the card around the tabs from changing shape when another page is
        // shown. The card serves only as a container, so its own colour is cleared.
        var pages = Widget.Card("Tab pages", TabsWidth - 72f, TabPageHeight);
        pages.Color = Platform.Rendering.Color.Clear;
        var swatches = new Row(Theme.Gap.Medium, name: "Swatches");
        for (var i = 0; i < StorePaints.All.Count; i++)
            swatches.Add(Swatch(i, manager));
        // The three pages fill the same area and would overlap if shown together. None is hidden
        // here; the manager gets the objects, and the tab buttons call its methods to switch
        // between them.
        manager.PaintPanel = new Column(Theme.Gap.Medium, name: "PaintPanel")
        {
            Widget.Label("Paint is free: pick a colour for the car on the stand.", Theme.Fonts.Note),
            swatches,
        }.Pin(pages, Anchor.Fill).Rect.GameObject;
        manager.RimPanel = Note("RimPanel", "Rims: every car rolls on its own alloys. New styles come with a later update.", pages);
        manager.DecalePanel = Note("DecalePanel", "Decals: stripes and numbers are on their way.", pages);
        return new Column(Theme.Gap.Medium, MenuStyle.CardPadding, on: Widget.Card("Customise", TabsWidth))
        {
            new Row(Theme.Gap.Small)
            {
                ScreenParts.Button("Paint", MenuStyle.Tab, manager.Paint),
                ScreenParts.Button("Rims", MenuStyle.Tab, manager.Rim),
                ScreenParts.Button("Decals", MenuStyle.Tab, manager.Decale),
            },
            pages,
        };
    }

    /// <summary>
    /// Builds one paint choice, where paint indexes both StorePaints.All and StorePaints.Names, so
    /// the two must list the same paints in the same order. Being a parameter, it is separate for
    /// each call, and the lambda needs no extra copy of the loop variable.
    /// </summary>
    static Column Swatch(int paint, MenuManager manager)
    {
        var face = Widget.Icon(StorePaints.Names[paint], UiSprite.RoundedPanel, StorePaints.All[paint], MenuStyle.Swatch);
        face.CornerRadius = Theme.Radius.Tile;
        var button = Widget.Clickable(face);
        // Handlers run in the order they are added, so the click handler runs before the colour
        // changes.
        button.Clicked += ScreenParts.Click;
        button.Clicked += () => manager.Colour(paint);
        return new Column(4f, align: Align.Center) { face, Widget.Label(StorePaints.Names[paint], Theme.Fonts.Tiny with { Color = Theme.Colors.Text }).Aligned(Align.Stretch) };
    }

    /// <summary>
    /// Makes a text-only tab page and returns its object, renamed, for the manager to switch on and
    /// off.
    /// </summary>
    static Platform.Objects.GameObject Note(string name, string text, Image pages)
    {
        var note = Widget.Label(text, Theme.Fonts.Caption with { Height = TabPageHeight }).Pin(pages, Anchor.Fill);
        note.GameObject.Name = name;
        return note.GameObject;
    }

    /// <summary>
    /// Builds the bar that steps through the cars, and hands StoreManager the parts that depend on
    /// the car on the stand: the price, both action buttons and the drive button's label.
    /// </summary>
    static Row Browse(StoreManager store)
    {
        var previous = Widget.IconButton("Previous", GameIcons.ArrowLeft, MenuStyle.Arrow);
        previous.Clicked += ScreenParts.Click;
        previous.Clicked += store.Previous;
        var next = Widget.IconButton("Next", GameIcons.ArrowRight, MenuStyle.Arrow);
        next.Clicked += ScreenParts.Click;
        next.Clicked += store.Next;
        store.price = Widget.Label(string.Empty, Theme.Fonts.Title with { Color = Theme.Colors.Gold, Alignment = TextAlignment.MiddleCenter }, 220f);
        var action = Theme.Buttons.Primary with { Size = new Vector2(320f, 70f) };
        // Buy and drive share one box of fixed size, so swapping which of them is active leaves
        // the price and arrows where they are.
        var slot = UiFactory.Box("Buy or drive", null, action.Size);
        var buy = ScreenParts.Button("Buy", action, store.BuyBtn).Pin(slot, Anchor.Fill);
        var play = ScreenParts.Button(StoreManager.EquipLabel, action, () =>
        {
            // The car is equipped before the message is shown, and this does not depend on a menu:
            // without a MenuManager instance only the message is left out.
            store.Equiped();
            MenuManager.Instance?.ShowMessage(MenuMessages.Equipped);
        }).Pin(slot, Anchor.Fill);
        store.Buy = buy.GameObject;
        store.Play = play.GameObject;
        // The label is looked up among the button's children, so the store can change the wording
        // without knowing how the button is built.
        store.PlayLabel = play.GetComponentInChildren<Text>();
        return new Row(Theme.Gap.Large, Edges.Symmetric(Theme.Gap.Large, Theme.Gap.Small), on: Widget.Card("Browse"))
        {
            previous,
            store.price,
            slot,
            next,
        };
    }
}
