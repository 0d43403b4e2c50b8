using System.Globalization;
using Curbside.Ads;
using Curbside.Controls;
using Curbside.Garage;
using Curbside.Platform.Animation;
using Curbside.Platform.App;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;
using Curbside.Progression;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.LevelPlay;

/// <summary>
/// Runs one level of the driving scene: shows the chosen level's content and the driving controls of the stored
/// hand, applies the in-game control settings, starts the intro, shows the level number, and pauses and resumes.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>Frame rate the driving scene asks the window for.</summary>
    public const int DrivingFrameRate = 300;

    /// <summary>The live controller.</summary>
    public static LevelManager? instance;

    /// <summary>The engine start hint; hidden at creation.</summary>
    public GameObject? startEnginePanel;

    /// <summary>The group of revive buttons.</summary>
    public GameObject? revivebuttons;

    /// <summary>Selection marker of control layout 1.</summary>
    public GameObject? currentOrientation1;

    /// <summary>Selection marker of control layout 2.</summary>
    public GameObject? currentOrientation2;

    /// <summary>Selection marker of control layout 3.</summary>
    public GameObject? currentOrientation3;

    /// <summary>A coin revive happened in this level run.</summary>
    public bool hasRevived;

    /// <summary>When set, the no-hit bonus is withheld.</summary>
    public bool hasUsedBreaks;

    /// <summary>The loading overlay, hidden when the level starts.</summary>
    public GameObject? loadingpanel;

    /// <summary>The intro camera's animation, enabled when the level starts.</summary>
    public Animator? StartingCamera;

    /// <summary>The driving camera.</summary>
    public Camera? mainCamera;

    /// <summary>The frame of the on-screen steering wheel, scaled by the steering-size setting.</summary>
    public RectTransform? steeringSize;

    /// <summary>Celebration effects, shown when the level is cleared.</summary>
    public GameObject? ParticleEffects;

    /// <summary>The camera rig's follower.</summary>
    public FollowPlayer? followPlayerscript;

    /// <summary>The drag-orbit camera.</summary>
    public CameraFollowScript? cameraFollowScript;

    /// <summary>A result (failure or clear) is being shown; further results are ignored.</summary>
    public bool resultsannounced;

    /// <summary>The car's input binding.</summary>
    public CarUserControl? player;

    /// <summary>Level content, element n−1 for global level n.</summary>
    public IReadOnlyList<GameObject> Levels = [];

    /// <summary>Next-level button of the level-cleared panel.</summary>
    public GameObject? Nextbutton;

    /// <summary>Home button of the level-cleared panel.</summary>
    public GameObject? homebutton;

    /// <summary>Skip button of the level-cleared panel.</summary>
    public GameObject? Skipbutton;

    /// <summary>The random-car offer's button.</summary>
    public GameObject? GetRandomCarButton;

    /// <summary>Driving controls for left-hand play.</summary>
    public GameObject? GamePlayPanelleft;

    /// <summary>Driving controls for right-hand play.</summary>
    public GameObject? GamePlayPanelRight;

    /// <summary>The level-failed panel.</summary>
    public GameObject? LevelFailedPanel;

    /// <summary>The level-cleared panel.</summary>
    public GameObject? LevelPassedPanel;

    /// <summary>The pause panel.</summary>
    public GameObject? PausePanel;

    /// <summary>The revive countdown panel.</summary>
    public GameObject? CountDownPanel;

    /// <summary>Carries the audio source of the sound effects.</summary>
    public GameObject? SpeakerSound;

    /// <summary>Carries the audio source of the music.</summary>
    public GameObject? SpeakerMusic;

    /// <summary>The car's rigid body.</summary>
    public Rigidbody? player_rigidbody;

    /// <summary>The camera turning speed slider.</summary>
    public Slider? cameraTurningSpeed;

    /// <summary>The maximum steering angle slider.</summary>
    public Slider? carTurningAngle;

    /// <summary>The steering-size slider.</summary>
    public Slider? steeringSizeSlider;

    /// <summary>Shows the level number within its mode.</summary>
    public Text? currentLevelText;

    /// <summary>Shows the coin balance.</summary>
    public Text? coinsText;

    /// <summary>Failures counted since the level started.</summary>
    public int timesFailed;

    /// <summary>Shows <see cref="timesFailed"/>.</summary>
    public Text? TimesFailedtext;

    /// <summary>The control-layout chooser.</summary>
    public GameObject? SetOrientationPanel;

    /// <summary>The global number of the level being played.</summary>
    public int CurrentLevel { get; private set; } = 1;

    /// <inheritdoc/>
    protected override void Awake()
    {
        homebutton?.SetActive(false);
        startEnginePanel?.SetActive(false);
        Application.KeepScreenOn = true;
        hasRevived = false;
        hasUsedBreaks = false;
        SetOrientation(PlayerState.Orientation.Get());

        ParticleEffects?.SetActive(false);
        if (cameraFollowScript is not null)
            cameraFollowScript.Enabled = true;
        Application.TargetFrameRate = DrivingFrameRate;

        resultsannounced = false;
        if (player_rigidbody is not null)
            player_rigidbody.IsKinematic = false;
        Time.TimeScale = 1f;
        instance = this;

        if (SceneManager.ActiveScene.Name != GameScenes.Tutorial)
            ShowDrivingControls();
        LevelFailedPanel?.SetActive(false);
        PausePanel?.SetActive(false);
        LevelPassedPanel?.SetActive(false);
        CountDownPanel?.SetActive(false);
        InitializeSteeringSize();

        ShowLevel();
        var last = LevelModes.IsLastOfMode(CurrentLevel);
        Nextbutton?.SetActive(!last);
        Skipbutton?.SetActive(!last);
        GetRandomCarButton?.SetActive(!last);
        if (last)
            homebutton?.SetActive(true);

        if (coinsText is not null)
            coinsText.Value = PlayerState.Coins.Get().ToString(CultureInfo.InvariantCulture);
        StartLevel();
        revivebuttons?.SetActive(true);
        timesFailed = 0;
        if (TimesFailedtext is not null)
            TimesFailedtext.Value = "0";
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (player?.m_Car is { } car && CarSelectionManager.instance?.Current?.Template is { } template)
            car.m_FullTorqueOverAllWheels = template.FullTorque;
        if (player_rigidbody is not null)
            player_rigidbody.IsKinematic = false;
        if (followPlayerscript is not null)
            followPlayerscript.Enabled = true;
        ApplyStoredCameraTurningSpeed();
        ApplyStoredTurningAngle();
        if (PlayerState.LayoutChooserShown.Get() != 0)
        {
            SetOrientationPanel?.SetActive(false);
            return;
        }
        SetOrientationPanel?.SetActive(true);
        PlayerState.LayoutChooserShown.Set(1);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        UnhookAdvert();
        if (instance == this)
            instance = null;
    }

    /// <summary>Hides the loading overlay and starts the intro camera.</summary>
    public void StartLevel()
    {
        loadingpanel?.SetActive(false);
        if (StartingCamera is not null)
            StartingCamera.Enabled = true;
    }

    /// <summary>Shows the number of the current level within its mode.</summary>
    public void setCurrentLevelText()
    {
        if (currentLevelText is null)
            return;
        var shown = LevelModes.InModeNumber(PlayerState.CurrentLevel.Get(), PlayerState.Mode.Get());
        currentLevelText.Value = shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stops game time and shows the pause panel with its advert.</summary>
    public void Pause()
    {
        Time.TimeScale = 0f;
        PausePanel?.SetActive(true);
        ADCalling.Instance?.GamePausePanel();
        AdsManager.Instance?.LogEvent("USERHASPAUSE" + PlayerState.CurrentLevel.Get().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hides the pause panel and lets game time run again.</summary>
    public void Resume()
    {
        PausePanel?.SetActive(false);
        Time.TimeScale = 1f;
        ADCalling.Instance?.Resume();
    }

    /// <summary>Goes back to the menu.</summary>
    public void Home()
    {
        SceneManager.LoadScene(GameScenes.MainMenuIndex);
        ADCalling.Instance?.Home();
    }

    /// <summary>Hides the revive countdown and brings the driving controls back.</summary>
    public void ResetControls()
    {
        CountDownPanel?.SetActive(false);
        ShowDrivingControls();
    }

    /// <summary>Sets the volume of the sound-effect speaker and stores it.</summary>
    public void setSound(float volume) => SetSpeakerVolume(SpeakerSound, volume, PlayerState.SoundVolume);

    /// <summary>Sets the volume of the music speaker and stores it.</summary>
    public void setMusic(float volume) => SetSpeakerVolume(SpeakerMusic, volume, PlayerState.MusicVolume);

    void ShowDrivingControls()
    {
        var rightHand = PlayerState.LeftDrive.Get() == 1 && GamePlayPanelRight is not null;
        if (rightHand)
            Log.Debug("in RightHand");
        GamePlayPanelRight?.SetActive(rightHand);
        GamePlayPanelleft?.SetActive(!rightHand);
    }

    void ShowLevel()
    {
        foreach (var level in Levels)
            level.SetActive(false);
        CurrentLevel = PlayerState.CurrentLevel.Get();
        setCurrentLevelText();
        if (Levels.Count == 0)
            return;
        if (CurrentLevel < 1 || CurrentLevel > Levels.Count)
        {
            Log.Warning($"There is no level {CurrentLevel}; level 1 is shown instead.");
            CurrentLevel = 1;
        }
        Levels[CurrentLevel - 1].SetActive(true);
    }

    static void SetSpeakerVolume(GameObject? speaker, float volume, FloatPref stored)
    {
        var value = ControlSettings.Volume.Constrain(volume);
        stored.Set(value);
        if (speaker?.GetComponent<Platform.Audio.AudioSource>() is { } source)
            source.Volume = value;
    }
}
