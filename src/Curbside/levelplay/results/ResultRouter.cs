using Curbside.Audio;
using Curbside.Menus;
using Curbside.Platform.Animation;
using Curbside.Platform.Objects;

namespace Curbside.LevelPlay.Results;

/// <summary>
/// Sends what the car did to the result rules of the front end that launched the level, fixed when the scene is
/// made: the screen-stack menu's levels to the in-game screens (<see cref="GUIManager"/>), the panel menu's to the
/// level run (<see cref="LevelManager"/>). The spot, the obstacles, the level timer and the result buttons all
/// report here, so each controller keeps its own rules.
/// </summary>
public sealed class ResultRouter : Component
{
    /// <summary>The live router.</summary>
    public static ResultRouter? instance { get; private set; }

    /// <summary>The front end whose rules this level follows.</summary>
    public MenuFrontEnd Model { get; private set; } = FrontEnd.Current;

    /// <summary>The in-game screens (screens model).</summary>
    public GUIManager? screens;

    /// <summary>The level run (panels model).</summary>
    public LevelManager? run;

    /// <summary>The car's input binding, whose handbrake holds a parked car.</summary>
    public CarUserControl? player;

    bool Panels => Model == MenuFrontEnd.Panels;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Model = FrontEnd.Current;
        instance = this;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The car stands parked in the spot (reported every physics step while it does).</summary>
    public void Parked()
    {
        if (Panels)
            run?.LevelCleared();
        else
            screens?.GameWin();
        player?.HandBreak(true);
    }

    /// <summary>The car touched <paramref name="obstacle"/>; its knock-over animation starts first.</summary>
    public void Hit(GameObject obstacle)
    {
        if (obstacle.GetComponent<Animator>() is { } animator)
            animator.Enabled = true;
        if (Panels)
        {
            if (run is null)
                return;
            run.hitObject = obstacle;
            run.LevelFailed();
            return;
        }
        SoundManager.instance?.PlayCrashSound();
        screens?.GameOver();
    }

    /// <summary>The level's time limit ran out.</summary>
    public void TimeUp()
    {
        if (!Panels)
        {
            screens?.GameOver();
            return;
        }
        if (run is { resultsannounced: false })
            run.LevelFailed();
    }

    /// <summary>Pauses the level.</summary>
    public void Pause()
    {
        if (Panels)
            run?.Pause();
        else
            screens?.Pause();
    }

    /// <summary>Resumes the level.</summary>
    public void Resume()
    {
        if (Panels)
            run?.Resume();
        else
            screens?.Resume();
    }

    /// <summary>Plays the level again.</summary>
    public void Retry()
    {
        if (Panels)
            run?.ReloadScene();
        else
            screens?.Restart();
    }

    /// <summary>Moves on to the next level.</summary>
    public void Next()
    {
        if (Panels)
            run?.NextLevel();
        else
            screens?.Next();
    }

    /// <summary>Skips the level (through a rewarded video in the panels model).</summary>
    public void Skip()
    {
        if (Panels)
            run?.SkipBtn();
        else
            screens?.Skip();
    }

    /// <summary>Goes back to the menu.</summary>
    public void Home()
    {
        screens?.Home();
        run?.Home();
    }
}
