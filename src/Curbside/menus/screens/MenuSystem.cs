using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;

namespace Curbside.Menus.Screens;

/// <summary>
/// The menu's screens by name and the history of the screens opened: the top of the history is the one shown,
/// and going back returns to the one below it. Every screen must be active when the menu scene is built.
/// </summary>
public sealed class MenuSystem : Component
{
    /// <summary>The warning logged when there is no screen to show.</summary>
    public const string NullScreenWarning = "Attempting to show null Menu Screen";

    readonly Dictionary<string, MenuScreen> screens = [];
    readonly Stack<MenuScreen> screenHistory = new();

    /// <summary>The screen on top of the history, or null while it is empty.</summary>
    public MenuScreen? CurrentScreen => screenHistory.TryPeek(out var top) ? top : null;

    /// <summary>How many screens the history holds.</summary>
    public int HistoryCount => screenHistory.Count;

    /// <summary>The names of the registered screens.</summary>
    public IReadOnlyCollection<string> ScreenNames => screens.Keys;

    /// <inheritdoc/>
    protected override void Awake()
    {
        var found = new List<MenuScreen>();
        GameObject.FindObjectsOfType(found);
        foreach (var screen in found)
            screens[screen.Name] = screen;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        foreach (var screen in screens.Values)
            if (screen != CurrentScreen && screen.GameObject.ActiveSelf)
                screen.Hide();
    }

    /// <summary>The screen registered under <paramref name="name"/>; a name never registered is an error.</summary>
    public MenuScreen GetScreen(string name)
        => screens.TryGetValue(name, out var screen) ? screen : throw new KeyNotFoundException($"The menu has no screen called \"{name}\".");

    /// <summary>Opens <paramref name="screen"/> on top of the history and hides the one it covers; the screen already on top stays as it is.</summary>
    public void ShowScreen(MenuScreen? screen)
    {
        if (screen is null)
        {
            Log.Warning(NullScreenWarning);
            return;
        }
        var previous = CurrentScreen;
        if (previous == screen)
            return;
        screenHistory.Push(screen);
        screen.Show();
        previous?.Hide();
    }

    /// <summary>Returns to the screen below the top of the history; with only one screen in the history it stays shown. <paramref name="fade"/> is not used.</summary>
    public void GoBack(float fade = 0f)
    {
        if (screenHistory.Count == 0)
            return;
        if (screenHistory.Count == 1)
        {
            Log.Warning(NullScreenWarning);
            return;
        }
        var leaving = screenHistory.Pop();
        leaving.Hide();
        screenHistory.Peek().Show();
    }
}
