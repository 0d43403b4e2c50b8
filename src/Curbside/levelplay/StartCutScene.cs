using Curbside.Audio;
using Curbside.Menus;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;

namespace Curbside.LevelPlay;

/// <summary>
/// The level's intro: it starts with the intro camera and overlay in front and the driving controls hidden; the intro
/// clip then calls it to hand over to the driving camera, to bring the controls in and to play the count-down.
/// </summary>
public sealed class StartCutScene : Component
{
    /// <summary>The live intro.</summary>
    public static StartCutScene? instance;

    /// <summary>The driving camera, off during the intro.</summary>
    public Camera? RCCCamera;

    /// <summary>The intro camera.</summary>
    public GameObject? CutsceneCamera;

    /// <summary>The intro overlay.</summary>
    public GameObject? CutscenePanel;

    /// <summary>The driving controls.</summary>
    public GameObject? GamePlayPanel;

    /// <summary>The count-down's text.</summary>
    public Text? countdownText;

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (RCCCamera is not null)
            RCCCamera.Enabled = false;
        CutsceneCamera?.SetActive(true);
        CutscenePanel?.SetActive(true);
        GamePlayPanel?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Hands the view to the driving camera.</summary>
    public void ShowRCCCamera()
    {
        if (RCCCamera is not null)
            RCCCamera.Enabled = true;
        CutsceneCamera?.SetActive(false);
    }

    /// <summary>Brings the driving controls in with the stored layout and takes the overlay away.</summary>
    public void ShowButtons()
    {
        GamePlayPanel?.SetActive(true);
        CutscenePanel?.SetActive(false);
        AnimationManager.instance?.ControlsPanelAnimation();
    }

    /// <summary>The count-down's "3".</summary>
    public void Play3Sound() => Cue("3");

    /// <summary>The count-down's "2".</summary>
    public void Play2Sound() => Cue("2");

    /// <summary>The count-down's "1".</summary>
    public void Play1Sound() => Cue("1");

    /// <summary>The count-down's "Go".</summary>
    public void PlayGoSound() => Cue("GO");

    void Cue(string shown)
    {
        if (countdownText is not null)
            countdownText.Value = shown;
        SoundManager.instance?.PlayeButtonClickSound();
    }
}
