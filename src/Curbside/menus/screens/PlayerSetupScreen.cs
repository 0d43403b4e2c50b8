/*
 * Builds the sign-up card and wires its inputs to a PlayerSIgnup component on the screen's object.
 * Both avatar rows are made up front and handed over as panels; a change of gender calls
 * ActivateAvatar and then lays the avatar column out again. Picking an avatar passes its index
 * within its row, and the name and age fields pass their text as it is typed. Continue goes to the
 * manager's NextStats.
 */
using System.Numerics;
using Curbside.Garage;
using Curbside.Garage.Avatars;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The first-run sign-up: gender, one of four avatars of that gender, name and age, then Continue.</summary>
public static class PlayerSetupScreen
{
    const float CardWidth = 900f;

    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.PlayerSetup);
        ScreenParts.Dim(screen);
        var signup = screen.GameObject.AddComponent<PlayerSIgnup>();

        // The rows come before the toggles because the toggle handlers capture the column that
        // holds them.
        var male = AvatarRow("Male avatars", AvatarSets.Male, signup);
        var female = AvatarRow("Female avatars", AvatarSets.Female, signup);
        signup.MalePanel = male.Rect.GameObject;
        signup.FemalePanel = female.Rect.GameObject;
        var avatars = new Column(0f, name: "Avatar sets") { male, female };

        // Both toggles join one ToggleGroup on this row's object, which ties them together as a
        // single choice; Female starts on.
        var genders = new Row(Theme.Gap.Large, name: "Gender");
        var group = genders.Rect.GameObject.AddComponent<ToggleGroup>();
        signup.MaleToggle = Gender("Male", false, group, signup, avatars);
        signup.FemaleToggle = Gender("Female", true, group, signup, avatars);
        genders.Add(signup.MaleToggle);
        genders.Add(signup.FemaleToggle);

        var name = Widget.Field("Name", "Your name", ProfileText.NameLimit, 520f);
        name.ValueChanged += signup.UserName;
        manager.Watch(name);
        var age = Widget.Field("Age", "Age", ProfileText.AgeLimit, 160f);
        // Only text that ProfileText.Age gives back unchanged reaches signup.Age. Otherwise the
        // cleaned text replaces what is in the field, and the raw text is not passed on.
        age.ValueChanged += typed =>
        {
            var digits = ProfileText.Age(typed);
            if (digits == typed)
                signup.Age(typed);
            else
                age.Text = digits;
        };
        manager.Watch(age);

        new Column(Theme.Gap.Large, MenuStyle.CardPadding, on: Widget.Card("Sign-up card", CardWidth))
        {
            Widget.Label("Welcome, driver", Theme.Fonts.Title),
            Widget.Label("Pick a face and tell us what to call you.", Theme.Fonts.Note),
            genders,
            avatars,
            new Row(Theme.Gap.Medium) { name, age },
            ScreenParts.Button("Continue", MenuStyle.Hero, manager.NextStats).Aligned(Align.End),
        }.Pin(ScreenParts.Body(screen), Anchor.Center);
        // Needs the panels and toggles assigned above. Arranging follows it so that the column is
        // laid out for the avatar sets as they now stand.
        signup.ActivateAvatar();
        avatars.Arrange();
        return screen;
    }

    static Toggle Gender(string label, bool on, ToggleGroup group, PlayerSIgnup signup, Column avatars)
    {
        var toggle = Widget.Toggle(label, on, 220f);
        toggle.Group = group;
        // The new value is ignored: either toggle changing leads to the same refresh, and the
        // layout must follow the change of panels.
        toggle.ValueChanged += _ =>
        {
            signup.ActivateAvatar();
            avatars.Arrange();
        };
        return toggle;
    }

    static Row AvatarRow(string name, IReadOnlyList<AvatarLook> looks, PlayerSIgnup signup)
    {
        var row = new Row(Theme.Gap.Large, name: name);
        // One ring per avatar of this row, filled in the loop and shared by the row's click
        // handlers, so a click can light one ring and put out the others.
        var rings = new Image[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            // The handler needs its own copy, since a for loop's variable is shared by its
            // closures; with i itself, every click would pass looks.Count.
            var index = i;
            var box = UiFactory.Image(looks[i].Name, null, UiSprite.Rectangle, Color.Clear, new Vector2(MenuStyle.AvatarButton));
            rings[i] = UiFactory.Image("Chosen", box, UiSprite.Ring, Theme.Colors.Accent, Vector2.Zero);
            rings[i].Rect().Stretch();
            // The ring lies over the whole button, so it must not catch the pointer meant for the
            // box.
            rings[i].RaycastTarget = false;
            rings[i].GameObject.SetActive(false);
            // At 0.86 of 150 the picture is 129 wide, which leaves about 10 on each side for the
            // ring to show.
            AvatarView.Create("Picture", MenuStyle.AvatarButton * 0.86f, looks[i]).Pin(box, Anchor.Center);
            var button = Widget.Clickable(box);
            button.Clicked += ScreenParts.Click;
            button.Clicked += () =>
            {
                signup.SelectAvatar(index);
                for (var r = 0; r < rings.Length; r++)
                    rings[r].GameObject.SetActive(r == index);
            };
            row.Add(box);
        }
        return row;
    }
}
