/*
 * Covers the panel menu's rating, sharing, sound, volume and control settings, and the order in
 * which Escape closes panels. A recording opener takes the place of the real one before the menu
 * starts, so store links can be read from its list. Tests use buttons, MainManager's methods or
 * the Escape helper, then check the panels and the stored PlayerState values. Opening the menu a
 * second time within a test shows what a stored value does at the next start.
 */
using Curbside.Audio;
using Curbside.Menus.Links;
using Curbside.Menus.Panels;
using Curbside.Platform.App;
using Curbside.Platform.Audio;
using Curbside.Platform.Devices;
using Curbside.Platform.Native;
using Curbside.State;

namespace Curbside.Tests.Menus.Panels;

[Collection("Engine")]
public sealed class MenuSettingsTests : IDisposable
{
    sealed class RecordingOpener : ILinkOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri url) => Opened.Add(url);
    }

    readonly ILinkOpener previousOpener = Application.LinkOpener;
    readonly RecordingOpener opener = new();
    readonly PanelMenuHost menu = new();

    public MenuSettingsTests()
    {
        Application.LinkOpener = opener;
        menu.OpenPastIntro().Click("Skip");
    }

    public void Dispose()
    {
        // The host goes down first, while the recording opener is still in place; the shared
        // opener is restored after it.
        menu.Dispose();
        Application.LinkOpener = previousOpener;
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up. Without the release, the next call
    /// would find the key still held and would not make a new press.
    /// </summary>
    void Escape()
    {
        var input = menu.Host.Runtime.Input;
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        menu.Host.StepFrames(1);
        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        menu.Host.StepFrames(1);
    }

    /// <summary>
    /// Three and four stars sit on either side of the limit: both close the panel, but three opens
    /// no link.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Rating_sends_only_four_or_five_stars_to_the_store_page_and_closes_the_panel(int stars, bool opens)
    {
        var main = menu.Main;
        main.ShowRateUsPanel(true);
        menu.Seconds(1f);
        main.SetStars(stars);
        Assert.Equal(stars, main.starsimg.Count(s => s.GameObject.ActiveSelf));
        menu.Click("Rate");

        Assert.Equal(opens ? [StoreLinks.StorePage] : [], opener.Opened.Select(u => u.AbsoluteUri));
        // Closing takes one second, so 1.05 is just past the hide.
        menu.Seconds(1.05f);
        Assert.False(main.RateUsPanel!.ActiveSelf);
    }

    [Fact]
    public void Confirming_without_touching_the_stars_counts_as_five_and_sharing_hands_over_the_title_and_the_store_page()
    {
        var shared = new List<string>();
        NativeBridge.Of(menu.Host.Runtime).Register(SharePlugin.Create(shared.Add));
        // No star was chosen before this, yet the store page opens, so the untouched rating counts
        // as high enough.
        menu.Main.RateUs();
        menu.Click("Share");

        Assert.Single(opener.Opened);
        Assert.Equal($"{ShareTexts.PanelMenu}\n{StoreLinks.StorePage}", Assert.Single(shared));
    }

    [Fact]
    public void The_switches_flip_music_and_sound_and_leave_a_stored_value_they_do_not_know()
    {
        var main = menu.Main;
        main.ToggleMusic();
        Assert.Equal(0, PlayerState.MenuMusic.Get());
        Assert.False(main.SpeakerMusic!.ActiveSelf);
        Assert.False(main.musicSwitch!.IsOn);
        main.ToggleMusic();
        Assert.Equal(1, PlayerState.MenuMusic.Get());
        Assert.True(main.SpeakerMusic.ActiveSelf);

        main.ToggleSound();
        Assert.Equal(0, PlayerState.MenuSound.Get());
        // The switch flips between 0 and 1. With 5 stored, neither the toggle nor setSound(2) may
        // change it, and the speaker stays off from the earlier toggle.
        PlayerState.MenuSound.Set(5);
        main.ToggleSound();
        main.setSound(2);
        Assert.Equal(5, PlayerState.MenuSound.Get());
        Assert.False(main.SpeakerSound!.ActiveSelf);
    }

    [Fact]
    public void Buttons_click_while_the_sounds_are_on_and_are_quiet_when_they_are_off()
    {
        // Attached after the constructor has clicked Skip, so the count starts at zero.
        var recorder = AudioRecorder.Attach(menu.Host.Runtime);
        menu.Click("Settings");
        Assert.Equal(1, recorder.CountPlays(GameClips.Click.Name));

        // The count stays at one after two more clicks, so the press that turns the sound off is
        // itself silent.
        menu.Click("Sound Switch");
        menu.Click("Done");
        Assert.Equal(1, recorder.CountPlays(GameClips.Click.Name));
        Assert.Equal(0, PlayerState.MenuSound.Get());
    }

    [Fact]
    public void The_volumes_the_driving_scene_plays_at_start_full_and_follow_the_sliders()
    {
        Assert.Equal(1f, PlayerState.MusicVolume.Get());
        Assert.Equal(1f, PlayerState.SoundVolume.Get());
        menu.Main.musicVolume!.Value = 0.25f;
        menu.Main.soundVolume!.Value = 0.5f;
        Assert.Equal(0.25f, PlayerState.MusicVolume.Get());
        Assert.Equal(0.5f, PlayerState.SoundVolume.Get());

        // The slider of the new menu has to start from the stored 0.25 and not from full volume.
        menu.OpenPastIntro();
        Assert.Equal(0.25f, menu.Main.musicVolume!.Value);
    }

    [Fact]
    public void A_control_layout_outside_one_to_three_is_stored_and_moves_no_marker_now_or_at_the_next_start()
    {
        var main = menu.Main;
        main.SetOrientation(2);
        Assert.Equal([false, true, false], new[] { main.currentOrientation1!, main.currentOrientation2!, main.currentOrientation3! }.Select(m => m.ActiveSelf));
        // Layout 7 has no marker, so marker 2 keeps showing until the menu is rebuilt. After that
        // the stored 7 matches none of the three, and no marker is lit.
        main.SetOrientation(7);
        Assert.Equal(7, PlayerState.Orientation.Get());
        Assert.True(main.currentOrientation2!.ActiveSelf);

        menu.OpenPastIntro();
        main = menu.Main;
        Assert.Equal(7, PlayerState.Orientation.Get());
        Assert.Equal([false, false, false], new[] { main.currentOrientation1!, main.currentOrientation2!, main.currentOrientation3! }.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void Escape_closes_the_top_panel_first_then_the_one_below_and_offers_to_quit_on_the_bare_main_menu()
    {
        var main = menu.Main;
        main.ShowGaradgePanel(true);
        // The pop-up opens over the garage, which makes two layers. The first Escape must take the
        // pop-up alone and the second the garage.
        main.CommingSoon();
        menu.Seconds(0.6f);
        Escape();
        // The pop-up hides after 0.35 seconds and the garage after 0.5, so the waits of 0.4 and
        // 0.6 just pass them.
        menu.Seconds(0.4f);
        Assert.False(main.Popup!.ActiveSelf);
        Assert.True(main.GaragePanel!.ActiveSelf);
        Escape();
        menu.Seconds(0.6f);
        Assert.False(main.GaragePanel.ActiveSelf);

        main.ShowModesPanel(true);
        main.ShowModesChapters(1);
        main.ShowLevelsPanel(true);
        menu.Seconds(1.1f);
        Escape();
        menu.Seconds(1.1f);
        Assert.False(main.LevelsPanel!.ActiveSelf);
        Assert.True(main.ModesPanel!.ActiveSelf);
        // Closing the levels starts the modes' opening again, which takes 1.75 seconds. Waiting it
        // out keeps the next Escape from landing in the middle of that motion.
        menu.Seconds(1.8f);
        Escape();
        menu.Seconds(1.1f);
        Assert.False(main.ModesPanel.ActiveSelf);

        main.ShowSettingsPanel(true);
        // Settings closes at once, so no wait is needed. One press must close one layer, which is
        // why the quit panel is still hidden afterwards.
        Escape();
        Assert.False(main.SettingsPanel!.ActiveSelf);
        Assert.False(main.QuitPanel!.ActiveSelf);
        Escape();
        Assert.True(main.QuitPanel.ActiveSelf);
        Escape();
        Assert.False(main.QuitPanel.ActiveSelf);
    }
}
