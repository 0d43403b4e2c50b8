using Curbside.Audio;
using Curbside.Platform.Audio;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Menus.Panels;

/// <summary>What every panel of the panel menu is built against: the canvas and the scene's controllers.</summary>
public sealed record PanelMenuContext(Canvas Canvas, MainManager Main, AnimationManager Animations, LockManager Locks, RankManager Ranks);

/// <summary>
/// Builds the panel menu into the menu scene: the showroom with the player's car, the controllers, and every panel on
/// one canvas, back to front in the order they cover each other.
/// </summary>
public static class PanelMenu
{
    /// <summary>Creates the panel menu's objects.</summary>
    public static PanelMenuContext Build()
    {
        var controllers = new GameObject("MainManager");
        var main = controllers.AddComponent<MainManager>();
        var animations = controllers.AddComponent<AnimationManager>();
        var locks = controllers.AddComponent<LockManager>();
        var ranks = controllers.AddComponent<RankManager>();
        main.Animations = animations;
        var context = new PanelMenuContext(UiFactory.Canvas("PanelMenu"), main, animations, locks, ranks);

        MenuShowroom.Build(context);
        BuildSpeakers(context);
        MainMenuPanelView.Build(context);
        GaragePanelView.Build(context);
        ModesPanelView.Build(context);
        LevelsPanelView.Build(context);
        RanksPanelView.Build(context);
        SettingsPanelView.Build(context);
        RateUsPanelView.Build(context);
        QuitPanelView.Build(context);
        RewardPanelView.Build(context);
        DataFormView.Build(context);
        PopupView.Build(context);
        LoadingPanelView.Build(context);
        ClickSounds(context);
        return context;
    }

    /// <summary>Every button of the menu clicks through the sound speaker, so the sound switch is heard.</summary>
    static void ClickSounds(PanelMenuContext c)
    {
        var buttons = new List<Button>();
        c.Canvas.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
            button.Clicked += c.Main.PlayButtonClick;
    }

    static void BuildSpeakers(PanelMenuContext c)
    {
        var music = new GameObject("SpeakerMusic").AddComponent<AudioSource>();
        music.Clip = GameClips.Music;
        music.Loop = true;
        c.Main.SpeakerMusic = music.GameObject;
        var sound = new GameObject("SpeakerSound").AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        c.Main.SpeakerSound = sound.GameObject;
    }
}
