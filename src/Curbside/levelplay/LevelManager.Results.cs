using System.Collections;
using System.Globalization;
using Curbside.Ads;
using Curbside.Audio;
using Curbside.Garage;
using Curbside.LevelPlay.Results;
using Curbside.Menus;
using Curbside.Platform.Animation;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Scenes;
using Curbside.State;
using Curbside.Ui;

namespace Curbside.LevelPlay;

/// <summary>
/// The level run's results: failures counted toward the failed panel, revives for coins or by a rewarded video, the
/// cleared level's coins, unlock and camera turn, and the moves on to the next level, a skipped level or the menu.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>Failures that end a level outside practice.</summary>
    public const int FailuresToFail = 2;

    /// <summary>Coins a coin revive costs.</summary>
    public const int ReviveCost = 100;

    /// <summary>Coins every cleared level pays.</summary>
    public const int ClearReward = 100;

    /// <summary>Each of the two bonuses a cleared level can add.</summary>
    public const int Bonus = 50;

    /// <summary>Seconds from the failure that ends a level to its panel.</summary>
    public const float FailurePanelDelay = 1.5f;

    /// <summary>Seconds the car is held after a revive before it may drive again.</summary>
    public const float ReviveHold = 2.5f;

    /// <summary>Seconds of the camera's turn to the driver before the cleared panel.</summary>
    public const float ClearTurnSeconds = 3f;

    /// <summary>Seconds from the cleared panel to its advert.</summary>
    public const float ClearAdvertDelay = 2.5f;

    /// <summary>What the player is told when the hold after a revive ends.</summary>
    public const string ReleaseHandbrakeHint = "Let go of the handbrake to drive on";

    /// <summary>Where the camera turns to when the level is cleared, in local Euler degrees.</summary>
    public static readonly System.Numerics.Vector3 ClearedCameraTurn = new(40f, 90f, 0f);

    /// <summary>The car is held because the level was failed.</summary>
    public bool failed;

    /// <summary>The obstacle of the last hit, put back on a revive.</summary>
    public GameObject? hitObject;

    /// <summary>Revives in this level run.</summary>
    public int num;

    /// <summary>The coin revive button, disabled when the player cannot pay.</summary>
    public Button? Revivewithcoinsbutton;

    /// <summary>The hold shown after a revive.</summary>
    public GameObject? backinpanel;

    /// <summary>The handbrake button, hidden during the hold.</summary>
    public GameObject? breakbutton;

    /// <summary>The ring that fills during the hold.</summary>
    public Image? randomimage;

    /// <summary>The hold's digit.</summary>
    public Text? countDownText;

    /// <summary>A fill whose percentage is shown in <see cref="fillamount"/>.</summary>
    public Image? fillbar;

    /// <summary>Shows the percentage of <see cref="fillbar"/>.</summary>
    public Text? fillamount;

    /// <summary>The driver's animation; its "reached" pose plays when the level is cleared.</summary>
    public Animator? driveranimator;

    /// <summary>The camera rig, put under the car when the level is cleared.</summary>
    public Transform? followplayer_transform;

    /// <summary>The car the rig is put under.</summary>
    public Transform? player_transform;

    /// <summary>The part of the rig that turns to the driver.</summary>
    public Transform? objectToRotate;

    /// <summary>Shows the no-hit bonus of a cleared level.</summary>
    public Text? nohitbonuscoinstext;

    /// <summary>Shows the no-revive bonus of a cleared level.</summary>
    public Text? norevicebonuscoinstext;

    /// <summary>Counts the cleared panel's coins up.</summary>
    public ScoreCounter? clearedCoins;

    /// <summary>Coins the last cleared level paid (0 until one is cleared).</summary>
    public int LastReward { get; private set; }

    /// <summary>The cleared level moved its mode's unlock counter.</summary>
    public bool LastClearUnlocked { get; private set; }

    readonly FillPercent fillPercent = new();
    bool advertHooked;
    int shownCoins = -1;

    /// <inheritdoc/>
    protected override void Update()
    {
        ShowCoins();
        if (fillbar is not null && fillamount is not null)
            fillPercent.Show(fillbar, fillamount);
        if (!failed)
            return;
        player?.HandBreak(true);
        StopCar();
        player?.HandBreak(true);
    }

    /// <summary>Keeps the coin readout on the balance, writing it only when it changed.</summary>
    void ShowCoins()
    {
        var balance = Wallet.Coins.Balance;
        if (coinsText is null || balance == shownCoins)
            return;
        shownCoins = balance;
        coinsText.Value = balance.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts one failure; the second (outside practice) holds the car and opens the failed panel 1.5 s later.</summary>
    public void LevelFailed()
    {
        timesFailed++;
        SoundManager.instance?.PlayCrashSound();
        if (timesFailed >= FailuresToFail && PlayerState.Mode.Get() != LevelModes.Practice.Code)
        {
            failed = true;
            if (!resultsannounced)
            {
                if (Revivewithcoinsbutton is not null && !Wallet.Coins.CanAfford(ReviveCost))
                    Revivewithcoinsbutton.Interactable = false;
                resultsannounced = true;
                StartCoroutine(StartAnimationForFailurePanel());
            }
        }
        if (TimesFailedtext is not null)
            TimesFailedtext.Value = timesFailed.ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator StartAnimationForFailurePanel()
    {
        yield return new WaitForSeconds(FailurePanelDelay);
        if (LevelFailedPanel is null)
            yield break;
        LevelFailedPanel.SetActive(true);
        AnimationManager.instance?.FailedlevelAnimation(true, LevelFailedPanel);
        ADCalling.Instance?.GameFailPanel();
        LogEvent("USERHASFAIL" + PlayerState.CurrentLevel.Get().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Asks for a rewarded video that revives the car when it has been watched.</summary>
    public void Revivebtn() => AskForReward(AdRewards.Revive);

    /// <summary>Revives for 100 coins when the player has them.</summary>
    public void ReviveWithCoins()
    {
        if (Wallet.Coins.TryCharge(ReviveCost))
            DemoREvive();
        Time.TimeScale = 1f;
        ADCalling.Instance?.Home();
    }

    /// <summary>The coin revive: the failures start again from 0, the car is held for the count-down, the no-revive bonus is gone.</summary>
    public void DemoREvive()
    {
        timesFailed = 0;
        if (TimesFailedtext is not null)
            TimesFailedtext.Value = "0";
        StopCar();
        player?.HandBreak(false);
        Time.TimeScale = 1f;
        hasRevived = true;
        CountRevive();
        HideDrivingControls();
        LevelFailedPanel?.SetActive(false);
        if (followPlayerscript is not null)
            followPlayerscript.Enabled = true;
        RestoreHitObject();
        backinpanel?.SetActive(true);
        breakbutton?.SetActive(false);
        if (randomimage is not null)
            randomimage.TweenFillAmount(1f, 1f).OnComplete(TimeDecrease);
        StartCoroutine(ShowGamePlayPanel());
    }

    /// <summary>The advert revive: the controls come back at once and the failure count stays.</summary>
    public void Revive()
    {
        CountRevive();
        ShowDrivingControls();
        CountDownPanel?.SetActive(false);
        if (followPlayerscript is not null)
            followPlayerscript.Enabled = true;
        if (LevelFailedPanel is not null)
        {
            if (AnimationManager.instance is { } animations)
                animations.FailedlevelAnimation(false, LevelFailedPanel);
            else
                LevelFailedPanel.SetActive(false);
        }
        ADCalling.Instance?.Resume();
        RestoreHitObject();
        backinpanel?.SetActive(true);
        breakbutton?.SetActive(false);
        StartCoroutine(ShowGamePlayPanel());
    }

    /// <summary>Shows the last digit of the hold's count-down.</summary>
    public void TimeDecrease()
    {
        if (countDownText is not null)
            countDownText.Value = "1";
    }

    IEnumerator ShowGamePlayPanel()
    {
        Time.TimeScale = 1f;
        if (randomimage is not null)
            randomimage.FillAmount = 0f;
        if (countDownText is not null)
            countDownText.Value = "2";
        player?.HandBreak(true);
        StopCar();
        yield return new WaitForSeconds(ReviveHold);
        backinpanel?.SetActive(false);
        resultsannounced = false;
        ResetControls();
        breakbutton?.SetActive(true);
        Toast.Show(ReleaseHandbrakeHint);
        StartCoroutine(ResetTorque());
    }

    IEnumerator ResetTorque()
    {
        player?.HandBreak(true);
        StopCar();
        yield return new WaitForSeconds(0.1f);
        if (player?.m_Car is { } car)
        {
            var template = CarSelectionManager.instance?.Current?.Template;
            car.m_FullTorqueOverAllWheels = template?.FullTorque ?? 2000f;
            car.m_ReverseTorque = template?.ReverseTorque ?? 1000f;
        }
        player?.HandBreak(true);
        failed = false;
        player?.HandBreak(true);
    }

    /// <summary>Clears the level once: unlocks the next one, pays 100 coins and its bonuses, and turns the camera to the driver before the cleared panel.</summary>
    public void LevelCleared()
    {
        if (resultsannounced)
            return;
        LastClearUnlocked = ModeOwnsLevel() && LevelProgress.UnlockNextLevel();
        driveranimator?.SetBool("reached", true);
        ParticleEffects?.SetActive(true);
        if (followplayer_transform is not null && player_transform is not null)
            followplayer_transform.SetParent(player_transform, true);
        if (followPlayerscript is not null)
            followPlayerscript.Enabled = false;
        if (cameraFollowScript is not null)
            cameraFollowScript.Enabled = false;
        if (objectToRotate is not null)
            objectToRotate.TweenLocalRotation(ClearedCameraTurn, ClearTurnSeconds).OnComplete(ShowFinishedPanel);
        else
            ShowFinishedPanel();
        if (SoundManager.instance?.neutralcarsoundspeaker is { } engine)
            engine.Volume = 0.1f;

        var noHit = hasUsedBreaks ? 0 : Bonus;
        var noRevive = hasRevived ? 0 : Bonus;
        if (nohitbonuscoinstext is not null)
            nohitbonuscoinstext.Value = noHit.ToString(CultureInfo.InvariantCulture);
        if (norevicebonuscoinstext is not null)
            norevicebonuscoinstext.Value = noRevive.ToString(CultureInfo.InvariantCulture);
        LastReward = ClearReward + noHit + noRevive;
        Wallet.Coins.Credit(LastReward);

        HideDrivingControls();
        if (player_rigidbody is not null)
            player_rigidbody.IsKinematic = true;
        resultsannounced = true;
        CarUserControl.instance?.HandBreak(true);
        SoundManager.instance?.SetRaceSound(false);
    }

    /// <summary>Shows the cleared panel with its motion and rank, and its advert 2.5 s later.</summary>
    public void ShowFinishedPanel()
    {
        if (LevelPassedPanel is null)
            return;
        LevelPassedPanel.SetActive(true);
        AnimationManager.instance?.FinishlevelAnimation(true, LevelPassedPanel);
        RankShower.instance?.SetRankPanel();
        clearedCoins?.StartCount(LastReward, ClearTurnSeconds / 2f);
        StartCoroutine(CallAdsWithDelay());
    }

    IEnumerator CallAdsWithDelay()
    {
        yield return new WaitForSeconds(ClearAdvertDelay);
        ADCalling.Instance?.GameWinPanel();
        LogEvent("USERHASCLEAR" + PlayerState.CurrentLevel.Get().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Plays the next level; after a mode's last level, goes to the menu instead.</summary>
    public void NextLevel()
    {
        if (player_rigidbody is not null)
            player_rigidbody.IsKinematic = true;
        ADCalling.Instance?.Home();
        var level = ClampedLevel();
        if (LevelModes.IsLastOfMode(level) || level >= LevelModes.LevelTotal)
        {
            Log.Info($"Level {level} is the last of its mode; back to the menu.");
            SceneManager.LoadScene(GameScenes.MainMenuIndex);
            return;
        }
        PlayerState.CurrentLevel.Set(level + 1);
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    /// <summary>Asks for a rewarded video that skips the level when it has been watched.</summary>
    public void SkipBtn() => AskForReward(AdRewards.Skip);

    /// <summary>Skips the level: the menu opens with the next level chosen; nothing is unlocked.</summary>
    public void Skip()
    {
        SceneManager.LoadScene(GameScenes.MainMenuIndex);
        PlayerState.CurrentLevel.Set(Math.Min(ClampedLevel() + 1, LevelModes.LevelTotal));
    }

    /// <summary>Asks for a rewarded video that doubles the coins when it has been watched.</summary>
    public void Get2TimesReward() => AskForReward(AdRewards.DoubleReward);

    /// <summary>Doubles the whole coin balance, then moves on as <see cref="NextLevel"/> does.</summary>
    public void Give2xreward()
    {
        Wallet.Coins.Double();
        NextLevel();
    }

    /// <summary>Plays the level again from its start.</summary>
    public void ReloadScene()
    {
        ADCalling.Instance?.Home();
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    /// <summary>Stops the car dead: every wheel braked without limit, no drive torque, no motion.</summary>
    public void StopCar()
    {
        if (player?.m_Car is not { } car)
            return;
        foreach (var wheel in car.m_WheelColliders)
        {
            if (wheel is not null)
                wheel.BrakeTorque = float.PositiveInfinity;
        }
        car.m_FullTorqueOverAllWheels = 0f;
        car.m_ReverseTorque = 0f;
        if (player_rigidbody is not { IsKinematic: false } body)
            return;
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
    }

    /// <summary>The stored level, within 1..100 (a number outside is logged once and taken as the nearest).</summary>
    int ClampedLevel()
    {
        var stored = PlayerState.CurrentLevel.Get();
        var level = Math.Clamp(stored, 1, LevelModes.LevelTotal);
        if (level != stored)
            LogOnce($"The stored level {stored} is outside 1..{LevelModes.LevelTotal}; level {level} is used.");
        return level;
    }

    /// <summary>Whether the stored mode is the one the stored level belongs to, so a stale mode cannot move another mode's counter.</summary>
    static bool ModeOwnsLevel()
    {
        var level = PlayerState.CurrentLevel.Get();
        var mode = PlayerState.Mode.Get();
        if (LevelModes.OfLevel(level) is { } owner && owner.Code == mode)
            return true;
        LogOnce($"Level {level} does not belong to mode {mode}; nothing is unlocked.");
        return false;
    }

    void HideDrivingControls()
    {
        GamePlayPanelRight?.SetActive(false);
        GamePlayPanelleft?.SetActive(false);
    }

    void CountRevive()
    {
        num++;
        LogEvent("USERHASREVIVE" + num.ToString(CultureInfo.InvariantCulture) + "TIMELEVELNUMBER" + PlayerState.CurrentLevel.Get().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Puts the hit obstacle back: shown, its renderer on, its animation running only for posts.</summary>
    void RestoreHitObject()
    {
        if (hitObject is not { IsDestroyed: false } obstacle)
        {
            hitObject = null;
            return;
        }
        if (obstacle.GetComponent<Animator>() is { } animator)
            animator.Enabled = obstacle.Name.Contains("post", StringComparison.Ordinal);
        if (obstacle.GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = true;
        obstacle.SetActive(true);
        hitObject = null;
    }

    void AskForReward(int option)
    {
        ADCalling.Instance?.Home();
        if (AdsManager.Instance is not { } ads)
        {
            Log.Warning("No advert service; the reward cannot be offered.");
            return;
        }
        HookAdvert(ads);
        ads.Option = option;
        ads.ShowRewardedAd();
        if (option == AdRewards.Revive)
            Time.TimeScale = 1f;
    }

    void HookAdvert(AdsManager ads)
    {
        if (advertHooked)
            return;
        advertHooked = true;
        ads.RewardEarned += OnRewardEarned;
    }

    void OnRewardEarned(int option)
    {
        if (IsDestroyed)
            return;
        switch (option)
        {
            case AdRewards.Skip:
                Skip();
                break;
            case AdRewards.Revive:
                Revive();
                break;
            case AdRewards.DoubleReward:
                Give2xreward();
                break;
        }
    }

    void UnhookAdvert()
    {
        if (advertHooked && AdsManager.Instance is { } ads)
            ads.RewardEarned -= OnRewardEarned;
        advertHooked = false;
    }

    static void LogEvent(string text) => AdsManager.Instance?.LogEvent(text);

    static readonly HashSet<string> logged = [];

    static void LogOnce(string line)
    {
        if (logged.Add(line))
            Log.Warning(line);
    }
}
