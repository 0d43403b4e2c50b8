/*
 * Runs the real menu scene headless through ScreenMenuRun to check sign-up, the profile, volume
 * settings, the daily reward and the smaller main-screen buttons. A test usually starts from
 * SignUp, where the store is empty and the sign-up screen comes up, or from SignedUp, where First
 * is already 1. It then calls the screen controllers as the buttons would and compares PlayerState
 * with what the widgets show. Values the menu reads on opening must be stored after the run is
 * constructed and before OpenMenu, unless they are put in a preference store handed to the run.
 */
using System.Globalization;
using Curbside.Garage;
using Curbside.Garage.Avatars;
using Curbside.Menus.Screens;
using Curbside.Platform.Audio;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Storage;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Menus;

/// <summary>
/// The tests share static singletons, PlayerState and the application data folder, so xUnit must
/// not run them in parallel with other Engine classes.
/// </summary>
[Collection("Engine")]
public sealed class ProfileAndSettingsTests
{
    /// <summary>
    /// Control characters are dropped before the cut, so the bell and newline cost no length. The
    /// limit counts UTF-16 units: fifteen letters and a car emoji make 17, and cutting at 16 would
    /// split the surrogate pair, so the whole emoji goes and 15 remain.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("", "")]
    [InlineData("A\u0007da\n", "Ada")]
    [InlineData("Maximiliana Rosalind", "Maximiliana Rosa")]
    [InlineData("Zoë 🚗", "Zoë 🚗")]
    [InlineData("AbcdefghijklmnO🚗", "AbcdefghijklmnO")]
    public void Names_are_kept_printable_and_at_most_sixteen_characters(string typed, string stored)
    {
        using var run = SignUp();
        PlayerSIgnup.Instance!.UserName(typed);

        Assert.Equal(stored, PlayerState.UserNameInMenuManager.Get());
    }

    /// <summary>
    /// Non-digits are removed and the first three digits kept, so "-5" loses its sign and "1234"
    /// becomes "123". An empty entry is stored as empty, not as zero.
    /// </summary>
    [Theory]
    [InlineData("34", "34")]
    [InlineData("3x4", "34")]
    [InlineData("1234", "123")]
    [InlineData("-5", "5")]
    [InlineData("", "")]
    public void Ages_keep_up_to_three_digits(string typed, string stored)
    {
        using var run = SignUp();
        PlayerSIgnup.Instance!.Age(typed);

        Assert.Equal(stored, PlayerState.Age.Get());
    }

    [Fact]
    public void Typing_into_the_sign_up_stores_each_field_at_once_and_the_age_field_keeps_digits_only()
    {
        using var run = SignUp();
        var fields = new List<InputField>();
        GameObject.FindObjectsOfType(fields);
        var name = fields.Single(f => f.Name == "Name");
        var age = fields.Single(f => f.Name == "Age");
        // Setting Text alone must reach the store, with no confirm step or frame in between. The
        // age is also filtered in the field itself, so what the player sees matches the stored
        // "42".
        name.Text = "Grace";
        age.Text = "4a2";

        Assert.Equal("Grace", PlayerState.UserNameInMenuManager.Get());
        Assert.Equal("42", PlayerState.Age.Get());
        Assert.Equal("42", age.Text);
    }

    [Fact]
    public void Escape_that_ends_a_field_edit_does_not_also_go_back()
    {
        using var run = SignUp();
        var fields = new List<InputField>();
        GameObject.FindObjectsOfType(fields);
        var name = fields.Single(f => f.Name == "Name");
        name.Focus();
        // The first Escape only takes focus from the field. The null-screen warning serves as the
        // trace of a back request, because sign-up is the only screen and going back from it
        // leaves it shown; so it must be absent now and present after the second press.
        run.Press(Key.Escape);

        Assert.False(name.IsFocused);
        Assert.DoesNotContain(MenuSystem.NullScreenWarning, run.Warnings);
        run.Press(Key.Escape);
        Assert.Contains(MenuSystem.NullScreenWarning, run.Warnings);
        Assert.Equal(ScreenNames.PlayerSetup, run.Current);
    }

