using Curbside.Controls;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.LevelPlay;

/// <summary>
/// Walks the player through the tutorial's instruction panels: each requested action (the accelerator pressed or let
/// go, the handbrake, the gear, the engine switched off) moves on to the next panel, at once from the first panel and
/// two seconds later from the others. At the end the player starts the real game and the tutorial is not offered again.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>Seconds between an action and the panel that follows it.</summary>
    public const float AdvanceDelay = 2f;

    /// <summary>The live tutorial.</summary>
    public static TutorialManager? Instance;

    /// <summary>The instruction panels, in order.</summary>
    public IReadOnlyList<GameObject> Steps = [];

    /// <summary>The relay whose accelerator is let go when the panels that ask to hold it are left.</summary>
    public UserInput? relay;

    int Current;

    /// <summary>The index of the panel shown.</summary>
    public int CurrentStep => Current;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Current = 0;
        foreach (var step in Steps)
            step.SetActive(false);
        Show(0, true);
    }

    /// <summary>In the tutorial scene, tells the tutorial the player acted (the controls call this); elsewhere nothing.</summary>
    public static void Advance()
    {
        if (SceneManager.ActiveScene.Name == GameScenes.Tutorial)
            Instance?.NextStep();
    }

    /// <summary>The player did what a panel asks: from the first panel move on at once, from the others in <see cref="AdvanceDelay"/> seconds.</summary>
    public void NextStep()
    {
        if (Current >= Steps.Count - 1)
            return;
        if (Current == 0)
        {
            Show(0, false);
            Current = 1;
            Show(1, true);
            return;
        }
        Invoke(nameof(ActivateNextPanel), AdvanceDelay);
    }

    /// <summary>Shows the previous panel; nothing on the first.</summary>
    public void PreviousStep()
    {
        if (Current == 0)
            return;
        Show(Current, false);
        Current--;
        Show(Current, true);
    }

    /// <summary>Ends the tutorial and starts the game at level 1.</summary>
    public void StartGamePlay()
    {
        PlayerState.Tutorial.Set(1);
        PlayerState.CurrentLevel.Set(1);
        SceneManager.LoadScene(GameScenes.Gameplay);
    }

    /// <summary>Moves on one panel; leaving a panel that asks to hold the accelerator lets it go first.</summary>
    public void ActivateNextPanel()
    {
        if (Current >= Steps.Count - 1)
            return;
        if (Current is 1 or 4)
            relay?.Forward(false);
        Show(Current, false);
        Current++;
        Show(Current, true);
        CancelInvoke();
    }

    void Show(int index, bool shown)
    {
        if (index < Steps.Count)
            Steps[index].SetActive(shown);
    }
}
