/*
 * Checks what the panel menu does at a first start and at later ones: the counted intro, the
 * default values it stores, the player data form and the coin balance. A test calls Open to watch
 * the intro from its first frame, or OpenPastIntro to go straight to the main menu. Calling either
 * again keeps the stored state and so acts as a restart.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Menus;
using Curbside.Menus.Panels;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Menus.Panels;

[Collection("Engine")]
public sealed class PanelMenuStartTests : IDisposable
{
    readonly PanelMenuHost menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void A_first_start_counts_the_intro_to_100_in_three_seconds_then_brings_the_main_menu_and_the_data_form()
    {
        menu.Open();
        var main = menu.Main;
        Assert.True(main.loadingPanel!.ActiveSelf);
        Assert.False(main.MainMenuPanel!.ActiveSelf);
        Assert.Equal(0, PlayerState.TempCar.Get());
        Assert.Equal(1, PlayerState.CarIndex.Get());
        Assert.Equal(1, PlayerState.SudanColor.Get());
        // Exists checks that the two values were really written, not just handed out as defaults.
        Assert.True(PlayerState.CarIndex.Exists && PlayerState.SudanColor.Exists);
        Assert.Equal(MainManager.StartingCoins, Wallet.Coins.Balance);

        var counts = new List<int>();
        // The condition doubles as a sampler: it records the counter until the loading panel is
        // hidden. The 400 keeps a stuck intro from running without end.
        menu.Host.StepUntil(() =>
        {
            if (!main.loadingPanel.ActiveSelf)
                return true;
            counts.Add(int.Parse(main.loadingfillamount!.Value, CultureInfo.InvariantCulture));
            return false;
        }, 400);
        // A list equal to its sorted self never goes down; repeated numbers are allowed.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal(0, counts[0]);
        // The panel may hide before 100 is sampled, so the last number seen can fall slightly
        // short.
        Assert.InRange(counts[^1], 97, 100);
        Assert.InRange(menu.Host.Runtime.Clock.FrameTime, MainManager.IntroSeconds - 0.05, MainManager.IntroSeconds + 0.1);

        Assert.True(main.MainMenuPanel.ActiveSelf);
        Assert.True(main.GetDataPanel!.ActiveSelf);
        Assert.Equal(0, PlayerState.FirstTime.Get());
        var garage = main.Animations!.GaradgeBar!;
        // The garage bar arrives last. It is still on its way 0.1 seconds before the end and home
        // 0.05 after it.
        menu.Seconds(AnimationManager.MainMenuLength - 0.1f);
        Assert.NotEqual(Vector2.Zero, garage.AnchoredPosition);
        menu.Seconds(0.15f);
        Assert.Equal(Vector2.Zero, garage.AnchoredPosition);
    }

    [Fact]
    public void Skipping_the_form_names_the_player_guest_and_a_restart_neither_asks_again_nor_resets_the_balance()
    {
        menu.OpenPastIntro();
        menu.Click("Skip");
        Assert.False(menu.Main.GetDataPanel!.ActiveSelf);
        Assert.Equal(MainManager.GuestName, PlayerState.UserNameInMainManager.Get());
        // The amount differs from the starting coins, so a reset at the restart would show.
        Wallet.Coins.Set(1234);

        menu.OpenPastIntro();
        Assert.False(menu.Main.GetDataPanel!.ActiveSelf);
        Assert.Equal(MainManager.GuestName, menu.Main.Username!.Value);
        Assert.Equal(1234, Wallet.Coins.Balance);
        Assert.Equal("1234", menu.Main.Coins!.Value);
    }

    /// <summary>
    /// Rows cover no gender chosen, which stores N, an empty name, which becomes Guest, and an age
    /// that is not a number, which is kept as typed.
    /// </summary>
    [Theory]
    [InlineData("Mo", "", false, false, "Mo", "N")]
    [InlineData("", "31", true, false, "Guest", "M")]
    [InlineData("Ada", "x", false, true, "Ada", "F")]
    public void Saving_the_form_stores_the_name_as_typed_the_age_and_the_gender(string name, string age, bool male, bool female, string storedName, string gender)
    {
        menu.OpenPastIntro();
        var main = menu.Main;
        main.nameIF!.Text = name;
        main.ageIF!.Text = age;
        main.maleToggle!.IsOn = male;
        main.femaleToggle!.IsOn = female;
        menu.Click("Save");

        Assert.Equal(storedName, PlayerState.UserNameInMainManager.Get());
        Assert.Equal(storedName, main.Username!.Value);
        Assert.Equal(gender, PlayerState.UserGender.Get());
        Assert.Equal(age, PlayerState.UserAge.Get());
        Assert.False(main.GetDataPanel!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_game_while_the_form_is_open_does_not_offer_it_again()
    {
        menu.OpenPastIntro();
        Assert.True(menu.Main.GetDataPanel!.ActiveSelf);

        // The first-time mark is already cleared while the form is open, so leaving without an
        // answer still counts as asked, and the name falls back to Guest.
        menu.OpenPastIntro();
        Assert.False(menu.Main.GetDataPanel!.ActiveSelf);
        Assert.Equal(MainManager.GuestName, menu.Main.Username!.Value);
    }
}
