/*
 * Builds the garage panel once and wires it to three controllers: the main manager gets the panel,
 * coin text and car cards, the lock manager gets the buy and choose buttons and price texts, and
 * the animation manager gets the elements that slide. Elements are first laid out in slots, then
 * handed over with a start offset, because a slide always ends at anchored position (0, 0), which
 * is home only inside a slot. Clicks call the controllers directly; the view holds no changing
 * state.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Garage;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The garage: a card per car with its buy or choose button, arrows to browse, eight paint swatches with their prices and the apply button.</summary>
public static class GaragePanelView
{
    /// <summary>What each car is like, in the garage's words.</summary>
    static readonly string[] Blurbs =
    [
        "A light hatchback that turns in sharply. Yours from the start.",
        "A long, calm saloon with strong brakes and a soft ride.",
        "A heavy pickup: give it room to turn and mind the rear.",
        "A tall off-roader on long springs that climbs kerbs without fuss.",
    ];

    static readonly Vector2 FromRight = new(2000f, 0f);

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim, locks) = (c.Main, c.Animations, c.Locks);
        var panel = FullPanel("GaragePanel", c.Canvas);
        main.GaragePanel = panel.GameObject;

        var (coins, amount) = CoinCounter();
        main.CoinsInGarage = amount;
        // The trailing space of 280 keeps the coin counter clear of the free-coins button, 260
        // wide, which is pinned to the same corner separately so that it can slide on its own.
        new Row(Theme.Gap.Large, Edges.Symmetric(Theme.Gap.Screen, Theme.Gap.Screen))
        {
            Button("Back", Theme.Buttons.Secondary, () => main.ShowGaradgePanel(false)),
            LayoutItem.Space(0f).Grow(),
            coins,
            LayoutItem.Space(280f),
        }.Pin(panel, Anchor.StretchTop);
        var freeCoins = Button("Free coins", Theme.Buttons.Primary with { Size = new Vector2(260f, 80f) }, main.WatchVideo);
        Slot(freeCoins).Pin(panel, Anchor.TopRight, new Edges(Top: Theme.Gap.Screen - 5f, Right: Theme.Gap.Screen));
        anim.GetFreeCoinsButtonGaradge = Away(freeCoins.Rect(), FromRight);

        // The cards all fill this one box and so lie on top of each other; showing one at a time
        // is left to the holder of the card list.
        var carPanels = UiFactory.Box("Car Panels", null, new Vector2(480f, 560f)).Pin(panel, Anchor.Left, new Edges(Left: Theme.Gap.Screen));
        var infos = new List<GameObject>();
        var buyButtons = new List<GameObject>();
        var chooseButtons = new List<GameObject>();
        var priceLines = new List<Text>();
        foreach (var template in CarTemplates.All)
        {
            var (info, buy, choose, price) = CarPanel(template, main, locks);
            priceLines.Add(price);
            info.Pin(carPanels, Anchor.Fill);
            infos.Add(info.GameObject);
            // A car without an ownership key adds no buy button, so this list is not index-aligned
            // with the other three. With cars 1 to 4 in order, car 2 has its buy button at index 0
            // but its choose button at index 1.
            if (buy is not null)
                buyButtons.Add(buy);
            chooseButtons.Add(choose);
        }
        main.carSelctionPanels = infos;
        locks.BuyButtons = buyButtons;
        locks.ChooseButtons = chooseButtons;
        locks.PriceLabels = priceLines;

        var swatches = new Grid(Theme.Menu.Swatch, 4, new Vector2(Theme.Gap.Medium));
        // Paint numbers start at 1, as GarageCars.IsPaint expects.
        for (var colour = 1; colour <= GarageCars.PaintCount; colour++)
            swatches.Add(Swatch(colour, locks));
        var colors = new Column(Theme.Gap.Medium, Theme.Panels.Card.Padding, align: Align.Center, on: Widget.Card("ColorsPanel")) { Heading("Paint"), swatches };
        // The amounts come from one paint of each price band, giving 200 and 400, but the ranges
        // in the text are literals and must change together with the bands in PaintPrice.
        var prices = new Column(Theme.Gap.Tight, Theme.Panels.Card.Padding, on: Widget.Card("ColorsLocksPanel", 480f))
        {
            Line($"Paints 1–4: {GarageCars.PaintPrice(1)} coins"),
            Line($"Paints 5–8: {GarageCars.PaintPrice(5)} coins"),
        };
        var apply = Button("Apply paint", Theme.Buttons.Primary with { Size = new Vector2(300f, 80f) }, locks.ApplyColor);
        var ad = Button("More games", Theme.Buttons.Secondary with { Size = new Vector2(300f, 70f) }, main.CommingSoon);
        // Each element has its own slot, so the column positions the slots and leaves the elements
        // free to move separately.
        new Column(Theme.Gap.Medium, align: Align.Center)
        {
            Slot(colors),
            Slot(prices),
            Slot(apply),
            Slot(ad),
        }.Pin(panel, Anchor.Right, new Edges(Right: Theme.Gap.Screen, Top: 60f));

        var previous = Widget.IconButton("PreviousButton", GameIcons.ArrowLeft, Theme.Buttons.Icon);
        previous.Clicked += () => main.ChangeCar(-1);
        var next = Widget.IconButton("NextButton", GameIcons.ArrowRight, Theme.Buttons.Icon);
        next.Clicked += () => main.ChangeCar(1);
        new Row(560f) { Slot(previous), Slot(next) }.Pin(panel, Anchor.Bottom, new Edges(Bottom: 60f));

        // These offsets come after the layout above; the previous arrow alone enters from the
        // left.
        anim.ColorsPanel = Away(colors.Rect, FromRight);
        anim.ColorsLocksPanel = Away(prices.Rect, FromRight);
        anim.ApplyColorsButton = Away(apply.Rect(), FromRight);
        anim.GameAd = Away(ad.Rect(), FromRight);
        anim.NextButton = Away(next.Rect(), FromRight);
        anim.PreviousButton = Away(previous.Rect(), new Vector2(-2000f, 0f));
    }

    /// <summary>
    /// Builds one car's card. Buy is null for the starter car, and the price text is left empty
    /// here for the lock manager, which receives it through PriceLabels.
    /// </summary>
    static (Image Info, GameObject? Buy, GameObject Choose, Text Price) CarPanel(CarTemplate template, MainManager main, LockManager locks)
    {
        var number = template.Number;
        var info = Widget.Card($"{template.Name} Panel", 480f, 560f);
        var price = Widget.Label(string.Empty, Theme.Fonts.Body);
        var style = Theme.Buttons.Primary with { Size = new Vector2(320f, 80f) };
        // Buy and choose fill the same box, so whichever is shown sits in the same place and the
        // card's layout does not shift.
        var action = UiFactory.Box("Buy or Choose", null, style.Size);
        // Car 2 has a key, so it gets a button reading 1000; car 1 has none and gets no button.
        var buy = GarageCars.OwnershipKey(number) is null
            ? null
            : Button($"Buy  {GarageCars.Price(number).ToString(CultureInfo.InvariantCulture)}", style, () => locks.BuyCar(number)).Pin(action, Anchor.Fill);
        var choose = Button("Choose", style with { Face = new(0.2f, 0.7f, 0.4f) }, () => main.SetCar(number)).Pin(action, Anchor.Fill);
        // Blurbs is indexed by number minus 1, so a template numbered above 4 throws until a text
        // is added for it.
        _ = new Column(Theme.Gap.Medium, Theme.Panels.Card.Padding with { Top = Theme.Gap.Large }, on: info)
        {
            Widget.Label($"Car {number}", Theme.Fonts.Note),
            Widget.Label(template.Name, Theme.Fonts.Title with { Color = Theme.Colors.Gold }),
            Widget.Label(Blurbs[number - 1], Theme.Fonts.Caption with { Height = 90f }),
            price,
            LayoutItem.Space(Theme.Gap.Large),
            action.Aligned(Align.Center),
        };
        return (info, buy?.GameObject, choose.GameObject, price);
    }

    /// <summary>
    /// Taking the number as a parameter gives each click handler its own copy. A lambda written
    /// inside the caller's for loop would share the loop variable, and every swatch would pass 9
    /// once the loop had ended.
    /// </summary>
    static Button Swatch(int colour, LockManager locks)
    {
        var face = Widget.Icon($"Paint {colour}", UiSprite.RoundedPanel, GarageColours.All[colour - 1], Theme.Menu.Swatch);
        face.CornerRadius = Theme.Radius.Tile;
        var button = Widget.Clickable(face);
        button.Clicked += () => locks.ColorCar(colour);
        return button;
    }
}
