using System.Globalization;
using Curbside.Ads;
using Curbside.Garage;
using Curbside.Menus;
using Curbside.Menus.Screens;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.LevelPlay.Results;

/// <summary>
/// The screens over a level launched from the screen-stack menu: the driving screen, pause, won and game over. A
/// win pays 500 coins once and opens one more lot of the level list; the third hit ends the level with time slowed
/// to a tenth. The first of the two results is final: after game over the spot shows no won screen, and after a
/// win hits only count.
/// </summary>
public sealed class GUIManager : Component
{
    /// <summary>Coins a won level pays.</summary>
    public const int WinReward = 500;

    /// <summary>Hits that end the level.</summary>
    public const int HitsToLose = 3;

    /// <summary>Time scale behind the game-over screen.</summary>
    public const float GameOverTimeScale = 0.1f;

    /// <summary>The live controller.</summary>
    public static GUIManager? Instance { get; private set; }

    /// <summary>The driving screen: the controls.</summary>
    public GameObject? GamePlayPanel;

    /// <summary>The pause screen.</summary>
    public GameObject? GamePuasePanel;

    /// <summary>The game-over screen.</summary>
    public GameObject? GameOverPanel;

    /// <summary>The level-won screen.</summary>
    public GameObject? GameWinpanel;

    /// <summary>Shows the hits so far.</summary>
    public Text? Fialed;

    /// <summary>Level layouts, element n−1 for level n.</summary>
    public IReadOnlyList<GameObject> levels = [];

    /// <summary>The won screen's card, popped up when the screen opens.</summary>
    public RectTransform? winCard;

    /// <summary>The game-over screen's card, popped up when the screen opens.</summary>
    public RectTransform? overCard;

    /// <summary>Counts the won screen's coins up.</summary>
    public ScoreCounter? winCoins;

    /// <summary>Whether the next pause, win or game-over screen still shows its advert.</summary>
    public bool ad = true;

    /// <summary>The level number in use, at most <see cref="LevelPanelScreen.LevelCount"/>.</summary>
    public int currentLevel;

    /// <summary>Hits in this level run.</summary>
    public int failedNumbers;

    /// <summary>The level was won.</summary>
    public bool Won { get; private set; }

    /// <summary>The game-over screen was reached.</summary>
    public bool Over { get; private set; }

    int equipped;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        equipped = PlayerState.CarEquiped.Get();
        if (equipped < 0 || equipped >= StoreCars.All.Count)
        {
            Log.Warning($"There is no equipped car {equipped}; car 1 is shown.");
            equipped = 0;
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        ad = true;
        ShowLevel();
        var selection = CarSelectionManager.instance;
        selection?.AssignCollidersAndWheels(equipped + 1);
        selection?.Current?.GetComponent<CarItem>()?.LoadData();
        AdsManager.Instance?.LoadSideInterstitial();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The car is in the spot: the won screen, paid once per level run; nothing once the game is over.</summary>
    public void GameWin()
    {
        if (Over)
            return;
        GamePlayPanel?.SetActive(false);
        GameWinpanel?.SetActive(true);
        if (Won)
            return;
        Won = true;
        AnimationManager.instance?.DoPopUpAnimation(winCard);
        if (ad)
            ADCalling.Instance?.GameWinPanel();
        ad = false;
        PlayerState.LevelClear.Set(PlayerState.LevelClear.Get() + 1);
        Wallet.Coins.Credit(WinReward);
        winCoins?.StartCount(WinReward, 1f);
    }

    /// <summary>The car touched an obstacle: counted; the third hit ends the level unless it was already won.</summary>
    public void GameOver()
    {
        failedNumbers++;
        if (failedNumbers >= HitsToLose && !Won)
        {
            if (!Over)
                AnimationManager.instance?.DoPopUpAnimation(overCard);
            Over = true;
            Time.TimeScale = GameOverTimeScale;
            GamePlayPanel?.SetActive(false);
            GameOverPanel?.SetActive(true);
            if (ad)
                ADCalling.Instance?.GameFailPanel();
            ad = false;
        }
        if (Fialed is not null)
            Fialed.Value = failedNumbers.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stops the level behind the pause screen.</summary>
    public void Pause()
    {
        Time.TimeScale = 0f;
        GamePuasePanel?.SetActive(true);
        GamePlayPanel?.SetActive(false);
        if (ad)
            ADCalling.Instance?.GamePausePanel();
        ad = false;
    }

    /// <summary>Back from the pause screen to driving (or to the result on show).</summary>
    public void Resume()
    {
        Time.TimeScale = Over ? GameOverTimeScale : 1f;
        GamePuasePanel?.SetActive(false);
        GamePlayPanel?.SetActive(!Won && !Over);
        ad = true;
        ADCalling.Instance?.Resume();
    }

    /// <summary>Plays the level again.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        ADCalling.Instance?.Home();
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    /// <summary>Plays the next lot of the list; after the last one, goes to the menu.</summary>
    public void Next()
    {
        ADCalling.Instance?.Home();
        Time.TimeScale = 1f;
        var level = Math.Max(PlayerState.CurrentLevel.Get(), 1);
        if (level >= LevelPanelScreen.LevelCount)
        {
            SceneManager.LoadScene(GameScenes.MainMenuIndex);
            return;
        }
        PlayerState.CurrentLevel.Set(level + 1);
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    /// <summary>Hides the banner.</summary>
    public void Home() => ADCalling.Instance?.Home();

    /// <summary>Skips to the next level in the menu, opening it in the list without ever closing one.</summary>
    public void Skip()
    {
        var level = PlayerState.CurrentLevel.Get();
        PlayerState.LevelClear.Set(Math.Max(PlayerState.LevelClear.Get(), level + 1));
        PlayerState.CurrentLevel.Set(level + 1);
        Time.TimeScale = 1f;
        SceneManager.LoadScene(GameScenes.MainMenuIndex);
    }

    void ShowLevel()
    {
        var n = PlayerState.CurrentLevel.Exists ? Math.Min(PlayerState.CurrentLevel.Get(), LevelPanelScreen.LevelCount) : 0;
        currentLevel = n;
        if (levels.Count == 0)
            return;
        foreach (var level in levels)
            level.SetActive(false);
        if (n < 1 || n > levels.Count)
        {
            Log.Warning($"There is no level layout {n}; none is shown.");
            return;
        }
        levels[n - 1].SetActive(true);
    }
}