    [Fact]
    public void The_gender_toggles_switch_the_avatar_sets_and_the_choice_is_stored_with_its_set()
    {
        using var run = SignUp();
        var signup = PlayerSIgnup.Instance!;
        Assert.False(signup.MalePanel!.ActiveSelf);
        Assert.True(signup.FemalePanel!.ActiveSelf);

        // Setting one toggle must clear the other and swap both panels, since an avatar number has
        // meaning only within the set on show.
        signup.MaleToggle!.IsOn = true;
        Assert.True(signup.MalePanel.ActiveSelf);
        Assert.False(signup.FemalePanel.ActiveSelf);
        Assert.False(signup.FemaleToggle!.IsOn);

        signup.SelectAvatar(3);
        run.Manager.NextStats();
        Assert.Equal(1, PlayerState.Male.Get());
        Assert.Equal(3, PlayerState.Avatar.Get());
        // Index 3 is looked up in the male set, which shows that gender and avatar were applied as
        // a pair.
        Assert.Equal(AvatarSets.Male[3], run.Manager.DP!.Look);
        Assert.Equal("Male", run.Manager.GenderTxt!.Value);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void An_avatar_outside_its_set_shows_the_first_picture_and_is_logged(int avatar)
    {
        using var run = new ScreenMenuRun();
        // First skips the sign-up, so the avatar number goes straight from the store to the
        // profile. No gender is stored, which selects the female set and its picture 0 as the
        // fallback.
        PlayerState.First.Set(1);
        PlayerState.Avatar.Set(avatar);
        run.OpenMenu();

        Assert.Equal(AvatarSets.Female[0], run.Manager.DP!.Look);
        Assert.Contains(run.Warnings, w => w.Contains("Avatar", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_name_that_is_too_long_is_shown_cut()
    {
        using var run = new ScreenMenuRun();
        PlayerState.First.Set(1);
        // Writing to the store directly bypasses the sign-up's own filter, so the cut seen here is
        // made when the name is shown. "A name far longe" is exactly 16 characters, and the tab
        // lies beyond it.
        PlayerState.UserNameInMenuManager.Set("A name far longer than sixteen\tcharacters");
        run.OpenMenu();

        Assert.Equal("A name far longe", run.Manager.UserNameTxt!.Value);
    }

    [Fact]
    public void The_profile_tabs_colour_the_selected_one_white_with_a_black_label()
    {
        using var run = SignUp();
        var profile = Playerprofile.Instance!;
        profile.DailyTaskBtn();
        // Selecting the same tab twice must leave it selected rather than toggle it off.
        profile.DailyTaskBtn();

        var tabs = profile.Tabs!;
        Assert.Equal(1, tabs.Selected);
        var buttons = run.Screens.GetScreen(ScreenNames.PlayerProfile).GameObject;
        var faces = new List<Button>();
        // Inactive objects are included because this run is still on the sign-up screen and never
        // opens the profile.
        buttons.GetComponentsInChildren(faces, includeInactive: true);
        // ToDictionary throws on a repeated key, so this also requires each tab name to occur once
        // among the buttons.
        var tabFaces = faces.Where(b => b.Name is "Driver" or "Daily Task" or "Achievements").ToDictionary(b => b.Name, b => (Image)b.TargetGraphic!);
        Assert.Equal(TabStrip.SelectedTint, tabFaces["Daily Task"].Color);
        Assert.Equal(TabStrip.OtherTint, tabFaces["Driver"].Color);
        Assert.Equal(TabStrip.OtherTint, tabFaces["Achievements"].Color);
        Assert.Equal(TabStrip.SelectedLabel, tabFaces["Daily Task"].GetComponentInChildren<Text>(includeInactive: true)!.Color);
        Assert.Equal(TabStrip.OtherLabel, tabFaces["Driver"].GetComponentInChildren<Text>(includeInactive: true)!.Color);
    }

    [Fact]
    public void The_music_slider_sets_the_music_source_and_the_stored_volume_at_once()
    {
        using var run = SignedUp();
        run.Manager.Setting();
        Settings.Instance!.MusicBtn();
        // No frame is stepped before the checks, so the slider's change handler has to update both
        // the store and the audio source itself.
        run.Manager.MusicSlider!.Value = 0.25f;

        Assert.Equal(0.25f, PlayerState.MusicVolume.Get());
        Assert.Equal(0.25f, GameObject.Find(MenuManager.MusicManagerName)!.GetComponent<AudioSource>()!.Volume);
        run.Manager.SoundSLider!.Value = 0.5f;
        Assert.Equal(0.5f, PlayerState.SoundVolume.Get());
        Assert.Equal(0.5f, GameObject.Find(MenuManager.SoundManagerName)!.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void Without_a_music_source_the_volume_is_still_stored_and_the_gap_logged_once()
    {
        using var run = SignedUp();
        GameObject.Destroy(GameObject.Find(MenuManager.MusicManagerName));
        // The frame lets the destruction take effect before the sliders look for the source.
        run.Frames(1);
        run.Manager.MusicSlider!.Value = 0.3f;
        // Two changes without a source must give one warning, while the later value, 0.6, still
        // replaces 0.3 in the store.
        run.Manager.MusicSlider.Value = 0.6f;

        Assert.Equal(0.6f, PlayerState.MusicVolume.Get());
        Assert.Single(run.Warnings, w => w.Contains(MenuManager.MusicManagerName, StringComparison.Ordinal));
    }

    [Fact]
    public void The_daily_reward_pays_once_shows_its_message_and_stays_closed_after_a_restart_within_a_day()
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetInt(PrefKeys.First, 1);
        // ScreenMenuRun sets Skip only on a store it creates itself, so a store passed in needs it
        // here to keep the update prompt away.
        preferences.SetInt(PrefKeys.Skip, 1);
        using (var run = new ScreenMenuRun(preferences: preferences).OpenMenu())
        {
            Assert.True(RewardManager.Instance!.Reward!.IsDue);
            Assert.True(RewardDotShown(run));
            run.Manager.ProfileBtn();
            Playerprofile.Instance!.DailyTaskBtn();
            run.Frames(1);
            var claim = ClaimButton(run);
            Assert.True(claim.Interactable);

            claim.Click();
            // The amount is not fixed, so it is read back once, checked against its range and then
            // used for the exact message and the later comparisons.
            var paid = PlayerState.Cash.Get();
            Assert.InRange(paid, DailyReward.MinAmount, DailyReward.MaxAmount);
            Assert.Equal($"Congratulation you got {paid.ToString(CultureInfo.InvariantCulture)} Cash", run.Manager.Message!.Value);
            run.Frames(1);
            Assert.False(claim.Interactable);
            run.Manager.BackBtn();
            Assert.False(RewardDotShown(run));
            // Calling Claim directly goes round the disabled button, so the refusal to pay twice
            // must come from the reward itself. Coins staying at 0 shows that the payment goes to
            // Cash only.
            RewardManager.Instance.Claim();
            Assert.Equal(paid, PlayerState.Cash.Get());
            Assert.Equal(0, PlayerState.Coins.Get());
        }

        // The first run is disposed by now; only the preference store carries over, so the closed
        // button must come from stored state.
        using var again = new ScreenMenuRun(preferences: preferences).OpenMenu();
        again.Manager.ProfileBtn();
        Playerprofile.Instance!.DailyTaskBtn();
        again.Frames(1);
        Assert.False(ClaimButton(again).Interactable);
    }

    [Fact]
    public void A_day_after_the_last_claim_the_reward_is_due_again()
    {
        using var run = new ScreenMenuRun();
        PlayerState.First.Set(1);
        var now = DateTime.Now.Ticks;
        // The date is stored as ticks in text. 24.01 hours is 36 seconds past a full day, just
        // enough for the reward to be due although GiveReward still says "false".
        PlayerState.LastRewardDate.Set((now - TimeSpan.FromHours(24.01).Ticks).ToString(CultureInfo.InvariantCulture));
        PlayerState.GiveReward.Set("false");
        run.OpenMenu();

        Assert.True(RewardManager.Instance!.Reward!.IsDue);
        Assert.True(RewardDotShown(run));
    }

    [Fact]
    public void Free_coins_pay_five_hundred_after_the_video_and_the_figure_shows_it_the_next_frame()
    {
        using var run = SignedUp();
        // Adverts are disabled in the default run settings, and the coins are still paid. CashText
        // reads 500 above the coin count, hence 1000 for 500 coins.
        run.Manager.RewardedVideo();
        run.Frames(1);

        Assert.Equal(500, PlayerState.Coins.Get());
        Assert.Equal("500", run.Manager.coins!.Value);
        Assert.Equal("1000", run.Manager.CashText!.Value);
    }

    [Fact]
    public void More_says_coming_soon_and_share_says_so_when_nothing_takes_the_text()
    {
        using var run = SignedUp();
        run.Manager.MoreBtn();
        Assert.Equal(MenuMessages.ComingSoon, run.Manager.Message!.Value);

        run.Manager.Share();
        Assert.Equal(MenuMessages.ShareFailed, run.Manager.Message!.Value);
    }

    [Fact]
    public void The_update_prompt_comes_up_on_the_first_menu_of_a_launch_only_and_back_closes_it()
    {
        using var run = new ScreenMenuRun(updatePrompt: true);
        PlayerState.First.Set(1);
        run.OpenMenu();
        var prompt = run.Manager.UpdatePrompt!;
        Assert.True(prompt.ActiveSelf);

        // Back must be used up by the prompt; otherwise it would open the exit question and Main
        // would no longer be the current screen.
        run.Press(Key.Escape);
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(ScreenNames.Main, run.Current);

        // Same launch, second menu scene: Manager is read again because the rebuilt scene has its
        // own prompt state.
        run.OpenMenu();
        Assert.Null(run.Manager.UpdatePrompt);
    }

    /// <summary>
    /// Steps one frame first so the dot can catch up with the reward's state, then searches
    /// inactive objects too, since the main screen may be hidden. Fails unless the main screen
    /// holds exactly one RewardDot.
    /// </summary>
    static bool RewardDotShown(ScreenMenuRun run)
    {
        run.Frames(1);
        var dots = new List<RewardDot>();
        run.Screens.GetScreen(ScreenNames.Main).GameObject.GetComponentsInChildren(dots, includeInactive: true);
        return Assert.Single(dots).Dot!.ActiveSelf;
    }

    static Button ClaimButton(ScreenMenuRun run)
    {
        var buttons = new List<Button>();
        run.Screens.GetScreen(ScreenNames.PlayerProfile).GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(b => b.Name == "Claim");
    }

    static ScreenMenuRun SignUp() => new ScreenMenuRun().OpenMenu();

    /// <summary>
    /// First is written between construction and OpenMenu: the run has to supply the store, and the
    /// menu decides on sign-up as it opens.
    /// </summary>
    static ScreenMenuRun SignedUp()
    {
        var run = new ScreenMenuRun();
        PlayerState.First.Set(1);
        return run.OpenMenu();
    }
}
