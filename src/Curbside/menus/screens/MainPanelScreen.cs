/*
 * Builds the main screen: a card of buttons at the left, each calling a MenuManager method, and a
 * key hint at the bottom right. It also gives the manager the badge and name line, which
 * UpdatePlayerStats fills from the stored profile, either at start or when the first-run set-up
 * ends.
 */
using Curbside.Garage.Avatars;
using Curbside.Platform.App;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The main screen: the player's badge, Play, the store, settings and profile, and the small buttons below.</summary>
public static class MainPanelScreen
{
    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.Main);
        // The first female picture only holds the place until UpdatePlayerStats shows the stored
        // avatar.
        manager.Badge = AvatarView.Create("Badge", MenuStyle.BadgePicture, AvatarSets.Female[0]);
        manager.UserNameTxt = Widget.Label(string.Empty, Theme.Fonts.Heading with { Color = Theme.Colors.Text }, 360f);
        // Made ahead of the column because the reward dot needs the finished button to attach to.
        var profile = ScreenParts.Button("Profile", MenuStyle.Wide, manager.ProfileBtn);
        RewardDot.AddTo(profile.Rect());

        new Column(Theme.Gap.Large, MenuStyle.CardPadding, on: Widget.Card("Main menu", 600f))
        {
            Widget.Label(Application.ProductName, Theme.Fonts.Display with { Alignment = TextAlignment.MiddleLeft }),
            new Row(Theme.Gap.Medium) { manager.Badge, new Column(2f) { Widget.Label("Driver", Theme.Fonts.Label), manager.UserNameTxt } },
            ScreenParts.Button("PLAY", MenuStyle.Hero, manager.Playbtn),
            ScreenParts.Button("Car Store", MenuStyle.Wide, manager.CarStoreBtn),
            profile,
            ScreenParts.Button("Settings", MenuStyle.Wide, manager.Setting),
            new Row(Theme.Gap.Small)
            {
                ScreenParts.Button("Rate", MenuStyle.Small, manager.Ratebtn),
                ScreenParts.Button("Share", MenuStyle.Small, manager.Share),
                ScreenParts.Button("More", MenuStyle.Small, manager.MoreBtn),
                ScreenParts.Button("Exit", MenuStyle.Small with { Face = Theme.Colors.Danger }, manager.Exitbtn),
            },
        }.Pin(ScreenParts.Body(screen), Anchor.Left, MenuStyle.ScreenMargin);
        // The hint matches the manager's Update: here Escape opens the exit question, and a second
        // press there quits. An open update prompt takes the first press instead.
        Widget.Label("Esc: leave the game", Theme.Fonts.Note with { Alignment = TextAlignment.MiddleRight }, 900f)
            .Pin(ScreenParts.Body(screen), Anchor.BottomRight, MenuStyle.ScreenMargin);
        return screen;
    }
}
