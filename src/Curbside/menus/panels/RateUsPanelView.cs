/*
 * Builds the rating dialog: a row of tappable stars, a button to put it off and one to confirm.
 * Tapping a star only reports its number to main.SetStars; main also receives the lit overlays, so
 * showing the chosen count is its task. The animations get the backdrop, the card and the star
 * row.
 */
using System.Numerics;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;
using static Curbside.Menus.Panels.PanelParts;

namespace Curbside.Menus.Panels;

/// <summary>The rate-us panel: five star buttons and a confirm button that sends happy players to the store page.</summary>
public static class RateUsPanelView
{
    /// <summary>Number of stars to choose from.</summary>
    public const int StarCount = 5;

    /// <summary>Builds the panel and hands its parts to the controllers.</summary>
    public static void Build(PanelMenuContext c)
    {
        var (main, anim) = (c.Main, c.Animations);
        var panel = FullPanel("RateUsPanel", c.Canvas);
        var backdrop = Backdrop(panel);
        backdrop.Alpha = 0f;
        main.RateUsPanel = panel.GameObject;
        anim.RateUsPanelBG = backdrop;

        var stars = new Row(Theme.Gap.Medium, name: "Stars");
        var lit = new List<Image>();
        for (var i = 1; i <= StarCount; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy each star
            // would report 6, the value of i after the loop.
            var count = i;
            var face = Widget.Icon($"Star {i}", GameIcons.Star, Theme.Menu.Dull, Theme.Menu.Star);
            var button = Widget.Clickable(face);
            button.Clicked += () => main.SetStars(count);
            // The gold star lies over the dull one and ignores pointer hits, so a tap still
            // reaches the clickable face beneath.
            var shine = UiFactory.Image("Lit", null, GameIcons.Star, Theme.Colors.Gold, Vector2.Zero).Pin(face, Anchor.Fill);
            shine.RaycastTarget = false;
            lit.Add(shine);
            stars.Add(face);
        }
        // Stars are stored from left to right, so star n is at index n - 1.
        main.starsimg = lit;

        var card = new Column(Theme.Gap.Large, DialogPadding, align: Align.Center, on: Widget.Card("RateUsPanel", 820f))
        {
            Heading("Enjoying Curbside?"),
            Line("Tap the stars to tell us how we are doing."),
            stars,
            new Row(Theme.Gap.Medium)
            {
                Button("Not now", Theme.Buttons.Secondary, () => main.ShowRateUsPanel(false)),
                Button("Rate", Theme.Buttons.Primary, main.RateUs),
            },
        };
        card.Pin(panel, Anchor.Center);
        anim.RateUsPanel = Shrunk(card.Rect);
        anim.Stars = Shrunk(stars.Rect);
    }
}
