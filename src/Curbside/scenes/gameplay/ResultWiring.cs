/*
 * Joins the finished result panels to the components that run the level. Wire is the entry point:
 * it adds a ResultRouter to the manager object, adds a GUIManager only for the screen-stack menu,
 * then lets its helpers hand widgets to the level manager, rank display, timer and animations. The
 * buttons are bound last, once the router and managers they call are at hand. It has to run after
 * ResultPanels.Build, which creates the widgets, and before the manager object wakes, so that its
 * components wake with their fields set.
 */
using Curbside.Content.Levels;
using Curbside.Controls;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.LevelPlay.Results;
using Curbside.Menus;
using Curbside.Menus.Screens;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.State;
using Curbside.Ui;

namespace Curbside.Scenes.Gameplay;

/// <summary>
/// Adds the result rules to the driving scene's manager object: the router of the launching front end, the
/// in-game screens (for the screen-stack menu's levels), the level timer and the rank display, and binds the
/// result panels' buttons and the HUD's pause and menu buttons to them.
/// </summary>
public sealed class ResultWiring(DrivingHud hud, ResultPanels panels, PlayerCar car, GameObject manager)
{
    /// <summary>The level whose layout the scene builds for stored level <paramref name="stored"/>: the screen-stack menu's levels stop at its last lot.</summary>
    public static int LayoutNumber(int stored)
        => FrontEnd.Current == MenuFrontEnd.Screens ? Math.Min(stored, LevelPanelScreen.LevelCount) : stored;

    /// <summary>How fast the buttons that invite a press pulse.</summary>
    const float PulsesPerSecond = 0.8f;

    /// <summary>Wires everything; call before the manager object wakes.</summary>
    public ResultRouter Wire(Level level, ParkingSpotWatch spot, LevelManager run, ControlsManager controls, ModeManager mode, AnimationManager animations, GameObject rig, IReadOnlyList<GameObject> levels, IEnumerable<GameObject> props)
    {
        // The router comes first because both the screens and the button bindings are attached to
        // it.
        var router = manager.AddComponent<ResultRouter>();
        router.run = run;
        router.player = car.Binding;
        // With the other front end no GUIManager is added, and router.screens keeps its default.
        if (FrontEnd.Current == MenuFrontEnd.Screens)
            router.screens = Screens(levels);
        // The parent of each number is its whole readout, which was hidden when built. Each
        // comparison names a different front end, so the two counters, which share one place on
        // the canvas, are never on together.
        panels.TimesFailed.Transform.Parent!.GameObject.SetActive(FrontEnd.Current == MenuFrontEnd.Panels);
        panels.Hits.Transform.Parent!.GameObject.SetActive(FrontEnd.Current == MenuFrontEnd.Screens);

        LevelRun(run, rig);
        Rank();
        Timer(level, mode);
        Animations(animations);
        controls.RandomCarPopUp = panels.RandomCarPopUp;
        // The body is looked up each time the delegate is called, so it follows the car selected
        // at that moment. It gives null while there is no selection manager, current car or
        // template.
        spot.body = () => CarSelectionManager.instance?.Current?.Template?.Body;
        Buttons(router, run, controls);
        foreach (var prop in props)
            CarComponents.OnDisplay(prop);
        foreach (var invite in (ReadOnlySpan<Component>)[panels.ReviveByVideo, panels.RandomCarWatch, panels.WinNext])
            invite.GameObject.AddComponent<ButtonScript>().scalSpeed = PulsesPerSecond;
        return router;
    }

    /// <summary>
    /// This has a side effect beyond building a value: each call adds another GUIManager to the
    /// manager object, so it is called once.
    /// </summary>
    GUIManager Screens(IReadOnlyList<GameObject> levels)
    {
        var screens = manager.AddComponent<GUIManager>();
        screens.GamePlayPanel = hud.DrivingControls;
        screens.GamePuasePanel = panels.GamePuasePanel;
        screens.GameOverPanel = panels.GameOverPanel;
        screens.GameWinpanel = panels.GameWinpanel;
        screens.Fialed = panels.Hits;
        screens.levels = levels;
        screens.winCard = panels.GameWinCard;
        screens.overCard = panels.GameOverCard;
        screens.winCoins = CountingUp(panels.WinCoins);
        return screens;
    }

