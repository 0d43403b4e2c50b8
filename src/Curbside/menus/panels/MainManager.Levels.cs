using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Progression;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>The modes, the chapter pages of their levels and the launching of a level or the practice course.</summary>
public sealed partial class MainManager
{
    /// <summary>The chapter group of the DAY mode.</summary>
    public GameObject? DayModeChapters { get; set; }

    /// <summary>The chapter group of the NIGHT mode.</summary>
    public GameObject? NightModeChapters { get; set; }

    /// <summary>The chapter group of the TIME mode.</summary>
    public GameObject? TimeModeChapters { get; set; }

    /// <summary>The chapter group of the NO HIT mode.</summary>
    public GameObject? NoHitModeChapters { get; set; }

    /// <summary>The ten chapter pages: DAY 1–2, NIGHT 1–2, TIME 1–3, NO HIT 1–3.</summary>
    public IReadOnlyList<GameObject> Chapters { get; set; } = [];

    /// <summary>Lock icons of the DAY level buttons, in level order.</summary>
    public IReadOnlyList<GameObject> daylocks { get; set; } = [];

    /// <summary>Lock icons of the NIGHT level buttons.</summary>
    public IReadOnlyList<GameObject> nightlocks { get; set; } = [];

    /// <summary>Lock icons of the TIME level buttons.</summary>
    public IReadOnlyList<GameObject> timelocks { get; set; } = [];

    /// <summary>Lock icons of the NO HIT level buttons.</summary>
    public IReadOnlyList<GameObject> nohitlocks { get; set; } = [];

    /// <summary>Opens (true) or closes the modes panel; the first opening is remembered.</summary>
    public void ShowModesPanel(bool show)
    {
        if (ModesPanel is not null)
            Anim?.ModesPanelAnimation(show, ModesPanel);
        if (!show)
            return;
        if (PlayerState.ModesPanelOpened.Get() != 0)
        {
            Log.Debug("MODES PANEL SHOW AD");
            return;
        }
        Log.Debug("MODES PANEL ADS SHOWN NOT FIRST TIME");
        PlayerState.ModesPanelOpened.Set(1);
    }

    /// <summary>Shows the chapter group of mode 1 (DAY), 2 (NIGHT), 3 (TIME) or 4 (NO HIT) at its first page; other values do nothing.</summary>
    public void ShowModesChapters(int mode)
    {
        if (mode is < 1 or > 4)
            return;
        var groups = (ReadOnlySpan<GameObject?>)[DayModeChapters, NightModeChapters, TimeModeChapters, NoHitModeChapters];
        for (var i = 0; i < groups.Length; i++)
            groups[i]?.SetActive(i == mode - 1);
        switch (mode)
        {
            case 1: SetChapterDayMode(1); break;
            case 2: SetChapterNightMode(1); break;
            case 3: SetChapterTimeMode(1); break;
            default: SetChapterNoKillMode(1); break;
        }
    }

    /// <summary>Shows page 1 or 2 of the DAY chapters.</summary>
    public void SetChapterDayMode(int page) => ShowPage(0, 2, page);

    /// <summary>Shows page 1 or 2 of the NIGHT chapters.</summary>
    public void SetChapterNightMode(int page) => ShowPage(2, 2, page);

    /// <summary>Shows page 1, 2 or 3 of the TIME chapters.</summary>
    public void SetChapterTimeMode(int page) => ShowPage(4, 3, page);

    /// <summary>Shows page 1, 2 or 3 of the NO HIT chapters.</summary>
    public void SetChapterNoKillMode(int page) => ShowPage(7, 3, page);

    void ShowPage(int first, int count, int page)
    {
        if (page < 1 || page > count || first + count > Chapters.Count)
            return;
        for (var i = 0; i < count; i++)
            Chapters[first + i].SetActive(i == page - 1);
    }

    /// <summary>Opens the levels panel and closes the modes panel, or closes the levels panel, which then opens the modes panel again.</summary>
    public void ShowLevelsPanel(bool show)
    {
        if (LevelsPanel is null)
            return;
        if (!show)
        {
            Anim?.LevelsPanelAnimation(false, LevelsPanel);
            return;
        }
        LevelsPanel.SetActive(true);
        Anim?.LevelsPanelAnimation(true, LevelsPanel);
        ShowModesPanel(false);
    }

    /// <summary>Stores <paramref name="level"/> and its mode and opens the gameplay scene.</summary>
    public void OpenLevel(int level)
    {
        PlayerState.CurrentLevel.Set(level);
        SetMode(level);
        SceneManager.LoadScene(GameScenes.GameplayIndex);
    }

    /// <summary>Stores the mode of global level <paramref name="level"/>; a number outside 1..100 leaves it as it is.</summary>
    public void SetMode(int level) => LevelProgress.SetMode(level);

    /// <summary>Stores the practice mode and opens the gameplay scene; the stored level stays.</summary>
    public void OpenPracticeGame()
    {
        PlayerState.Mode.Set(LevelModes.Practice.Code);
        SceneManager.LoadScene(GameScenes.GameplayIndex);
    }

    /// <summary>Hides every lock icon of every mode: every level is open in this menu.</summary>
    public void UnlockLevels()
    {
        foreach (var locks in (ReadOnlySpan<IReadOnlyList<GameObject>>)[daylocks, nightlocks, timelocks, nohitlocks])
        {
            foreach (var icon in locks)
                icon.SetActive(false);
        }
    }

    /// <summary>Counts one more unlocked level in this menu's own counter and refreshes the locks.</summary>
    public void UnlockNextLevel()
    {
        PlayerState.UnlockedLevels.Set(PlayerState.UnlockedLevels.Get() + 1);
        UnlockLevels();
    }
}
