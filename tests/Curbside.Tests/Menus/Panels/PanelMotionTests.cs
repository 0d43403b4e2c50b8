/*
 * Samples AnimationManager's panel motions at chosen times, in an empty scene stepped in small
 * frames. A test places elements away from home or at zero scale, assigns them to the manager's
 * fields, starts a motion and moves time on with At. The time At returns goes into the next call,
 * so sample times count from the start of the motion, and a new motion begins again at 0. Home and
 * Waiting tell an element that has arrived from one that has not set off. Parts a test does not
 * look at stay unset, and the motions have to run without them.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Menus;
using Curbside.Platform.Audio;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;

namespace Curbside.Tests.Menus.Panels;

/// <summary>The panel motions sampled at the times of their timelines, on elements placed away from home as a scene places them.</summary>
[Collection("Engine")]
public sealed class PanelMotionTests : IDisposable
{
    /// <summary>
    /// The normal frame length. At shortens it for its last frame and then puts it back.
    /// </summary>
    const float Step = 0.01f;
    /// <summary>
    /// Home is the zero position, so this is 500 units away along Y, far enough to tell waiting,
    /// moving and arrived apart.
    /// </summary>
    static readonly Vector2 Away = new(0f, 500f);

    readonly HeadlessHost host = new(new SceneList().Add("panels", _ => { }), Step);
    readonly AnimationManager anim;
    readonly GameObject panel;

    public PanelMotionTests()
    {
        // The scene is loaded before the objects are made, so they are created in it. The single
        // frame afterwards lets the manager start before a motion is asked of it.
        host.Load("panels");
        anim = new GameObject("Animations").AddComponent<AnimationManager>();
        panel = new GameObject("Panel");
        host.StepFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A scale of 0 is for elements that grow into view. Z stays 1 because the tests look at the
    /// scale in the plane.
    /// </summary>
    static RectTransform Element(string name, Vector2 at, float scale = 1f)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        return rect;
    }

    static Image Backdrop(float alpha)
    {
        var image = new GameObject("Backdrop").AddComponent<Image>();
        image.Alpha = alpha;
        return image;
    }

    /// <summary>Runs the engine to a hair past <paramref name="seconds"/> after the motion started (<paramref name="now"/> is how far it has run).</summary>
    float At(float seconds, float now)
    {
        // From 0, At(0.15) has 0.1501 seconds to run: about fifteen full frames and a tiny last
        // one. The extra 0.0001 puts the sample after the moment being tested, despite rounding.
        var left = seconds + 1e-4f - now;
        while (left > 0f)
        {
            // Cutting the last frame to what is left stops the engine at the sample time; a full
            // frame could overshoot by almost 0.01 and miss a narrow window.
            host.FrameTime = MathF.Min(Step, left);
            host.StepFrames(1);
            left -= host.FrameTime;
        }
        host.FrameTime = Step;
        return seconds + 1e-4f;
    }

    /// <summary>
    /// The small tolerance absorbs rounding in the final position.
    /// </summary>
    static bool Home(RectTransform rect) => rect.AnchoredPosition.Length() < 0.01f;

    /// <summary>Whether <paramref name="rect"/> has not started moving from where the scene put it.</summary>
    static bool Waiting(RectTransform rect) => Vector2.Distance(rect.AnchoredPosition, Away) < 1f;

    [Fact]
    public void The_main_menu_comes_in_piece_by_piece_and_is_done_at_2_9_seconds_and_closing_it_does_nothing()
    {
        // Keyed by name so that the check at the end can say which part did not get home.
        var parts = new[] { "UpBar", "ExitButton", "GuestButton", "RanksBar", "DownBar", "MoreButton", "SettingsButton", "ShareButton", "RateUsButton", "GetFreeCoinsButton", "GaradgeBar" }
            .ToDictionary(n => n, n => Element(n, Away));
        (anim.UpBar, anim.ExitButton, anim.GuestButton, anim.RanksBar, anim.DownBar) = (parts["UpBar"], parts["ExitButton"], parts["GuestButton"], parts["RanksBar"], parts["DownBar"]);
        (anim.MoreButton, anim.SettingsButton, anim.ShareButton, anim.RateUsButton) = (parts["MoreButton"], parts["SettingsButton"], parts["ShareButton"], parts["RateUsButton"]);
        anim.GetFreeCoinsButton = parts["GetFreeCoinsButton"];
        // This button grows as well as slides, so it starts with no size.
        anim.GetFreeCoinsButton.LocalScale = Vector3.Zero;
        anim.GaradgeBar = parts["GaradgeBar"];
        panel.SetActive(false);

        // Closing must leave the hidden panel as it is, and the opening after it must show it.
        anim.MainMenuAnimation(false, panel);
        Assert.False(panel.ActiveSelf);
        anim.MainMenuAnimation(true, panel);
        Assert.True(panel.ActiveSelf);

        // Halfway through its 0.3 seconds the top bar is between its ends, and the exit button has
        // not set off: the pieces take turns.
        var now = At(0.15f, 0f);
        Assert.InRange(anim.UpBar.AnchoredPosition.Y, 1f, 499f);
        Assert.True(Waiting(anim.ExitButton));
        now = At(0.3f, now);
        Assert.True(Home(anim.UpBar));
        now = At(1.8f, now);
        // These two travel together, and the share button waits for them.
        Assert.True(Home(anim.MoreButton) && Home(anim.SettingsButton));
        Assert.True(Waiting(anim.ShareButton));
        now = At(2.6f, now);
        Assert.True(Home(anim.GetFreeCoinsButton));
        Assert.Equal(1f, anim.GetFreeCoinsButton.LocalScale.X, 3);
        // The garage bar has the last stretch to itself. It is waiting at 2.6, still moving at
        // 2.85 and home at 2.9.
        Assert.True(Waiting(anim.GaradgeBar));
        now = At(2.85f, now);
        Assert.False(Home(anim.GaradgeBar));
        At(2.9f, now);
        Assert.All(parts.Values, p => Assert.True(Home(p), p.Name));
    }

    [Fact]
    public void The_modes_slide_in_0_35_seconds_apart_and_closing_hides_the_panel_at_one_second()
    {
        // Listed in order of arrival, because the loop below takes the position in the array as
        // the turn.
        var names = new[] { "TimerMode", "ChallengeModeMode", "NightMode", "ClassicMode", "MissionsMode" };
        var modes = names.Select(n => Element(n, Away)).ToArray();
        (anim.TimerMode, anim.ChallengeModeMode, anim.NightMode, anim.ClassicMode, anim.MissionsMode) = (modes[0], modes[1], modes[2], modes[3], modes[4]);

        anim.ModesPanelAnimation(true, panel);
        var now = 0f;
        for (var i = 0; i < modes.Length; i++)
        {
            // Turn i ends at 0.35 × (i + 1), so the tiles arrive at 0.35, 0.7, 1.05, 1.4 and 1.75.
            // Just after each arrival the next tile must still be waiting.
            now = At(0.35f * (i + 1), now);
            Assert.True(Home(modes[i]), names[i]);
            if (i + 1 < modes.Length)
                Assert.True(Waiting(modes[i + 1]));
        }

        anim.ModesPanelAnimation(false, panel);
        now = At(0.49f, 0f);
        // Closing has two halves: the other four tiles leave by 0.5, and the missions tile stays
        // until then and leaves in the second half.
        Assert.True(Home(anim.MissionsMode));
        now = At(0.5f, now);
        Assert.Equal(new Vector2(-1200f, 0f), anim.ClassicMode.AnchoredPosition);
        Assert.Equal(new Vector2(2000f, 0f), anim.TimerMode.AnchoredPosition);
        Assert.Equal(new Vector2(0f, -2000f), anim.NightMode.AnchoredPosition);
        // The samples at 0.99 and 1.01 enclose the hide at one second.
        now = At(0.99f, now);
        Assert.True(panel.ActiveSelf);
        At(1.01f, now);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector2(0f, -2000f), anim.MissionsMode.AnchoredPosition);
    }

    [Fact]
    public void Closing_the_levels_shrinks_the_chapters_after_the_tiles_left_then_opens_the_modes_again()
    {
        anim.Chapters = Element("Chapters", Vector2.Zero, 0f);
        anim.GameAd1 = Element("GameAd1", Away);
        // Placed where closing the modes leaves this tile, with the modes panel hidden, as it
        // would be while the levels are open.
        anim.ClassicMode = Element("ClassicMode", new Vector2(-1200f, 0f));
        var modes = new GameObject("Modes", active: false);
        anim.ModesPanelObject = modes;

        anim.LevelsPanelAnimation(true, panel);
        // The chapters grow during the first half second, and the advert tile slides in during the
        // second.
        var now = At(0.5f, 0f);
        Assert.True(anim.Chapters.LocalScale.X > 0.99f);
        Assert.True(Waiting(anim.GameAd1));
        At(1f, now);
        Assert.True(Home(anim.GameAd1));

        anim.LevelsPanelAnimation(false, panel);
        // Closing runs in the opposite order: the advert tile is gone by 0.5 while the chapters
        // still have their full size, and they shrink after that.
        now = At(0.5f, 0f);
        Assert.Equal(new Vector2(2000f, 0f), anim.GameAd1.AnchoredPosition);
        Assert.Equal(1f, anim.Chapters.LocalScale.X, 3);
        now = At(0.99f, now);
        Assert.True(panel.ActiveSelf);
        Assert.False(modes.ActiveSelf);
        now = At(1.01f, now);
        Assert.False(panel.ActiveSelf);
        Assert.True(modes.ActiveSelf);
        Assert.Equal(0f, anim.Chapters.LocalScale.X, 3);
        // The modes start opening at 1.0 and this tile has the fourth turn, so it arrives at 1.0 +
        // 4 × 0.35 = 2.4 and is still moving at 2.3.
        now = At(2.3f, now);
        Assert.False(Home(anim.ClassicMode));
        At(2.4f, now);
        Assert.True(Home(anim.ClassicMode));
    }

    [Fact]
    public void A_pop_up_closing_and_opened_again_before_its_hide_stays_open()
    {
        var card = Element("PopUpPanel", new Vector2(0f, 2000f), 0f);
        anim.PopUpPanel = card;
        anim.PopUpPanelAnimation(true, panel);
        var now = At(0.5f, 0f);
        Assert.True(Home(card));
        Assert.Equal(1f, card.LocalScale.X, 3);

        anim.PopUpPanelAnimation(false, panel);
        // The samples at 0.34 and 0.36 enclose the hide at 0.35, after which the card is back at
        // its starting place.
        now = At(0.34f, 0f);
        Assert.True(panel.ActiveSelf);
        At(0.36f, now);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector2(0f, 2000f), card.AnchoredPosition);

        anim.PopUpPanelAnimation(true, panel);
        At(0.1f, 0f);
        anim.PopUpPanelAnimation(false, panel);
        // The pop-up is opened again 0.2 seconds into closing, before the hide due at 0.35. If
        // that hide were still pending, it would strike 0.15 seconds after the reopening, well
        // within the 0.8 waited below.
        now = At(0.2f, 0f);
        anim.PopUpPanelAnimation(true, panel);
        At(0.8f, 0f);
        Assert.True(panel.ActiveSelf);
        Assert.True(Home(card));
        Assert.Equal(1f, card.LocalScale.X, 3);
    }

    [Fact]
    public void Rate_us_fades_its_backdrop_past_opaque_then_grows_its_stars_and_the_ranks_card_opens_larger_than_its_size()
    {
        (anim.RateUsPanelBG, anim.RateUsPanel, anim.Stars) = (Backdrop(0f), Element("RateUsPanel", Vector2.Zero, 0f), Element("Stars", Vector2.Zero, 0f));
        (anim.RanksPanelBG, anim.RanksPanel) = (Backdrop(0f), Element("RanksPanel", Vector2.Zero, 0f));
        var ranks = new GameObject("Ranks", active: false);

        // The two motions use separate objects and start together, so one run of the clock samples
        // both.
        anim.RateUsPanelAnimation(true, panel);
        anim.RanksPanelAnimation(true, ranks);
        var now = At(0.5f, 0f);
        Assert.Equal(AnimationManager.FadeInAlpha, anim.RateUsPanelBG.Alpha, 3);
        Assert.Equal(1f, anim.RateUsPanel.LocalScale.X, 3);
        // The stars start once the card is open: no size at 0.5, full size at 1.
        Assert.Equal(0f, anim.Stars.LocalScale.X, 3);
        Assert.Equal(AnimationManager.RanksPanelScale, anim.RanksPanel.LocalScale.X, 3);
        Assert.Equal(1f, anim.RanksPanelBG.Alpha, 3);
        At(1f, now);
        Assert.Equal(1f, anim.Stars.LocalScale.X, 3);

        anim.RateUsPanelAnimation(false, panel);
        anim.RanksPanelAnimation(false, ranks);
        // The ranks panel hides after half a second. The rating panel has already lost its
        // backdrop by then but stays active until one second.
        now = At(0.51f, 0f);
        Assert.False(ranks.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, anim.RateUsPanelBG.Alpha, 3);
        At(1.01f, now);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, anim.Stars.LocalScale.X, 3);
    }

    [Fact]
    public void The_garage_brings_its_arrows_after_its_swatches_and_sends_the_previous_arrow_left_when_it_closes()
    {
        (anim.ColorsPanel, anim.NextButton, anim.PreviousButton, anim.GetFreeCoinsButtonGaradge) =
            (Element("ColorsPanel", Away), Element("NextButton", Away), Element("PreviousButton", Away), Element("Free", Away));
        anim.GaradgePanelAnimation(true, panel);
        // Three turns of half a second: swatches by 0.5, both arrows by 1 and the free coins
        // button by 1.5.
        var now = At(0.5f, 0f);
        Assert.True(Home(anim.ColorsPanel));
        Assert.True(Waiting(anim.NextButton));
        now = At(1f, now);
        Assert.True(Home(anim.NextButton) && Home(anim.PreviousButton));
        At(1.5f, now);
        Assert.True(Home(anim.GetFreeCoinsButtonGaradge));

        anim.GaradgePanelAnimation(false, panel);
        // Closing takes 0.5 seconds in all, against 1.5 for opening, and the arrows leave to
        // opposite sides.
        At(0.51f, 0f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector2(-2000f, 0f), anim.PreviousButton.AnchoredPosition);
        Assert.Equal(new Vector2(2000f, 0f), anim.NextButton.AnchoredPosition);
    }

    [Fact]
    public void The_level_won_panel_sparkles_three_times_half_a_second_apart_and_ends_at_3_25_seconds()
    {
        var recorder = AudioRecorder.Attach(host.Runtime);
        // The sparkles are played through a SoundManager, so one is set up with a speaker and the
        // clip, and given a frame to start before the motion.
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        sound.speaker = sound.GameObject.AddComponent<AudioSource>();
        sound.sparkleSound = GameClips.Sparkle;
        host.StepFrames(1);
        (anim.LevelPassedPanel, anim.LevelPassedBG) = (Element("LevelPassedPanel", Vector2.Zero), Backdrop(1f));
        (anim.starsLevelClear1, anim.starsLevelClear2, anim.starsLevelClear3) = (Element("Star1", Vector2.Zero, 0f), Element("Star2", Vector2.Zero, 0f), Element("Star3", Vector2.Zero, 0f));
        (anim.Grey1, anim.Grey3) = (Element("Grey1", Away), Element("Grey3", Away));
        (anim.NextButtonlevelclear, anim.getrandomcarbutton) = (Element("Next", Vector2.Zero, 0f), Element("Random", Vector2.Zero, 0f));

        anim.FinishlevelAnimation(true, panel);
        // The card and backdrop were made full size and opaque on purpose. The call itself has to
        // reset them before any frame runs, or the finished panel would flash up first.
        Assert.Equal(0f, anim.LevelPassedPanel.LocalScale.X);
        Assert.Equal(0f, anim.LevelPassedBG.Alpha);
        // Sparkles fall at 0.5, 1 and 1.5 seconds. The count is therefore 0 at 0.49, 1 at 0.51 and
        // 3 at 1.51.
        var now = At(0.49f, 0f);
        Assert.Equal(0, recorder.CountPlays(GameClips.Sparkle.Name));
        now = At(0.51f, now);
        Assert.Equal(1, recorder.CountPlays(GameClips.Sparkle.Name));
        Assert.Equal(1f, anim.starsLevelClear1.LocalScale.X, 3);
        now = At(1.51f, now);
        Assert.Equal(3, recorder.CountPlays(GameClips.Sparkle.Name));
        Assert.Equal(1f, anim.starsLevelClear3.LocalScale.X, 3);
        now = At(1.75f, now);
        // The grey pieces come after the stars, and the third one has not yet left its place when
        // the first is home.
        Assert.True(Home(anim.Grey1));
        Assert.True(Waiting(anim.Grey3));
        now = At(3.2f, now);
        // The next button is still growing at 3.2 and reaches its final scale at 3.25, where the
        // timeline ends.
        Assert.NotEqual(AnimationManager.NextButtonScale, anim.NextButtonlevelclear.LocalScale.X, 3);
        At(3.25f, now);
        Assert.Equal(AnimationManager.NextButtonScale, anim.NextButtonlevelclear.LocalScale.X, 3);
        Assert.Equal(1f, anim.getrandomcarbutton.LocalScale.X, 3);
        Assert.Equal(AnimationManager.FadeInAlpha, anim.LevelPassedBG.Alpha, 3);
        // Counted again at the end to show that the rest of the timeline adds no fourth sparkle.
        Assert.Equal(3, recorder.CountPlays(GameClips.Sparkle.Name));
    }

    [Fact]
    public void The_level_failed_panel_pops_up_and_on_a_revive_shrinks_away_and_hides()
    {
        (anim.LevelFailedPanel, anim.LevelFailedBG) = (Element("LevelFailedPanel", Vector2.Zero), Backdrop(1f));
        anim.FailedlevelAnimation(true, panel);
        // The durations are read from the component, so the test follows them if they are changed.
        var now = At(anim.popuptime, 0f);
        Assert.Equal(1f, anim.LevelFailedPanel.LocalScale.X, 3);
        Assert.Equal(AnimationManager.FadeInAlpha, anim.LevelFailedBG.Alpha, 3);

        anim.FailedlevelAnimation(false, panel);
        // The panel hides when the shrinking ends; the extra 0.01 moves the sample past that
        // moment.
        At(anim.popdowntime + 0.01f, 0f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, anim.LevelFailedPanel.LocalScale.X, 3);
    }
}