    /// <summary>A count-up of coins shown in <paramref name="text"/>.</summary>
    static ScoreCounter CountingUp(Text text)
    {
        // The counter sits on the text's own object, so it is switched off along with the panel
        // that the text belongs to.
        var counter = text.GameObject.AddComponent<ScoreCounter>();
        counter.txt = text;
        return counter;
    }

    /// <summary>
    /// The fields differ in what they take. Parts that are only shown or hidden, such as the next
    /// and skip buttons, go in as game objects, while those whose text or fill changes go in as
    /// components.
    /// </summary>
    void LevelRun(LevelManager run, GameObject rig)
    {
        run.LevelFailedPanel = panels.LevelFailedPanel;
        run.LevelPassedPanel = panels.LevelPassedPanel;
        run.revivebuttons = panels.ReviveButtons;
        run.Revivewithcoinsbutton = panels.ReviveWithCoins;
        run.backinpanel = panels.BackInPanel;
        run.breakbutton = hud.Handbrake.GameObject;
        run.randomimage = panels.HoldRing;
        run.countDownText = panels.HoldDigit;
        run.TimesFailedtext = panels.TimesFailed;
        run.Nextbutton = panels.ClearedNext.GameObject;
        run.Skipbutton = panels.ClearedSkip.GameObject;
        run.GetRandomCarButton = panels.ClearedRandomCar.GameObject;
        run.homebutton = panels.ClearedHome.GameObject;
        run.nohitbonuscoinstext = panels.NoHitBonus;
        run.norevicebonuscoinstext = panels.NoReviveBonus;
        // The rig is what follows, and the car's root is what it follows; swapping the two would
        // compile, since both are transforms.
        run.followplayer_transform = rig.Transform;
        run.player_transform = car.Root.Transform;
        // The child is found by its exact name, so renaming it in the rig breaks this link without
        // a compile error.
        run.objectToRotate = rig.Transform.Find("objectToRotate");
        run.ParticleEffects = Confetti(car.Root.Transform);
        run.clearedCoins = CountingUp(panels.ClearedCoins);
    }

    /// <summary>A burst of gold and white flakes thrown up over the car when the level is cleared.</summary>
    static GameObject Confetti(Transform car)
    {
        // The object is created inactive so that it can be set up fully first and throws its
        // flakes only once it is activated.
        var burst = new GameObject("ParticleEffects", active: false);
        burst.Transform.SetParent(car, false);
        burst.Transform.LocalPosition = new System.Numerics.Vector3(0f, 2.2f, 0f);
        // Tilting by -90 degrees about X points the emitter upward, so the 35 degree cone opens
        // above the car.
        burst.Transform.LocalEulerAngles = new System.Numerics.Vector3(-90f, 0f, 0f);
        var flakes = burst.AddComponent<ParticleSystem>();
        flakes.Loop = false;
        flakes.Duration = 2.5f;
        // With no steady emission and no loop, all 160 flakes come from the one burst. They live
        // 2.4 seconds, so they are gone just before the 2.5 second run ends.
        flakes.EmissionRate = 0f;
        flakes.BurstCount = 160;
        flakes.StartSpeed = 7f;
        flakes.StartLifetime = 2.4f;
        flakes.StartSize = 0.14f;
        flakes.StartColor = Theme.Colors.Gold;
        flakes.StartColorAlternate = Theme.Colors.Text;
        flakes.ShapeAngle = 35f;
        flakes.GravityModifier = 0.6f;
        return burst;
    }

    /// <summary>
    /// The notice goes in twice, as the object to show and as the text to write, so the words can
    /// change without touching its visibility.
    /// </summary>
    void Rank()
    {
        var rank = manager.AddComponent<RankShower>();
        rank.currentRank = panels.CurrentRank;
        rank.nextRank = panels.NextRank;
        rank.rankfillbar = panels.RankBar;
        rank.RewardPopUpPanel = panels.RankNotice;
        rank.RewardPopupsaying = panels.RankNoticeText;
    }

