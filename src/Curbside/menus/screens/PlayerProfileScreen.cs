/*
 * Assembles the profile card from a picture and name on the left and tabbed pages on the right.
 * The values reach the labels in two ways: picture, name, age and gender are handed to the manager
 * as empty or placeholder widgets, while the StatLine labels read their own figure whenever they
 * are enabled. TabParts collects the buttons and pages, and the strip made from it goes to the
 * Playerprofile component, whose methods the tab buttons call.
 */
using Curbside.Garage;
using Curbside.Garage.Avatars;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The profile: the player's picture and details, with driver, daily-task and achievements tabs.</summary>
public static class PlayerProfileScreen
{
    const float CardWidth = 1200f;
    const float PageWidth = 760f;
    const float PageHeight = 260f;

    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.PlayerProfile);
        ScreenParts.Header(screen, "Profile", manager);
        var profile = screen.GameObject.AddComponent<Playerprofile>();

        // The first female look is only what the picture starts with; the manager holds the view
        // from here on.
        manager.DP = AvatarView.Create("DP", MenuStyle.ProfilePicture, AvatarSets.Female[0]);
        manager.UserName1Txt = Widget.Label(string.Empty, Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter }, 420f);
        manager.AgeTxt = Value();
        manager.GenderTxt = Value();

        var tabs = new TabParts(PageHeight);
        // The order of the Add calls sets each tab's index in the strip, so it has to agree with
        // the index the handler selects.
        tabs.Add("Driver", profile.DriverBtn, new Column(Theme.Gap.Medium, name: "Driver page")
        {
            Fact("Age", manager.AgeTxt),
            Fact("Gender", manager.GenderTxt),
            Fact("Car on the road", StatLine.Create(StatLine.EquippedCar)),
        });
        tabs.Add("Daily Task", profile.DailyTaskBtn, DailyRewardPanel.Build(PageWidth));
        tabs.Add("Achievements", profile.AchivmentsBtn, new Column(Theme.Gap.Medium, name: "Achievements page")
        {
            Fact("Lots open", StatLine.Create(StatLine.LotsOpen)),
            Fact("Cars owned", StatLine.Create(StatLine.CarsOwned)),
            Fact("Coins", StatLine.Create(StatLine.Coins)),
        });
        // Strip builds a new TabStrip on each read, so it is read once, after the last tab was
        // added, and that one object is kept.
        profile.Tabs = tabs.Strip;

        new Row(Theme.Gap.Large * 2f, MenuStyle.CardPadding, align: Align.Start, on: Widget.Card("Profile card", CardWidth))
        {
            new Column(Theme.Gap.Medium, align: Align.Center) { manager.DP, manager.UserName1Txt },
            new Column(Theme.Gap.Large) { tabs.Buttons, tabs.Pages }.Grow(),
        }.Pin(ScreenParts.Body(screen), Anchor.Center, new Edges(Top: 60f));
        // Runs last, when the strip is assigned and the pages sit in the card, so the screen
        // starts on the Driver page.
        profile.DriverBtn();
        return screen;
    }

    static Text Value() => Widget.Label(string.Empty, Theme.Fonts.Body, 360f);

    static Row Fact(string name, Text value) => new(Theme.Gap.Medium)
    {
        Widget.Label(name, Theme.Fonts.Note, 300f),
        value,
    };
}
