using Curbside.Ads;
using Curbside.Menus;
using Curbside.Menus.Panels;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI.Widgets;
using Curbside.Scenes;

namespace Curbside.Tests.Menus.Panels;

/// <summary>The game's scenes on a headless engine with the panel menu as the front end and adverts off.</summary>
public sealed class PanelMenuHost : IDisposable
{
    readonly MenuFrontEnd previousFrontEnd = FrontEnd.Current;
    readonly bool previousAds = AdvertsSetup.TurnedOff;

    public PanelMenuHost()
    {
        FrontEnd.Current = MenuFrontEnd.Panels;
        AdvertsSetup.TurnedOff = true;
        Host = new HeadlessHost(GameScenes.Create());
    }

    public HeadlessHost Host { get; }

    public MainManager Main => MainManager.instacne ?? throw new InvalidOperationException("No panel menu is up.");

    public string Scene => SceneManager.ActiveScene.Name;

    /// <summary>Opens the menu scene and runs its first frame.</summary>
    public PanelMenuHost Open()
    {
        Host.Load(GameScenes.MainMenuIndex).StepFrames(1);
        return this;
    }

    /// <summary>Opens the menu and waits until the intro is over and the main menu has come in.</summary>
    public PanelMenuHost OpenPastIntro()
    {
        Open();
        Host.StepSeconds(MainManager.IntroSeconds + AnimationManager.MainMenuLength + 0.1f);
        return this;
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses the button on the object named <paramref name="name"/>, as a click would.</summary>
    public void Click(string name)
    {
        var target = Host.FindObject(name).GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is not a button.");
        Assert.True(target.Interactable, $"{name} is not usable");
        target.Click();
    }

    public GameObject Object(string name) => Host.FindObject(name);

    public void Dispose()
    {
        Host.Dispose();
        FrontEnd.Current = previousFrontEnd;
        AdvertsSetup.TurnedOff = previousAds;
    }
}