    /// <summary>
    /// The timer lives on its own inactive object and not on the manager. ModeManager receives that
    /// object and can switch the timer on, by which time the fields below are filled.
    /// </summary>
    void Timer(Level level, ModeManager mode)
    {
        var holder = new GameObject("TimerMode", active: false);
        var timer = holder.AddComponent<TimerMode>();
        // TimerMode takes one limit per level, but only the level being played is known here, so
        // the other entries stay 0. For stored level 7, its limit goes to index 6.
        var limits = new float[LevelModes.LevelTotal];
        var number = PlayerState.CurrentLevel.Get();
        // Stored levels count from 1. A number outside 1 to LevelTotal leaves the table all zeros
        // and does not index past its ends; a level without a time limit also gives 0.
        if (number >= 1 && number <= limits.Length)
            limits[number - 1] = level.TimeLimit ?? 0f;
        timer.TimeToComplete = limits;
        timer.timerImage = panels.TimerBar;
        timer.Timer = panels.TimerClock;
        mode.TimerMode = holder;
        mode.TimerClock = panels.TimerClock;
        // The level manager holds this same group, so either of them can hide the revives and the
        // other sees the change.
        mode.revivebuttons = panels.ReviveButtons;
    }

    /// <summary>
    /// The names mislead here: LevelPassedPanel and LevelFailedPanel are the cards in this class,
    /// but the dimmed backdrops in LevelManager. Passing the backdrop would scale the whole screen.
    /// </summary>
    void Animations(AnimationManager animations)
    {
        animations.RandomCarPopPanel = panels.RandomCarCard;
        animations.LevelPassedPanel = panels.LevelPassedCard;
        animations.LevelPassedBG = panels.LevelPassedBG;
        animations.starsLevelClear1 = panels.ClearStars[0];
        animations.starsLevelClear2 = panels.ClearStars[1];
        animations.starsLevelClear3 = panels.ClearStars[2];
        animations.Grey1 = panels.PayoutLines[0];
        animations.Grey2 = panels.PayoutLines[1];
        animations.Grey3 = panels.PayoutLines[2];
        // These are the buttons themselves and not their slots, so growing them from 0 leaves the
        // row's arrangement alone.
        animations.NextButtonlevelclear = panels.ClearedNext.Rect();
        animations.getrandomcarbutton = panels.ClearedRandomCar.Rect();
        animations.LevelFailedPanel = panels.LevelFailedCard;
        animations.LevelFailedBG = panels.LevelFailedBG;
    }

    /// <summary>
    /// Handlers are added and never removed here, so wiring the same panels twice would run each
    /// action twice per click. Moves between levels and menu go to the router, rewards and revives
    /// to the level manager, and the car offer to the controls manager.
    /// </summary>
    void Buttons(ResultRouter router, LevelManager run, ControlsManager controls)
    {
        hud.PauseButton.Clicked += router.Pause;
        hud.ResumeButton.Clicked += router.Resume;
        hud.HomeButton.Clicked += router.Home;

        panels.ClearedNext.Clicked += router.Next;
        panels.ClearedRetry.Clicked += router.Retry;
        panels.ClearedSkip.Clicked += router.Skip;
        panels.ClearedHome.Clicked += router.Home;
        // This goes straight to the level manager and not through the router, unlike the plain
        // next button beside it.
        panels.ClearedDouble.Clicked += run.Get2TimesReward;
        panels.ClearedRandomCar.Clicked += controls.ShowGetRandomCarPopUp;
        panels.ReviveWithCoins.Clicked += run.ReviveWithCoins;
        panels.ReviveByVideo.Clicked += run.Revivebtn;
        panels.FailedRetry.Clicked += router.Retry;
        panels.FailedSkip.Clicked += router.Skip;
        panels.FailedHome.Clicked += router.Home;
        panels.RandomCarWatch.Clicked += controls.GetRandomCar_BTN;
        panels.RandomCarClose.Clicked += controls.CloseGetRandomCarPopUp;

        panels.WinNext.Clicked += router.Next;
        panels.WinRetry.Clicked += router.Retry;
        panels.WinHome.Clicked += router.Home;
        panels.OverRetry.Clicked += router.Retry;
        panels.OverSkip.Clicked += router.Skip;
        panels.OverHome.Clicked += router.Home;
        panels.PauseResume.Clicked += router.Resume;
        panels.PauseHome.Clicked += router.Home;

        // DeviceControls must already be on the manager when this runs, or the two buttons are
        // left out. The list is replaced by a new one that keeps the earlier entries in front.
        if (manager.GetComponent<DeviceControls>() is { } devices)
            devices.backButtons = [.. devices.backButtons, panels.PauseResume, panels.RandomCarClose];
    }
}
